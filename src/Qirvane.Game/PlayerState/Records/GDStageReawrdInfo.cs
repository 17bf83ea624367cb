/*
 * Tracks a stage's loot from the entry reply to pickup. JsonDecode resets the state and loads the
 * normal and boss rewards, GetRewardItemInfo deals the normal ones out in order as monsters die,
 * and the two item setters gather what was picked up. The lists hold the same item objects, so an
 * item can be in the reward, dealt and picked-up lists at once.
 */
using Qirvane.Engine.Json;
using Qirvane.Game.Foundation;

namespace Qirvane.Game.PlayerState.Records;

/// <summary>
/// The rewards a stage grants at entry, handed out kill by kill in reply order, and what the player picked up.
/// </summary>
public sealed class GDStageReawrdInfo : SerializerJson
{
    public int m_nRewardGold;
    public ulong m_ulRewardExp;
    public int m_nGetGold;
    public ulong m_ulGetExp;
    public readonly List<GDItemInfo> m_listRewardItem = [];
    public readonly List<GDItemInfo> m_listBossRewardItem = [];
    public readonly List<GDItemInfo> m_listSpawnRewardItem = [];
    /// <summary>
    /// Items dealt so far; its count is the position in m_listRewardItem where the next deal
    /// starts.
    /// </summary>
    public readonly List<GDItemInfo> m_listTempRewardItem = [];
    public readonly List<GDItemInfo> m_listGetRewardItem = [];
    public bool m_bRewarded;
    public bool m_bAddEquipItem = true;

    public void InitStageReawrdInfo()
    {
        m_listRewardItem.Clear();
        m_listBossRewardItem.Clear();
        m_listSpawnRewardItem.Clear();
        m_listTempRewardItem.Clear();
        m_listGetRewardItem.Clear();
        m_nRewardGold = 0;
        m_ulRewardExp = 0;
        m_nGetGold = 0;
        m_ulGetExp = 0;
        m_bRewarded = false;
        m_bAddEquipItem = true;
    }

    public override JsonObject JsonEncode() => m_JsonObject;

    public override void JsonDecode()
    {
        // Resets the dealt items and pickups along with the rewards, so dealing starts again from
        // the first item of the new reply.
        InitStageReawrdInfo();
        GetJsonObjectValue("reward_gold", ref m_nRewardGold);
        GetJsonObjectValue("reward_exp", ref m_ulRewardExp);
        GetJsonObjectValue("add_equip_item", ref m_bAddEquipItem);
        AddItemInfo("reward_item", m_listRewardItem);
        AddItemInfo("boss_reward_item", m_listBossRewardItem);
    }

    public void AddItemInfo(string key, List<GDItemInfo> target) => GDItemInfo.AddRecords(GetJsonArrayValue(key), target);

    /// <summary>Hands the next <paramref name="count"/> reward items to a killed monster; never one twice.</summary>
    public List<GDItemInfo> GetRewardItemInfo(int count)
    {
        // The returned list is this shared one, so the next call overwrites it; a caller that
        // needs the items for longer must copy them.
        m_listSpawnRewardItem.Clear();
        var start = m_listTempRewardItem.Count;
        // Capped at the items left. With 5 rewards and a count of 2, successive calls deal
        // positions 0-1, 2-3 and 4, and after that an empty list.
        var end = Math.Min(start + count, m_listRewardItem.Count);
        for (var i = start; i < end; i++)
        {
            m_listTempRewardItem.Add(m_listRewardItem[i]);
            m_listSpawnRewardItem.Add(m_listRewardItem[i]);
        }
        return m_listSpawnRewardItem;
    }

    public List<GDItemInfo> SetStageRewardItemGet(GDItemInfo item)
    {
        m_listGetRewardItem.Add(item);
        return m_listGetRewardItem;
    }

    public List<GDItemInfo> SetStageBossRewardItemGet()
    {
        // Appends the whole boss list on each call, so call it once per stage or the boss items
        // are counted twice.
        m_listGetRewardItem.AddRange(m_listBossRewardItem);
        return m_listGetRewardItem;
    }

    public List<GDItemInfo> GetStageRewardItemGet() => m_listGetRewardItem;

    public void SetRewardGoldExp(int nGold, ulong ulExp)
    {
        // Replaces the amounts and does not add to them, so the caller passes running totals.
        m_nGetGold = nGold;
        m_ulGetExp = ulExp;
    }

    public int GetCurRewardGold() => m_nGetGold;

    public ulong GetCurRewardExp() => m_ulGetExp;
}
