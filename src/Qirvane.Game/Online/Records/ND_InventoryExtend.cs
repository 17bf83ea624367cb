/*
 * Names the tab by inventory_type, a different key from the inven_type of ND_EquipEnchantRequest;
 * the number of slots to add is not sent.
 */
using Qirvane.Engine.Json;

namespace Qirvane.Game.Online.Records;

/// <summary>Extends an inventory tab.</summary>
public sealed class ND_InventoryExtend : ND_Token
{
    public int m_nInventory_Type;

    public override NetworkDataPacketType GetNetworkDataType() => NetworkDataPacketType.NDTP_InventoryExtend;

    public override JsonObject JsonEncode()
    {
        base.JsonEncode();
        m_JsonObject.Add("inventory_type", m_nInventory_Type);
        return m_JsonObject;
    }
}
