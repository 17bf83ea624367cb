/*
 * Holds tuning numbers and weekday lists in public fields, filled from the JSON object the base
 * class keeps. JsonDecode does the whole work: it copies each number by key, turns two
 * colon-separated texts into weekday arrays through ParseDays, and raises m_bLoaded last. Until
 * that flag is set, the numbers are 0 and the day lists empty.
 */
using Qirvane.Engine.Json;
using Qirvane.Game.Foundation;

namespace Qirvane.Game.PlayerState;

/// <summary>The server-tuned game constants, fetched once after login.</summary>
public sealed class GameInfo : SerializerJson
{
    public int m_nRevivalPayCount;
    public int m_nGuardianSlotCount;
    public int m_nGuardianSummonPayCount;
    public int m_nSkillInitCount;
    public int m_nDailyMissionTotalCount;
    /// <summary>The largest inventory capacity.</summary>
    public int m_nInventoryExtendMaxCount;
    public int m_nInventoryExtendPayCount;
    public int m_nAdventureStageBoardPayCount;
    public int m_nMakeEquipRefreshPayCount;
    public int m_nMakeEquipRefreshTimeGap;
    /// <summary>
    /// Starts as an empty array, so a reader can loop over it before the first decode without a
    /// null test.
    /// </summary>
    public int[] m_arrRankBattleDay = [];
    public int m_nRankBattlePlayTime;
    public int[] m_arrPVPDay = [];
    public int m_nPVPPlayTime;
    public int m_nPVPPlayMaxCount;
    public int m_nPVPRankCheckTime;
    public int m_nPVPRefreshTime;
    public int m_nPVPEnterGemPayCount;
    public bool m_bLoaded;

    /// <summary>
    /// Hands back the decoded object itself, not one rebuilt from the fields, so a field changed by
    /// hand does not show in it.
    /// </summary>
    public override JsonObject JsonEncode() => m_JsonObject;

    public override void JsonDecode()
    {
        // Each field goes in by ref, so a key missing from the object leaves the value already
        // there, which is 0 on a first decode.
        GetJsonObjectValue("revival_pay_count", ref m_nRevivalPayCount);
        GetJsonObjectValue("guardian_slot_count", ref m_nGuardianSlotCount);
        GetJsonObjectValue("guardian_summon_pay_count", ref m_nGuardianSummonPayCount);
        GetJsonObjectValue("skill_init_count", ref m_nSkillInitCount);
        GetJsonObjectValue("quest_daily_mission_total_count", ref m_nDailyMissionTotalCount);
        GetJsonObjectValue("inventory_extend_max_count", ref m_nInventoryExtendMaxCount);
        GetJsonObjectValue("inventory_extend_pay_count", ref m_nInventoryExtendPayCount);
        GetJsonObjectValue("stage_move_pay_count", ref m_nAdventureStageBoardPayCount);
        GetJsonObjectValue("make_equip_refresh_pay_count", ref m_nMakeEquipRefreshPayCount);
        GetJsonObjectValue("make_equip_refresh_time_gap", ref m_nMakeEquipRefreshTimeGap);
        GetJsonObjectValue("rank_battle_play_time", ref m_nRankBattlePlayTime);
        GetJsonObjectValue("pvp_play_time", ref m_nPVPPlayTime);
        GetJsonObjectValue("pvp_play_max_count", ref m_nPVPPlayMaxCount);
        GetJsonObjectValue("pvp_rank_check_time", ref m_nPVPRankCheckTime);
        GetJsonObjectValue("pvp_play_count_refresh_time", ref m_nPVPRefreshTime);
        GetJsonObjectValue("pvp_enter_gem_pay_count", ref m_nPVPEnterGemPayCount);
        // Unlike the numbers, a missing day list becomes empty: no day then runs the mode.
        m_arrRankBattleDay = ParseDays(GetJsonObjectValue("rank_battle_day"));
        m_arrPVPDay = ParseDays(GetJsonObjectValue("pvp_day"));
        // Set after the last read, so a decode that throws on the way does not raise the flag.
        m_bLoaded = true;
    }

    /// <summary>"1:3:5", with or without square brackets, as the weekday numbers 1, 3, 5.</summary>
    static int[] ParseDays(string text) => QuorinFunction.ParsingBracketSplitToInt(text, ':');
}
