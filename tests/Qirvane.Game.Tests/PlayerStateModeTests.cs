/*
 * Drives the game modes of PlayerGameInfo with small JSON replies: stage rewards, the wave and
 * rank battles, duels, and the alarms, mail, rankings and offers around them. Login yields a
 * holder from an almost empty snapshot, so that a test's figures come from the replies it sends
 * itself, and Items writes the item entries for those replies. Where a test uses a holder,
 * PlayerStateTables is constructed first to supply the design rows. The modes keep their tallies
 * inside the holder, so the order of start, reply and query calls is part of what is checked.
 */
using Qirvane.Engine.Maths;
using Qirvane.Game.PlayerState;
using Qirvane.Game.PlayerState.Records;
using static Qirvane.Game.Tests.PlayerStateTables;

namespace Qirvane.Game.Tests;

/// <summary>Stage rewards, wave-mode tallies, the duel opponent and tickets, and the lobby alarms.</summary>
[Collection(FoundationCollection.Name)]
public sealed class PlayerStateModeTests
{
    /// <summary>
    /// An empty JSON object is a valid snapshot, so the default gives a loaded holder that owns
    /// nothing. Init is not called here.
    /// </summary>
    static PlayerGameInfo Login(string snapshot = "{}")
    {
        var holder = new PlayerGameInfo();
        Assert.True(holder.SetMyInfo(snapshot));
        return holder;
    }

    /// <summary>
    /// Returns the entries joined by commas but without the surrounding brackets, so that a caller
    /// can place several groups in one array. No items give an empty string, which still makes a
    /// valid empty array.
    /// </summary>
    static string Items(params (int Type, long Uid, int Index, int Count)[] items) =>
        string.Join(",", items.Select(i => $$"""{ "ItemType": {{i.Type}}, "UID": {{i.Uid}}, "nDataIndex": {{i.Index}}, "ulCount": {{i.Count}} }"""));

    [Fact]
    public void Stage_rewards_are_spread_over_the_kills_and_handed_out_once_in_order()
    {
        var tables = new PlayerStateTables();
        // A fixed seed makes the spread over the kills repeatable. The checks hold for other
        // spreads too, since they look at the total and the order and not at which kill gives
        // what.
        RandomSource.Shared = new RandomSource(7);
        var holder = Login();
        // The stage has to be set before the reward arrives, because the items are divided over
        // that stage's kills.
        holder.SetChangeStageIndex(tables.Stages[0]);
        holder.InitStageRewardInfo();
        holder.SetStageRewardInfo($$"""{ "reward_gold": 30, "reward_exp": 12, "reward_item": [{{Items((0, 1, Potion, 1), (0, 2, Potion, 1), (0, 3, Potion, 1), (3, 4, Sword, 1))}}] }""");

        Assert.True(holder.IsStageRewardInfoDone());
        // One entry per kill, ten in all, holding how many items that kill gives; together they
        // must account for the four items sent.
        Assert.Equal(10, holder.m_listShowStageRewardCount.Count);
        Assert.Equal(4, holder.m_listShowStageRewardCount.Sum());
        var handed = new List<long>();
        // A kill that gives nothing returns an empty list, not null, so the loop can add the
        // result unchecked. The joined list must keep the order of the reply.
        for (var kill = 0; kill < 10; kill++) handed.AddRange(holder.GetStageRewardItemInfoList(kill)!.Select(item => item.m_UID));
        Assert.Equal([1L, 2, 3, 4], handed);
        // Kills count from 0, so 10 is the first position out of range and gives null.
        Assert.Null(holder.GetStageRewardItemInfoList(10));

        // A named hunt deals nothing through the kills; a reply that does not decode still counts as received.
        holder.SetChangeStageIndex(tables.NamedStage);
        holder.SetStageRewardInfo("not json");
        Assert.True(holder.IsStageRewardInfoDone());
        Assert.Empty(holder.m_listShowStageRewardCount);
        Assert.Null(holder.GetStageRewardItemInfoList(0));
        // A null stage is ignored and the earlier one stays, so GetDataStage keeps its value.
        holder.SetChangeStageIndex(null);
        Assert.Same(tables.NamedStage, holder.GetDataStage());
    }

    [Fact]
    public void Reward_record_hands_items_out_in_batches()
    {
        var reward = new GDStageReawrdInfo();
        Assert.True(reward.StartJsonDecode($$"""{ "reward_item": [{{Items((0, 1, 1, 1), (0, 2, 1, 1), (0, 3, 1, 1), (0, 4, 1, 1), (0, 5, 1, 1))}}], "boss_reward_item": [{{Items((0, 9, 1, 1))}}] }"""));
        // The record remembers how far it has handed out: 2, then 0, 2, 2 and 2 give items 1-2,
        // none, 3-4, 5 and none. Asking for zero does not move the position, and a short last
        // batch is no error.
        Assert.Equal([1L, 2], reward.GetRewardItemInfo(2).Select(i => i.m_UID));
        Assert.Empty(reward.GetRewardItemInfo(0));
        Assert.Equal([3L, 4], reward.GetRewardItemInfo(2).Select(i => i.m_UID));
        Assert.Equal([5L], reward.GetRewardItemInfo(2).Select(i => i.m_UID));
        Assert.Empty(reward.GetRewardItemInfo(2));
        reward.SetStageBossRewardItemGet();
        // One boss item was decoded, yet the second call returns two entries: the call adds to its
        // list again, so calling it twice is not the same as calling it once.
        Assert.Equal(2, reward.SetStageBossRewardItemGet().Count);
        Assert.True(reward.m_bAddEquipItem);
    }

    [Fact]
    public void Wave_mode_tallies_merge_plain_records_and_keep_the_modes_apart()
    {
        _ = new PlayerStateTables();
        var holder = Login();
        holder.OnStartPEMode("""{ "index": 3, "hero_select_id": 2001 }""");
        // Asking for the index also advances it, so the array's three calls, evaluated from left
        // to right, give 0, 1 and 2.
        Assert.Equal([0, 1, 2], new[] { holder.GetPENextSpawnIndex(), holder.GetPENextSpawnIndex(), holder.GetPENextSpawnIndex() });

        var grant = $$"""{ "add_item": [{{Items((0, 11, Gold, 100), (3, 12, Sword, 1))}}] }""";
        holder.OnPEReceiveRewardInfo(grant);
        // The reply lists the granted hero among the owned items too, so it is owned by the time the grant is tallied.
        var hero = Items((1, 15, Hero, 1));
        holder.OnPEReceiveRewardInfo($$"""{ "item": [{{hero}}], "add_item": [{{Items((0, 13, Gold, 100), (3, 14, Sword, 1))}}, {{hero}}] }""");
        var tally = holder.GetPERewardInfo();
        // Plain records of one index are merged although their UIDs differ: 100 + 100 = 200 in a
        // single record. The swords on the next line keep a record apiece.
        Assert.Equal(200UL, Assert.Single(tally, record => record.m_nDataIndex == Gold).m_ulCount);
        Assert.Equal(2, tally.Count(record => record.m_nDataIndex == Sword));
        // A granted hero is left out of the tally and of the last reward list, but it is still
        // owned, as the lookup by UID 15 shows.
        Assert.DoesNotContain(tally, record => record.m_nDataIndex == Hero);
        Assert.DoesNotContain(holder.m_RewardInfo.m_listRewardItem, record => record.m_nDataIndex == Hero);
        Assert.NotNull(holder.GetItem(15L));
        Assert.Empty(holder.GetRankBattleRewardInfo());

        holder.OnRankBattleReceiveRewardInfo(grant + "");
        Assert.Equal(2, holder.GetRankBattleRewardInfo().Count);
        // The rank battle received the same grant, but the wave tally still holds its three
        // records: the gold and two swords.
        Assert.Equal(3, tally.Count);

        // Starting the mode again sets the spawn counter back to 0 and empties the tally, so
        // results have to be read before the next start.
        holder.OnStartPEMode("{}");
        Assert.Equal(0, holder.GetPENextSpawnIndex());
        Assert.Empty(holder.GetPERewardInfo());
    }

    [Fact]
    public void Spawns_are_found_by_position_and_by_unrewarded_unit_id()
    {
        _ = new PlayerStateTables();
        var holder = Login();
        holder.OnStartRankBattleMode("{}");
        holder.OnRankBattleSpawnMonster("""{ "stage_index": 5 }""");
        holder.OnRankBattleSpawnMonster("""{ "stage_index": 6 }""");
        // An int argument is a position in order of spawning, counted from 0; the long argument
        // further down selects the lookup by m_CUID. Dropping the L suffix would change which
        // overload is called.
        var second = holder.GetRankBattleMonsterSpawnInfo(1)!;
        second.m_CUID = 42;
        Assert.Same(second, holder.GetRankBattleMonsterSpawnInfo(42L));
        second.m_bReward = true;
        // Once a spawn is rewarded, the lookup by unit id passes over it, which keeps one unit
        // from being found for a second reward.
        Assert.Null(holder.GetRankBattleMonsterSpawnInfo(42L));
        Assert.Null(holder.GetRankBattleMonsterSpawnInfo(2));
        // Decoding into an existing record resets m_CUID to 0 when the field is missing, while
        // m_bReward is not touched by decoding and stays true.
        Assert.True(second.StartJsonDecode("{}"));
        Assert.Equal((0L, true), (second.m_CUID, second.m_bReward));
    }

    [Fact]
    public void A_new_duel_opponent_starts_without_the_last_ones_hp_mp_and_cooldowns()
    {
        _ = new PlayerStateTables();
        var holder = Login();
        var match = $$"""
        { "pvp_enemy_id": 77, "pvp_enemy_nickname": "Rook",
          "pvp_enemy_character": { "ItemType": 1, "UID": 5, "nDataIndex": {{Hero}}, "ActiveSkill": [{ "m_nSkillIndex": {{ActiveSkill}} }] },
          "pvp_enemy_equiped_weapon": [{ "ItemType": 3, "UID": 6, "nDataIndex": {{Sword}} }, { "ItemType": 3, "UID": 7, "nDataIndex": 12345 }] }
        """;
        holder.SetPvPEnterInfo(match);
        var enemy = holder.GetPVPEnemyCharacterItem();
        Assert.Equal("Rook", holder.GetPVPEnemyNickName());
        // Two weapons were sent, but index 12345 has no design row, so one is left. It belongs to
        // the opponent and does not enter the player's own equipment list.
        Assert.Single(holder.GetPVPEnemyEquipItems());
        Assert.Empty(holder.GetEquipItemList());

        // Leaves traces of a fight on the opponent, so that the next match has something to clear.
        enemy.SetHP(12f);
        enemy.SetMP(3f);
        enemy.m_listActiveSkill[0].UsedSkill(0f);
        holder.SetPvPEnterInfo(match.Replace("\"Rook\"", "\"Bishop\""));
        // The opponent object is reused between matches, so HP, MP and cooldowns have to be reset
        // explicitly; a caller holding the old reference sees the new opponent.
        Assert.Same(enemy, holder.GetPVPEnemyCharacterItem());
        Assert.Equal((0f, 0f), (enemy.GetHP(), enemy.GetMP()));
        Assert.True(enemy.m_listActiveSkill[0].IsUsable());
    }

    /// <summary>
    /// The count follows from the time left, not from the stored one. Of five tickets, 25:30 left
    /// means three are missing, so 2; 20:30 left means two are missing, so 3. A time already past
    /// gives the full 5, and ten hours would mean sixty missing, which stops at 0 even with 4
    /// stored.
    /// </summary>
    [Theory]
    [InlineData(2, 25 * 60 + 30, 2)]
    [InlineData(2, 20 * 60 + 30, 3)]
    [InlineData(2, -1, 5)]
    [InlineData(5, -1, 5)]
    [InlineData(0, 60 * 60, 0)]
    [InlineData(4, 10 * 60 * 60, 0)]
    public void Duel_tickets_refill_one_per_ten_minutes(int count, int secondsLeft, int expected)
    {
        _ = new PlayerStateTables();
        var holder = Login();
        // The maximum comes from the game settings and not from the login, so it must be set
        // before the count is worked out.
        holder.SetGameInfo("""{ "pvp_play_max_count": 5 }""");
        var now = new DateTime(2030, 1, 1, 12, 0, 0, DateTimeKind.Utc);
        holder.AddPVPPlayCount(count);
        holder.SetPVPTicketRefreshTime(now.AddSeconds(secondsLeft));
        holder.UpdatePvpPlayCount(now);
        Assert.Equal(expected, holder.GetPVPPlayCount());
    }

    /// <summary>
    /// The event reward is due at 1.5 days but no longer at 2.5, so its window closes again. The
    /// regular one is due from a full day on and still is at 3.0, while 0.99 is too early.
    /// </summary>
    [Theory]
    [InlineData(1.5, 0.5, true)]
    [InlineData(2.5, 0.5, false)]
    [InlineData(2.5, 3.0, true)]
    [InlineData(0.5, 0.99, false)]
    public void Attendance_alarm_windows(double eventDaysAgo, double regularDaysAgo, bool expected)
    {
        _ = new PlayerStateTables();
        var now = new DateTime(2030, 3, 10, 12, 0, 0, DateTimeKind.Utc);
        string Date(double days) => now.AddDays(-days).ToString("yyyy-MM-dd HH:mm:ss");
        var holder = Login($$"""{ "attendance_event_last_reward_date": "{{Date(eventDaysAgo)}}", "attendance_last_reward_date": "{{Date(regularDaysAgo)}}" }""");
        Assert.Equal(expected, holder.IsAttendanceAlram(now));
        // Without recorded dates, as for a player who has collected nothing yet, the alarm is on.
        Assert.True(Login("{}").IsAttendanceAlram(now));
    }

    [Fact]
    public void Quest_alarm_mail_and_rankings()
    {
        _ = new PlayerStateTables();
        var holder = Login("""
        { "quest_mission": [{ "index": 1, "indexList": 1, "complete": true, "rewarded": true }, { "index": 2, "indexList": 2 },
                            { "index": 3, "indexList": 3, "complete": true }],
          "quest_daily_mission": [{ "index": 9 }] }
        """);
        // Missions whose reward is waiting come first, then the unfinished ones, then those
        // already rewarded.
        Assert.Equal([3, 2, 1], holder.GetMissionInfo().Select(m => m.m_nIndex));
        Assert.True(holder.IsQuestAlram());
        // Missions are matched by indexList: entry 3 changes from index 3 to 31 and is now
        // rewarded, which ends the alarm. List 8 is not known to the holder, so index 80 is not
        // added.
        holder.OnUpdateGameDataInfo("""{ "quest_mission": [{ "indexList": 3, "index": 31, "complete": true, "rewarded": true }, { "indexList": 8, "index": 80 }] }""");
        Assert.False(holder.IsQuestAlram());
        Assert.Equal([2, 31, 1], holder.GetMissionInfo().Select(m => m.m_nIndex));
        Assert.Equal(3, holder.GetMissionInfo().Count);

        holder.SetPostInfo("""{ "posts": [{ "id": 1, "read": 2 }, { "id": 2, "mail_type": 5 }], "posts_all": [{ "id": 3 }] }""");
        // The two lists of the reply are joined, with posts ahead of posts_all.
        Assert.Equal([1UL, 2, 3], holder.GetPostInfo().Select(p => p.m_ID));
        Assert.True(holder.GetPostInfo()[0].m_bRead);
        Assert.Equal(Mail_Type.MT_BuyShop, holder.GetPostInfo()[1].m_eMailType);
        Assert.Equal((Mail_Type)0, holder.GetPostInfo()[2].m_eMailType);
        holder.SetPostReward("""{ "gold": 5 }""");
        // The reward reply contains gold alone, yet the whole mail list is emptied and has to be
        // requested again.
        Assert.Empty(holder.GetPostInfo());

        holder.SetBattleRankInfo(2, """{ "battle_ranks": [{ "nickname": "A", "battle_value": 12345.9 }] }""");
        holder.SetBattleRankInfo(2, """{ "battle_ranks": [{ "nickname": "B" }] }""");
        var ranking = holder.GetBattleRankInfo(2)!.m_listBattleRank[0];
        // The first ranking stays: the second reply for the same number is not taken over. The
        // value 12345.9 is cut to 12345.
        Assert.Equal(("A", 12345), (ranking.m_strNickName, ranking.m_nValue));
        holder.SetRankBattleInfo("""{ "boss_rank_results": [{ "nickname": "C", "clear_time": "00:01:30" }] }""");
        holder.SetRankBattleInfo("""{ "named_rank_results": [] }""");
        // The second reply has no boss results, and the earlier list survives it. The clear time
        // 00:01:30 reads as hours, minutes and seconds, so 90 seconds.
        Assert.Equal(TimeSpan.FromSeconds(90), Assert.Single(holder.GetBossRankBattleResultList()).m_timeClearTime);
        Assert.Null(holder.GetMyBattleRankInfo(2));

        holder.SetSmithInfo("""{ "make_info": { "index_item_1": 3001, "grade_item_2": 3, "price_item_1": 900, "maked_item_1": 1 } }""");
        var offers = holder.GetSmithInfo();
        // Six offers exist even though the reply mentions two. The field names count from 1 and
        // the list from 0, so index_item_1 fills offers[0] and grade_item_2 fills offers[1];
        // fields left out keep their defaults.
        Assert.Equal(6, offers.Count);
        Assert.Equal((3001, 900, true), (offers[0].m_nEquipIndex, offers[0].m_nPrice, offers[0].m_bMake));
        Assert.Equal((Qirvane.DesignData.Engine.CommDefine.EquipGradeType)3, offers[1].m_eEquipGradeType);
        Assert.False(offers[1].m_bMake);
    }
}
