/*
 * Names the slot by equip_type and sends no item uid, unlike ND_InventoryEquip: the slot is enough
 * to say what comes off.
 */
using Qirvane.Engine.Json;

namespace Qirvane.Game.Online.Records;

/// <summary>Empties an equipment slot.</summary>
public sealed class ND_InventoryUnEquip : ND_Token
{
    public byte m_byEquipType;

    public override NetworkDataPacketType GetNetworkDataType() => NetworkDataPacketType.NDTP_InventoryUnEquip;

    public override JsonObject JsonEncode()
    {
        base.JsonEncode();
        m_JsonObject.Add("equip_type", (int)m_byEquipType);
        return m_JsonObject;
    }
}
