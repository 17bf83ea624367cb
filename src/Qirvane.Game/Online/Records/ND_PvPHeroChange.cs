/*
 * Sends the same index_hero body as ND_HeroChange; the packet type alone makes it the duel hero,
 * not the playing one.
 */
using Qirvane.Engine.Json;

namespace Qirvane.Game.Online.Records;

/// <summary>Chooses the duel hero.</summary>
public sealed class ND_PvPHeroChange : ND_Token
{
    public int nIndexHero;

    public override NetworkDataPacketType GetNetworkDataType() => NetworkDataPacketType.NDTP_PvPHeroChange;

    public override JsonObject JsonEncode()
    {
        base.JsonEncode();
        m_JsonObject.Add("index_hero", nIndexHero);
        return m_JsonObject;
    }
}
