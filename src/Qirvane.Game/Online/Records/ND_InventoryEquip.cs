/*
 * Sends both the item's uid and its slot type; the byte is cast to int, which keeps its value,
 * before it is added.
 */
using Qirvane.Engine.Json;

namespace Qirvane.Game.Online.Records;

/// <summary>Equips an item.</summary>
public sealed class ND_InventoryEquip : ND_Token
{
    public long m_UID;
    public byte m_byEquipType;

    public override NetworkDataPacketType GetNetworkDataType() => NetworkDataPacketType.NDTP_InventoryEquip;

    public override JsonObject JsonEncode()
    {
        base.JsonEncode();
        m_JsonObject.Add("equip_uid", m_UID);
        m_JsonObject.Add("equip_type", (int)m_byEquipType);
        return m_JsonObject;
    }
}
