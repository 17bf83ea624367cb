/*
 * Picks the stat by the number in enchant_type; neither the hero nor the size of the raise is part
 * of the body.
 */
using Qirvane.Engine.Json;

namespace Qirvane.Game.Online.Records;

/// <summary>Raises one stat of the hero.</summary>
public sealed class ND_HeroEnchant : ND_Token
{
    public int nHeroEnchantType;

    public override NetworkDataPacketType GetNetworkDataType() => NetworkDataPacketType.NDTP_HeroEnchant;

    public override JsonObject JsonEncode()
    {
        base.JsonEncode();
        m_JsonObject.Add("enchant_type", nHeroEnchantType);
        return m_JsonObject;
    }
}
