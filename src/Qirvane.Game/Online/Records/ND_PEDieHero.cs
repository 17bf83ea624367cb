/*
 * Tells which hero died by index_hero, the key ND_HeroChange and ND_PvPHeroChange also use, added
 * after the base encoding.
 */
using Qirvane.Engine.Json;

namespace Qirvane.Game.Online.Records;

/// <summary>Reports the hero dead in an expedition.</summary>
public sealed class ND_PEDieHero : ND_Token
{
    public int nIndexHero;

    public override NetworkDataPacketType GetNetworkDataType() => NetworkDataPacketType.NDTP_PEDieHero;

    public override JsonObject JsonEncode()
    {
        base.JsonEncode();
        m_JsonObject.Add("index_hero", nIndexHero);
        return m_JsonObject;
    }
}
