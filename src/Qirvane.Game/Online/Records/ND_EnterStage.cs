/*
 * Leaves the stage out of the body, so the caller cannot choose one here; just the ND_Token
 * encoding is sent.
 */
using Qirvane.Engine.Json;

namespace Qirvane.Game.Online.Records;

/// <summary>Enters the current adventure stage.</summary>
public sealed class ND_EnterStage : ND_Token
{
    public override NetworkDataPacketType GetNetworkDataType() => NetworkDataPacketType.NDPT_StageEnter;

    public override JsonObject JsonEncode()
    {
        base.JsonEncode();
        return m_JsonObject;
    }
}
