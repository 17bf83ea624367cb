/*
 * Encodes taking off one wing by long id and equip type, with the same keys as ND_WingEquip, so
 * within this pair the packet type gives the direction.
 */
using Qirvane.Engine.Json;

namespace Qirvane.Game.Online.Records;

/// <summary>Takes a wing off.</summary>
public sealed class ND_WingUnEquip : ND_Token
{
    public long m_UID;
    public byte m_byEquipType;

    public override NetworkDataPacketType GetNetworkDataType() => NetworkDataPacketType.NDPT_WingUnEquip;

    public override JsonObject JsonEncode()
    {
        base.JsonEncode();
        m_JsonObject.Add("equip_uid", m_UID);
        m_JsonObject.Add("equip_type", (int)m_byEquipType);
        return m_JsonObject;
    }
}
