/*
 * Sends usePvPBuff as a number, not a JSON boolean: the byte is cast to int, so 0 goes out as 0.
 */
using Qirvane.Engine.Json;

namespace Qirvane.Game.Online.Records;

/// <summary>Enters a duel match.</summary>
public sealed class ND_PvPEnter : ND_Token
{
    public byte byUsePvPBuff;

    public override NetworkDataPacketType GetNetworkDataType() => NetworkDataPacketType.NDTP_PvPEnter;

    public override JsonObject JsonEncode()
    {
        base.JsonEncode();
        m_JsonObject.Add("usePvPBuff", (int)byUsePvPBuff);
        return m_JsonObject;
    }
}
