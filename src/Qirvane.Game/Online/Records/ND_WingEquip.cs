/*
 * Encodes putting on one particular wing, named by its long id, with the equip type widened from
 * byte to int; ND_WingUnEquip sends the same two keys.
 */
using Qirvane.Engine.Json;

namespace Qirvane.Game.Online.Records;

/// <summary>Puts a wing on.</summary>
public sealed class ND_WingEquip : ND_Token
{
    public long m_UID;
    public byte m_byEquipType;

    public override NetworkDataPacketType GetNetworkDataType() => NetworkDataPacketType.NDPT_WingEquip;

    public override JsonObject JsonEncode()
    {
        base.JsonEncode();
        m_JsonObject.Add("equip_uid", m_UID);
        m_JsonObject.Add("equip_type", (int)m_byEquipType);
        return m_JsonObject;
    }
}
