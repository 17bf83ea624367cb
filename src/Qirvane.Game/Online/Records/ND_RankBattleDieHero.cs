/*
 * Encodes which hero died in a rank battle: index_hero joins the base's JSON object, and goes out
 * as 0 when the caller leaves it unset.
 */
using Qirvane.Engine.Json;

namespace Qirvane.Game.Online.Records;

/// <summary>Reports the hero dead in a rank battle.</summary>
public sealed class ND_RankBattleDieHero : ND_Token
{
    public int nIndexHero;

    public override NetworkDataPacketType GetNetworkDataType() => NetworkDataPacketType.NDTP_RankBattleDieHero;

    public override JsonObject JsonEncode()
    {
        base.JsonEncode();
        m_JsonObject.Add("index_hero", nIndexHero);
        return m_JsonObject;
    }
}
