/*
 * Turns an account into the JSON object sent at login. Of first applies the daily reset to the
 * account's own state, then copies scalar values, sets the dates, and sorts the items into arrays
 * by type. Equipment is split last, into a carried and a worn array for each entry of EquipArrays.
 * Heroes and Records supply the item lists, and Records clones what it sends, so the snapshot
 * shares no item node with the account.
 */
using System.Text.Json.Nodes;
using Qirvane.Server.Accounts;
using Qirvane.Server.Transport;

namespace Qirvane.Server.Features.Account;

/// <summary>The whole state the game starts from, as one flat object.</summary>
public static class LoginSnapshot
{
    /// <summary>
    /// Each name is the suffix of two arrays, and the ranges must not overlap or a piece would be
    /// sent twice. Equip type 4 falls in 2 to 6, so it is armor; a type outside 1 to 10 reaches no
    /// array.
    /// </summary>
    static readonly (string Name, Func<ItemRecord, bool> Holds)[] EquipArrays =
    [
        ("weapon", i => i.EquipType == 1),
        ("armor", i => i.EquipType is >= 2 and <= 6),
        ("accessory", i => i.EquipType is 7 or 8),
        ("cape", i => i.EquipType == 9),
        ("wing", i => i.EquipType == 10),
    ];

    public static JsonObject Of(Accounts.Account account, string accessToken, DateTime now)
    {
        var s = account.State;
        // Must come before the counts below are read, or a first login of the day would send
        // yesterday's. It works on the stored state, not on a copy.
        DailyReset.Apply(s, now);
        var snapshot = new JsonObject
        {
            ["uid"] = account.Uid,
            ["nickname"] = account.Nickname,
            ["access_token_key"] = accessToken,
            ["character_select_id"] = s.CharacterSelectId,
            ["skill_point"] = s.SkillPoint,
            ["vip_level"] = s.VipLevel,
            ["created_at"] = Wire.Date(account.CreatedAt),
            ["gold"] = s.Gold,
            ["gem"] = s.Gem,
            ["inven_weapon_count"] = s.InventoryWeaponCount,
            ["inven_armor_count"] = s.InventoryArmorCount,
            ["inven_accessory_count"] = s.InventoryAccessoryCount,
            ["doing_adventure_stageNumber"] = s.DoingAdventureStageNumber,
            ["clear_adventure_stageNumber"] = s.ClearAdventureStageNumber,
            ["named_play_count"] = s.NamedPlayCount,
            ["boss_play_count"] = s.BossPlayCount,
            ["named_rank_play_count"] = s.NamedRankPlayCount,
            ["boss_rank_play_count"] = s.BossRankPlayCount,
            ["pvp_character_select_id"] = s.PvpCharacterSelectId,
            ["pvp_play_count"] = s.PvpPlayCount,
            ["my_indexBuff"] = 0,
            ["my_valueBuff"] = 0.0,
            ["attendance"] = Wire.Ints(s.Attendance),
            ["attendance_event"] = Wire.Ints(s.AttendanceEvent),
            ["diamond_ads_count"] = s.DiamondAdsCount,
            ["shop_ads_count"] = s.ShopAdsCount,
            ["quest_daily_mission_accumulate"] = new JsonObject { ["accumulate_count"] = 0, ["reward_info"] = new JsonArray() },
            ["quest_mission"] = new JsonArray(),
            ["quest_daily_mission"] = new JsonArray(),
            ["upgrade_mission"] = new JsonArray([.. Heroes(account)
                .Select(h => (JsonNode)new JsonObject { ["index_char"] = h.DataIndex, ["upgrade_mission"] = new JsonArray() })]),
            ["boss_stage_record"] = BossRecords.Of(account),
            ["pvp_character"] = new JsonArray([.. s.HeroUids.OrderBy(h => h.Key).Select(h => (JsonNode)new JsonObject
            {
                // HeroUids also holds ids reserved for heroes the player does not own, so this
                // list can be longer than item_character. A hero without a duel record sends
                // zeros, and a negative season score is sent as 0.
                ["UID"] = h.Value, ["nDataIndex"] = h.Key,
                ["SeasonTierScore"] = Math.Max(0, s.Duel.Heroes.GetValueOrDefault(h.Key)?.SeasonScore ?? 0),
                ["SeasonConsecutive"] = s.Duel.Heroes.GetValueOrDefault(h.Key)?.Streak ?? 0, ["TierGroupRank"] = 0, ["Rank"] = 0,
            })]),
            ["tutorials"] = Wire.Ints(s.Tutorials),
            ["item"] = Records(account.Items.Where(i => i.Type == ItemType.Plain)),
            // A guardian left dead past its revival window is gone to every rule, so the snapshot leaves it out too.
            ["item_guardian"] = Records(account.Items.Where(i => i.Type == ItemType.Guardian && !Guardians.GuardianRecord.Gone(i, now))),
            ["item_character"] = Records(Heroes(account)),
            ["item_buff"] = Records(account.Items.Where(i => i.Type == ItemType.Buff)),
            ["shop_buy_limited_info"] = PartialUpdate.ShopBuyLimitedInfo(account),
        };
        Wire.SetDate(snapshot, "hero_equip_nexttime", s.HeroEquipNextTime);
        Wire.SetDate(snapshot, "pvp_ticket_refresh_time", s.PvpTicketRefreshTime);
        Wire.SetDate(snapshot, "attendance_last_reward_date", s.AttendanceLastRewardDate);
        Wire.SetDate(snapshot, "attendance_event_last_reward_date", s.AttendanceEventLastRewardDate);
        Wire.SetDate(snapshot, "diamond_ads_time", s.DiamondAdsTime);
        Wire.SetDate(snapshot, "shop_ads_time", s.ShopAdsTime);
        // Listed once, because the loop below walks it twice for each kind.
        var equipment = account.Items.Where(i => i.Type == ItemType.Equipment).ToList();
        foreach (var (name, holds) in EquipArrays)
        {
            // A worn piece goes only to the second array: a ring of type 8 that is equipped
            // appears in equiped_accessory alone. Kinds without pieces still send empty arrays.
            snapshot["item_equip_" + name] = Records(equipment.Where(i => holds(i) && !i.Equipped));
            snapshot["equiped_" + name] = Records(equipment.Where(i => holds(i) && i.Equipped));
        }
        return snapshot;
    }

    /// <summary>
    /// Owned heroes only, taken from the items and not from the reserved ids in HeroUids.
    /// </summary>
    static IEnumerable<ItemRecord> Heroes(Accounts.Account account) => account.Items.Where(i => i.Type == ItemType.Hero);

    /// <summary>
    /// A JSON node can have only one parent, so adding the stored record itself would tie it to
    /// this snapshot and make the next one throw.
    /// </summary>
    static JsonArray Records(IEnumerable<ItemRecord> items) => [.. items.Select(i => (JsonNode)i.Record.DeepClone())];
}
