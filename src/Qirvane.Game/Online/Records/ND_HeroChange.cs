using Qirvane.Engine.Json;

namespace Qirvane.Game.Online.Records;

/// <summary>Switches the playing hero; shared by the four hero changes.</summary>
public sealed class ND_HeroChange : ND_Token
{
    public int nIndexHero;

    public override NetworkDataPacketType GetNetworkDataType() => NetworkDataPacketType.NDPT_HeroChange;

    public override JsonObject JsonEncode()
    {
        base.JsonEncode();
        m_JsonObject.Add("index_hero", nIndexHero);
        return m_JsonObject;
    }
}
