/*
 * Encodes the log entry for a failed stage, adding no stage number or reason to what the ND_Token
 * base writes.
 */
using Qirvane.Engine.Json;

namespace Qirvane.Game.Online.Records;

/// <summary>Logs a failed adventure stage.</summary>
public sealed class ND_StageFail : ND_Token
{
    public override NetworkDataPacketType GetNetworkDataType() => NetworkDataPacketType.NDPT_StageFailLog;

    public override JsonObject JsonEncode()
    {
        base.JsonEncode();
        return m_JsonObject;
    }
}
