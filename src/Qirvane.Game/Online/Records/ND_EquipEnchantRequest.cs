/*
 * Builds the body that ND_EquipEnchant and ND_EquipQuickEnchant share, leaving the packet type to
 * them; a key changed here changes both requests.
 */
using Qirvane.Engine.Json;

namespace Qirvane.Game.Online.Records;

/// <summary>Enchants one item, worn or in the bag.</summary>
public abstract class ND_EquipEnchantRequest : ND_Token
{
    public long m_UID;
    public int m_nInventoryContentsType;
    public bool m_bEquip;

    public override JsonObject JsonEncode()
    {
        base.JsonEncode();
        m_JsonObject.Add("equip_uid", m_UID);
        m_JsonObject.Add("inven_type", m_nInventoryContentsType);
        m_JsonObject.Add("equiped", m_bEquip);
        return m_JsonObject;
    }
}
