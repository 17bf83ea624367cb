/*
 * Names one mail by post_index; the ulong index is wrapped with JsonValue.Create, where int fields
 * are passed to Add directly.
 */
using Qirvane.Engine.Json;

namespace Qirvane.Game.Online.Records;

/// <summary>Marks a mail read.</summary>
public sealed class ND_PostRead : ND_Token
{
    public ulong m_nIndex;

    public override NetworkDataPacketType GetNetworkDataType() => NetworkDataPacketType.NDTP_PostRead;

    public override JsonObject JsonEncode()
    {
        base.JsonEncode();
        m_JsonObject.Add("post_index", JsonValue.Create(m_nIndex));
        return m_JsonObject;
    }
}
