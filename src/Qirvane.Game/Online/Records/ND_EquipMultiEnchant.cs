using Qirvane.Engine.Json;

namespace Qirvane.Game.Online.Records;

/// <summary>Enchants several items at once.</summary>
public sealed class ND_EquipMultiEnchant : ND_Token
{
    /// <summary>The caller's own list, not a copy: it is read when the post starts.</summary>
    public List<long> m_listSelectItemUID = [];

    public override NetworkDataPacketType GetNetworkDataType() => NetworkDataPacketType.NDTP_EquipMultiEnchant;

    public override JsonObject JsonEncode()
    {
        base.JsonEncode();
        m_JsonObject.Add("listSelectItemUID", RewardIds.Fill(GetNextJsonArray(), m_listSelectItemUID));
        return m_JsonObject;
    }
}
