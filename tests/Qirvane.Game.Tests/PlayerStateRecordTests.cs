/*
 * Feeds small JSON replies to the player state records and managers and checks what each call
 * leaves in them. Most tests decode a first reply to set up state, then send a second one to the
 * same object, so the order of calls within a test matters. Tests that need design rows construct
 * PlayerStateTables only to install its registry. That registry, the GoldDiaChanged event and the
 * scene singletons are static, which is why the class joins the foundation collection and some
 * tests undo their changes in finally blocks.
 */
using Qirvane.DesignData.Engine;
using Qirvane.Engine.Hosting;
using Qirvane.Engine.Json;
using Qirvane.Game.Foundation;
using Qirvane.Game.Online.Analytics;
using Qirvane.Game.PlayerState;
using Qirvane.Game.PlayerState.Records;
using Qirvane.StandIns;
using static Qirvane.Game.Tests.PlayerStateTables;

namespace Qirvane.Game.Tests;

/// <summary>The server records: what a decode resets, keeps, merges and refuses.</summary>
[Collection(FoundationCollection.Name)]
public sealed class PlayerStateRecordTests
{
    /// <summary>
    /// The three decodes share one record, because the flag depends on the count already held: 3 to
    /// 5 raises it, 5 to 5 lowers it, and a reply without ulCount keeps the 5 and leaves the flag
    /// down.
    /// </summary>
    [Fact]
    public void Item_records_flag_raised_counts_and_reset_what_the_server_always_sends()
    {
        var record = new GDItemInfo { m_ulCount = 3 };
        Assert.True(record.StartJsonDecode("""{ "UID": 7, "ulCount": 5 }"""));
        Assert.True(record.m_bAddCount);
        record.StartJsonDecode("""{ "ulCount": 5 }""");
        Assert.False(record.m_bAddCount);
        record.StartJsonDecode("""{ "nLevel": 2 }""");
        Assert.Equal((5UL, false), (record.m_ulCount, record.m_bAddCount));

        // Grade and sub-abilities are set first so that the reset shows: the reply names neither,
        // yet both return to their defaults instead of keeping old values.
        var equip = new GDEquipItemInfo { m_eEquipGrade = CommDefine.EquipGradeType.EGT_Mythology };
        equip.m_listSubAbility.Add(new stAbilityInfo(CommDefine.AbilityType.AT_HP, 1));
        equip.StartJsonDecode("""{ "UID": 1 }""");
        Assert.Equal(CommDefine.EquipGradeType.EGT_Normal, equip.m_eEquipGrade);
        Assert.Empty(equip.m_listSubAbility);

        var guardian = new GDGuardianItemInfo { m_eState = CommDefine.GuardianState.GS_Dead };
        guardian.StartJsonDecode("{}");
        Assert.Equal(CommDefine.GuardianState.GS_None, guardian.m_eState);
    }

    [Fact]
    public void Hero_records_write_fixed_arrays_by_position_and_stop_past_their_end()
    {
        // SlotSkill is written by position, so a one-element array replaces slot 0 and the 8
        // preset in slot 1 survives. The count 2.9 is cut to 2, not rounded to 3, and the list of
        // active skills is emptied because the reply has none.
        var hero = new GDCharacterItemInfo { m_nSkillUpgradeCount = 4 };
        hero.m_SlotSkill[1] = 8;
        hero.m_listActiveSkill.Add(new GDSkillInfo());
        Assert.True(hero.StartJsonDecode("""{ "SlotSkill": [4], "SkillUpgradeCount": 2.9 }"""));
        Assert.Equal([4, 8, 0], hero.m_SlotSkill);
        Assert.Equal(2, hero.m_nSkillUpgradeCount);
        Assert.Empty(hero.m_listActiveSkill);
        hero.StartJsonDecode("{}");
        Assert.Equal(0, hero.m_nSkillUpgradeCount);

        // The fourth value does not fit the three slots, so the decode returns false and
        // ActiveSkill is not taken. Exp and the slots already written stay, which means a false
        // result does not leave the record untouched.
        Assert.False(hero.StartJsonDecode("""{ "Exp": 9, "SlotSkill": [1, 2, 3, 4], "ActiveSkill": [{ "m_nSkillIndex": 5 }] }"""));
        Assert.Equal((9UL, 3), (hero.m_ulExp, hero.m_SlotSkill[2]));
        Assert.Empty(hero.m_listActiveSkill);
    }

    /// <summary>
    /// The tag may be an enum name, quoted inside the test data, or its number: "CIIT_Guardian" and
    /// 4 give the same class. GetType is compared exactly, so tag 2 must yield the base record
    /// itself.
    /// </summary>
    [Theory]
    [InlineData("\"CIIT_Guardian\"", typeof(GDGuardianItemInfo))]
    [InlineData("4", typeof(GDGuardianItemInfo))]
    [InlineData("2", typeof(GDItemInfo))]
    [InlineData("5", typeof(GDBuffItemInfo))]
    public void The_item_tag_picks_the_record_class(string tag, System.Type expected) =>
        Assert.Equal(expected, GDItemInfo.Create(GDItemInfo.GetJsonItemType($$"""{ "ItemType": {{tag}} }""")).GetType());

    [Fact]
    public void An_unknown_item_tag_is_refused()
    {
        Assert.Throws<Qirvane.Game.Foundation.JsonDecodeException>(() => GDItemInfo.GetJsonItemType("""{ "ItemType": 9 }"""));
        Assert.Throws<Qirvane.Game.Foundation.JsonDecodeException>(() => GDItemInfo.GetJsonItemType("{}"));
        // Rewards do not go by the tag: ItemType 5, which gives a GDBuffItemInfo through Create,
        // becomes a plain GDItemInfo here. An empty object then puts the equip flag back to true
        // and clears the list, so index 0 answers null.
        var reward = new GDReawrdInfo();
        Assert.True(reward.StartJsonDecode("""{ "add_item": [{ "ItemType": 5 }], "add_equip_item": false }"""));
        Assert.Equal(typeof(GDItemInfo), reward.m_listRewardItem[0].GetType());
        reward.StartJsonDecode("{}");
        Assert.True(reward.m_bAddEquipItem);
        Assert.Null(reward.GetRewardItemInfo(0));
    }

    [Fact]
    public void Item_manager_makes_currencies_merges_by_uid_and_reports_tracked_counts()
    {
        _ = new PlayerStateTables();
        var manager = new GDItemInfoManager();
        Assert.True(manager.StartJsonDecode("""{ "gold": 500, "gem": 20, "item": [{ "ItemType": 0, "UID": 1, "nDataIndex": 3000, "ulCount": 100 }] }"""));
        // Gem comes before gold whatever the order in the reply, and the gold check further down
        // relies on it by reading position 1.
        Assert.Equal([20UL, 500], manager.m_listCurrencyItem.Select(r => r.m_ulCount));
        Assert.NotEqual(manager.m_listCurrencyItem[0].m_UID, manager.m_listCurrencyItem[1].m_UID);

        var reports = new List<(int, long)>();
        void Report(int index, long change) => reports.Add((index, change));
        // The event is static, so the handler must come off in finally or it would keep receiving
        // changes from later tests. Removal works because both delegates name the same local
        // function and closure.
        GDItemInfoManager.GoldDiaChanged += Report;
        try
        {
            // Items merge by UID: 1 is known and drops from 100 to 80, reported as -20, while 2 is
            // new and is the only record returned. Gem goes from 20 to 25, reported as 5, and
            // gold, absent from the reply, is still reported with a change of 0.
            var added = manager.EditItemInfo("""{ "gem": 25, "item": [{ "ItemType": 0, "UID": 1, "nDataIndex": 3000, "ulCount": 80 }, { "ItemType": 3, "UID": 2, "nDataIndex": 3001 }] }""");
            Assert.Equal([2L], added.Select(r => r.m_UID));
            Assert.Equal(80UL, manager.FindByUid(1)!.m_ulCount);
            Assert.Contains((Dia, 5L), reports);
            Assert.Contains((Gold, 0L), reports);
            Assert.Contains((3000, -20L), reports);
            Assert.Empty(manager.EditItemInfo("""{ "gold": 450 }"""));
            Assert.Equal(450UL, manager.m_listCurrencyItem[1].m_ulCount);
        }
        finally
        {
            GDItemInfoManager.GoldDiaChanged -= Report;
        }

        Assert.Empty(manager.DelItemInfo(""));
        // The reply overload returns the ids the reply names, including 9, which no item has. The
        // overload taking a single id accepts that unknown id without throwing.
        Assert.Equal([2L, 9], manager.DelItemInfo("""{ "del_item": [2, 9] }"""));
        manager.DelItemInfo(9L);
        manager.DelItemInfo(2L);
        Assert.Null(manager.FindByUid(2));
        Assert.Throws<JsonFormatException>(() => manager.EditItemInfo("not json"));

        // Only type 3 entries under "item" pass the equip filter, so 5 is dropped and 8, listed
        // under "fail_item", is not mixed in.
        var reply = $$"""{ "item": [{ "ItemType": 1, "UID": 5, "nDataIndex": {{Hero}} }, { "ItemType": 3, "UID": 6 }, { "ItemType": 3, "UID": 7 }], "fail_item": [{ "ItemType": 3, "UID": 8 }] }""";
        Assert.Equal([6L, 7], manager.ParseItemInfo(reply, GDItemInfoType.CIIT_Equip).Select(r => r.m_UID));
        Assert.Equal(typeof(GDItemInfo), Assert.Single(manager.FailItemInfo(reply)).GetType());
    }

    [Fact]
    public void Tracked_count_changes_of_a_merged_reply_reach_the_analytics_service()
    {
        var folder = Path.Combine(Path.GetTempPath(), "qirvane-track-" + Guid.NewGuid().ToString("n"));
        // Clears singletons left by earlier tests before the host and its services are set up.
        SceneSingletonStatics.ResetAll();
        try
        {
            using var host = new HeadlessHost();
            var analytics = LocalServices.Install(host.World, folder, () => { }).Analytics;
            _ = new PlayerStateTables();
            var manager = new GDItemInfoManager();
            manager.StartJsonDecode("""{ "gold": 500, "gem": 20 }""");

            // Dia rises by 3 and gold falls by 50, and each direction has its own id. The exact
            // two-line match also proves that the opening snapshot of 500 and 20 was not reported
            // as a gain.
            manager.EditItemInfo("""{ "gold": 450, "gem": 23 }""");

            var ids = AttributionSettings.Current;
            Assert.Equal([ids.DiaGain + " Dia=3", ids.GoldLoss + " Gold=-50"], analytics.Lines);
        }
        finally
        {
            // The host is declared inside the try block, so it is already disposed when the
            // singletons are reset and the folder is deleted.
            SceneSingletonStatics.ResetAll();
            if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void Snapshot_decode_stops_at_a_bad_item_and_makes_no_currencies()
    {
        _ = new PlayerStateTables();
        var manager = new GDItemInfoManager();
        // The second item has no ItemType, so the decode fails there. The first item stays in the
        // list, but gold gets no record although the reply carries it.
        Assert.False(manager.StartJsonDecode("""{ "gold": 1, "item": [{ "ItemType": 0, "UID": 1 }, { "UID": 2 }] }"""));
        Assert.Single(manager.m_listItem);
        Assert.Empty(manager.m_listCurrencyItem);
    }

    [Fact]
    public void Partial_updates_change_only_what_they_carry()
    {
        var data = new GameData();
        Assert.True(data.StartJsonDecode("""{ "doing_adventure_stageNumber": 4, "clear_adventure_stageNumber": 3, "tutorials": [1], "boss_stage_record": [{ "index": 5 }] }"""));
        // An empty tutorials array changes nothing here, so [1] stays, while OnUpdateTutorial
        // below takes the same array as a replacement and clears the list. Boss records merge by
        // index: 5 gets its time in place and 9 is appended.
        data.OnUpdateGameDataInfo("""{ "doing_adventure_stageNumber": 5, "tutorials": [], "boss_stage_record": [{ "index": 5, "regen_time": "2030-01-01 00:00:00" }, { "index": 9 }] }""");
        Assert.Equal((5, 3), (data.m_nDoingAdventureStageNumber, data.m_nClearAdventureStageNumber));
        Assert.Equal([1], data.m_listTutorial);
        Assert.Equal([5, 9], data.m_StageInfo.m_listAdventureStageInfo.Select(s => s.m_nIndex));
        Assert.Equal(2030, data.m_StageInfo.m_listAdventureStageInfo[0].m_dateBossRegenTime.Year);
        data.OnUpdateTutorial("""{ "tutorials": [] }""");
        Assert.Empty(data.m_listTutorial);
        Assert.Null(data.OnUpdateGameDataInfo(""));
        Assert.Throws<JsonFormatException>(() => data.OnUpdateGameDataInfo("[]"));
    }

    [Fact]
    public void Duel_manager_merges_known_heroes_only_and_groups_history()
    {
        var manager = new GDPVPInfoManager();
        manager.StartJsonDecode("""{ "pvp_character": [{ "UID": 1, "Rank": 10 }, { "UID": 2, "Rank": 20 }] }""");
        // UID 2 moves from rank 20 to 21, while UID 3 was not in the first reply and is dropped
        // rather than added.
        manager.EditPVPInfo("""{ "pvp_character": [{ "UID": 2, "Rank": 21 }, { "UID": 3, "Rank": 30 }] }""");
        Assert.Equal([10, 21], manager.m_listPVPInfo.Select(p => p.m_nRank));
        // An element without its UID names no hero, not the one the element before it named.
        manager.EditPVPInfo("""{ "pvp_character": [{ "UID": 1, "Rank": 11 }, { "Rank": 99 }] }""");
        Assert.Equal([11, 21], manager.m_listPVPInfo.Select(p => p.m_nRank));

        manager.UpdatePvPResult("""{ "pvp_result": [{ "player_character_id": 3, "result_value": 1 }, { "player_character_id": 5 }, { "player_character_id": 3, "result_value": -1 }] }""");
        Assert.Equal([(sbyte)1, -1], manager.m_dicPvPResultInfo[3].Select(r => r.m_result));
        Assert.Single(manager.m_dicPvPResultInfo[5]);
    }

    [Fact]
    public void Game_constants_read_day_lists_and_set_the_loaded_flag()
    {
        var info = new GameInfo();
        Assert.False(info.StartJsonDecode(""));
        Assert.False(info.m_bLoaded);
        // Day lists arrive as text split at colons, with or without brackets. A later reply
        // without them empties the list, whereas the inventory limit keeps its 200.
        Assert.True(info.StartJsonDecode("""{ "pvp_day": "0:6", "rank_battle_day": "[1:3:5]", "inventory_extend_max_count": 200 }"""));
        Assert.Equal([0, 6], info.m_arrPVPDay);
        Assert.Equal([1, 3, 5], info.m_arrRankBattleDay);
        Assert.Equal(200, info.m_nInventoryExtendMaxCount);
        Assert.True(info.StartJsonDecode("{}"));
        Assert.Empty(info.m_arrPVPDay);
        Assert.Equal(200, info.m_nInventoryExtendMaxCount);
    }

    [Fact]
    public void Status_records_read_their_notices_only_when_the_status_calls_for_them()
    {
        // A block notice needs both status 2 and a block object: either one alone gives null. The
        // withdraw notice goes with status 3, and its own inner status is a separate value.
        Assert.Null(PlayerGameInfo.SetAccountStatus("""{ "status": 2, "uid": "u1" }""").gDAccountBlock);
        Assert.Null(PlayerGameInfo.SetAccountStatus("""{ "status": 1, "block": { "reason": 0 } }""").gDAccountBlock);
        Assert.Equal(7, PlayerGameInfo.SetAccountStatus("""{ "status": 2, "block": { "days": 7 } }""").gDAccountBlock!.m_btDays);
        Assert.Equal(0, PlayerGameInfo.SetAccountStatus("""{ "status": 3, "withdraw": { "status": 0 } }""").gDAccountWithdraw!.m_btStatus);
        Assert.NotNull(PlayerGameInfo.SetServerStatus(""));

        var server = new GDServerStatus();
        server.StartJsonDecode("""{ "status": 1, "block": { "comment": "maintenance" } }""");
        // The earlier notice survives this reply, so a non-null m_gdServerBlock does not by itself
        // mean that the server is blocked now.
        server.StartJsonDecode("""{ "status": 0, "block": "" }""");
        Assert.Equal("maintenance", server.m_gdServerBlock!.m_strComment);

        var account = new GDAccountInfo();
        account.StartJsonDecode("""{ "uid": "x" }""");
        Assert.Equal("guest", account.m_strNickName);
    }

    [Fact]
    public void Quest_manager_merges_by_line_index_and_hero()
    {
        var quests = new GDQuestInfoManager();
        quests.StartJsonDecode("""{ "quest_daily_mission": [{ "index": 1 }], "upgrade_mission": [{ "index_char": 2001, "upgrade_mission": [{ "index": 1 }] }] }""");
        // Daily index 7 matches no known mission, so mission 1 stays incomplete. Upgrade missions
        // are keyed by hero instead, and the unknown hero 2002 is appended.
        quests.EditQuestInfo("""{ "quest_daily_mission": [{ "index": 7, "complete": true }], "upgrade_mission": [{ "index_char": 2002, "upgrade_mission": [] }] }""");
        Assert.False(quests.m_listDaily[0].m_bComplete);
        Assert.Equal([2001, 2002], quests.m_listUpgradeInfo.Select(u => u.m_nIndexCharItem));

        // The two arguments are the JSON keys to read. A reply carrying only the date keeps the
        // rewarded indexes from the previous one.
        var attendance = new GDAttendanceInfo("attendance", "attendance_last_reward_date");
        attendance.StartJsonDecode("""{ "attendance": [1, 2] }""");
        attendance.StartJsonDecode("""{ "attendance_last_reward_date": "2030-02-02 00:00:00" }""");
        Assert.Equal([1, 2], attendance.m_listRewardedIndex);
        Assert.Equal(2, attendance.m_dateLastReward.Day);
    }
}
