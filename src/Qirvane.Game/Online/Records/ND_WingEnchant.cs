/*
 * Encodes a wing enchant from the wing's long id and its equipped flag; the key is spelled
 * "equiped" in the request, so renaming it changes the format.
 */
using Qirvane.Engine.Json;

namespace Qirvane.Game.Online.Records;

/// <summary>Enchants a wing.</summary>
public sealed class ND_WingEnchant : ND_Token
{
    public long m_UID;
    public bool m_bEquip;

    public override NetworkDataPacketType GetNetworkDataType() => NetworkDataPacketType.NDPT_WingEnchant;

    public override JsonObject JsonEncode()
    {
        base.JsonEncode();
        m_JsonObject.Add("equip_uid", m_UID);
        m_JsonObject.Add("equiped", m_bEquip);
        return m_JsonObject;
    }
}
