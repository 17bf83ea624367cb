using Qirvane.Engine.Json;
using Qirvane.Game.Foundation;

namespace Qirvane.Game.PlayerState.Records;

/// <summary>The grant of one claim: gold, gems and items, and whether the equipment inventory had room.</summary>
public sealed class GDReawrdInfo : SerializerJson
{
    public ulong m_nRewardGold;
    public ulong m_nRewardGem;
    public readonly List<GDItemInfo> m_listRewardItem = [];
    public bool m_bAddEquipItem = true;

    public override JsonObject JsonEncode() => m_JsonObject;

    public override void JsonDecode()
    {
        m_nRewardGold = 0;
        m_nRewardGem = 0;
        m_bAddEquipItem = true;
        m_listRewardItem.Clear();
        GetJsonObjectValue("add_gold", ref m_nRewardGold);
        GetJsonObjectValue("add_gem", ref m_nRewardGem);
        GetJsonObjectValue("add_equip_item", ref m_bAddEquipItem);
        // Grants build buff items as plain records.
        GDItemInfo.AddRecords(GetJsonArrayValue("add_item"), m_listRewardItem, withBuffItems: false);
    }

    public GDItemInfo? GetRewardItemInfo(int nOffset) =>
        nOffset >= 0 && nOffset < m_listRewardItem.Count ? m_listRewardItem[nOffset] : null;

    public int GetRewardItemCount() => m_listRewardItem.Count;
}
