/*
 * Serves both locking and unlocking with one packet type: equip_lock carries the wanted state,
 * true to lock and false to unlock, while the uid, equip type and worn flag name the item.
 */
using Qirvane.Engine.Json;

namespace Qirvane.Game.Online.Records;

/// <summary>Locks or unlocks an item.</summary>
public sealed class ND_EquipLock : ND_Token
{
    public long m_UID;
    public byte m_btEquipType;
    public bool m_bEquip;
    public bool m_bLock;

    public override NetworkDataPacketType GetNetworkDataType() => NetworkDataPacketType.NDTP_EquipLock;

    public override JsonObject JsonEncode()
    {
        base.JsonEncode();
        m_JsonObject.Add("equip_uid", m_UID);
        m_JsonObject.Add("equip_type", (int)m_btEquipType);
        m_JsonObject.Add("equiped", m_bEquip);
        m_JsonObject.Add("equip_lock", m_bLock);
        return m_JsonObject;
    }
}
