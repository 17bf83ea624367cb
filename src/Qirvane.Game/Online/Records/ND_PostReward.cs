/*
 * Has the same body as ND_PostRead, a ulong post_index, but its own packet type, so reading and
 * claiming are separate requests.
 */
using Qirvane.Engine.Json;

namespace Qirvane.Game.Online.Records;

/// <summary>Claims a mail's reward.</summary>
public sealed class ND_PostReward : ND_Token
{
    public ulong m_nIndex;

    public override NetworkDataPacketType GetNetworkDataType() => NetworkDataPacketType.NDTP_PostReward;

    public override JsonObject JsonEncode()
    {
        base.JsonEncode();
        m_JsonObject.Add("post_index", JsonValue.Create(m_nIndex));
        return m_JsonObject;
    }
}
