/*
 * Sends m_nIndex unchanged as make_index, so the first offer is 1, and the field's default of 0
 * names no offer.
 */
using Qirvane.Engine.Json;

namespace Qirvane.Game.Online.Records;

/// <summary>Crafts the offer at a 1-based position.</summary>
public sealed class ND_EquipMake : ND_Token
{
    public int m_nIndex;

    public override NetworkDataPacketType GetNetworkDataType() => NetworkDataPacketType.NDTP_EquipMake;

    public override JsonObject JsonEncode()
    {
        base.JsonEncode();
        m_JsonObject.Add("make_index", m_nIndex);
        return m_JsonObject;
    }
}
