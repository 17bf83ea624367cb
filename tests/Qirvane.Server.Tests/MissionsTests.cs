using System.Text.Json.Nodes;
using Qirvane.DesignData.Engine;
using Qirvane.DesignData.Tables;
using Qirvane.Server.Tests.Support;

namespace Qirvane.Server.Tests;

/// <summary>
/// Line 1 asks for two videos, then one more; line 2 asks for a video of a subject that videos never have.
/// The day's three daily missions: a video, three kills and a purchase; one claimed mission reaches the milestone.
/// </summary>
public sealed class MissionsTests
{
    const int Gold = 1002, Gem = 1001;

    static rtDataMethod Tables()
    {
        var m = StageTables.Build();
        T Add<T>(rtDataEnum.TABLE table, int index) where T : rtData => (T)m.Alloc(table, index, out _)!;
        T Quest<T>(rtDataEnum.TABLE table, int index, CommDefine.QuestConditionType kind, ulong target, int reward, int count,
            int subject = 0) where T : rtDataQuest
        {
            var row = Add<T>(table, index);
            (row.m_eConditionType, row.m_ConditionCount, row.m_RewardCount, row.m_ConditionValue_1) = (kind, target, count, subject);
            row.AppendLinkData("linkRewardItem", m.GetData(rtDataEnum.TABLE.Currency, reward));
            return row;
        }
        var lines = new[] { Add<rtDataMissionList>(rtDataEnum.TABLE.MissionList, 1), Add<rtDataMissionList>(rtDataEnum.TABLE.MissionList, 2) };
        foreach (var (index, line, target, reward, count, subject) in new[] { (11, 0, 2UL, Gold, 100, 0), (12, 0, 1UL, Gem, 10, 0), (13, 1, 1UL, Gold, 1, 999) })
        {
            var mission = Quest<rtDataMission>(rtDataEnum.TABLE.Mission, index, CommDefine.QuestConditionType.QCT_ADS, target, reward, count, subject);
            mission.AppendLinkData("linkMissionList", lines[line]);
            if (index != 12) lines[line].AppendLinkData("linkStartMission", mission);
        }
        Quest<rtDataDailyMission>(rtDataEnum.TABLE.DailyMission, 21, CommDefine.QuestConditionType.QCT_ADS, 1, Gold, 50);
        Quest<rtDataDailyMission>(rtDataEnum.TABLE.DailyMission, 22, CommDefine.QuestConditionType.QCT_MonsterKill, 3, Gold, 5);
        Quest<rtDataDailyMission>(rtDataEnum.TABLE.DailyMission, 23, CommDefine.QuestConditionType.QCT_ItemBuy, 1, Gold, 5);
        var milestone = Add<rtDataDailyMissionAccumulateReward>(rtDataEnum.TABLE.DailyMissionAccumulateReward, 31);
        (milestone.m_CompleteCount, milestone.m_RewardCount) = (1, 7);
        milestone.AppendLinkData("linkRewardItem", m.GetData(rtDataEnum.TABLE.Currency, Gem));
        return m;
    }

    static (int Index, long Count, bool Complete, bool Rewarded) Line(JsonObject update, int line) =>
        Shape(update.Array("quest_mission").Single(q => q.Get<int>("indexList") == line)!);

    static (int Index, long Count, bool Complete, bool Rewarded) Daily(JsonObject update, int index) =>
        Shape(update.Array("quest_daily_mission").Single(q => q.Get<int>("index") == index)!);

    static (int, long, bool, bool) Shape(JsonNode q) =>
        (q.Get<int>("index"), q.Get<long>("count"), q.Get<bool>("complete"), q.Get<bool>("rewarded"));

    [Fact]
    public async Task Quests_count_on_the_server_pay_once_and_lines_move_on()
    {
        await using var server = await TestServer.Start(tables: Tables());
        var player = await Player.Create(server.Client, "Quester");
        var token = player.AccessToken;
        var (gold, gem) = (player.Snapshot.Get<long>("gold"), player.Snapshot.Get<long>("gem"));

        Assert.Equal(800, (await server.Client.Post("quest/rewardMission", new { list_index = 1, mission_index = 11 }, token)).Result);
        Assert.Equal(800, (await server.Client.Post("quest/rewardDailyMission", new { mission_index = 21 }, token)).Result);

        var video = (await server.Client.Post("ads/rewardAdsDiamond", new { }, token)).Data;
        gem += 5;
        Assert.Equal((11, 1L, false, false), Line(video, 1));
        Assert.Equal((13, 0L, false, false), Line(video, 2));
        Assert.Equal((21, 1L, true, false), Daily(video, 21));
        Assert.Equal(3, video.Array("quest_daily_mission").Count);

        var daily = await server.Client.Post("quest/rewardDailyMission", new { mission_index = 21 }, token);
        Assert.Equal(1, daily.Result);
        Assert.Equal((gold + 50, gem + 7), (daily.Data.Get<long>("gold"), daily.Data.Get<long>("gem")));
        Assert.Equal((21, 1L, true, true), Daily(daily.Data, 21));
        var accumulate = daily.Data["quest_daily_mission_accumulate"]!;
        Assert.Equal(1, accumulate.Get<int>("accumulate_count"));
        Assert.True(accumulate.Array("reward_info").Single().Get<bool>("rewarded"));
        Assert.Equal(801, (await server.Client.Post("quest/rewardDailyMission", new { mission_index = 21 }, token)).Result);
        (gold, gem) = (gold + 50, gem + 7);

        server.Time.Advance(TimeSpan.FromSeconds(60));
        Assert.Equal((11, 2L, true, false), Line((await server.Client.Post("ads/rewardAdsDiamond", new { }, token)).Data, 1));
        gem += 5;
        var mission = await server.Client.Post("quest/rewardMission", new { list_index = 1, mission_index = 11 }, token);
        Assert.Equal(1, mission.Result);
        Assert.Equal(gold + 100, mission.Data.Get<long>("gold"));
        Assert.Equal((12, 0L, false, false), Line(mission.Data, 1));
        gold += 100;

        foreach (var (line, index) in new[] { (1, 11), (1, 12), (2, 13), (99, 11), (-1, 0) })
            Assert.Equal(800, (await server.Client.Post("quest/rewardMission", new { list_index = line, mission_index = index }, token)).Result);

        // The day turns: a mission of the old set answers with the new lists and pays nothing.
        server.Time.Advance(TimeSpan.FromHours(14));
        var changed = await server.Client.Post("quest/rewardDailyMission", new { mission_index = 9999 }, token);
        Assert.Equal(802, changed.Result);
        Assert.Equal((gold, gem), (changed.Data.Get<long>("gold"), changed.Data.Get<long>("gem")));
        Assert.Equal((21, 0L, false, false), Daily(changed.Data, 21));
        Assert.Equal(800, (await server.Client.Post("quest/rewardDailyMission", new { mission_index = 21 }, token)).Result);
    }

    [Fact]
    public async Task The_login_shows_every_line_and_a_cleared_stage_feeds_each_kind_it_touches()
    {
        var m = Tables();
        var stage = (rtDataAdventureStage)m.GetData(rtDataEnum.TABLE.AdventureStage, 101)!;
        stage.m_ClearMonsterCount = 7;
        var kinds = new (int Line, CommDefine.QuestConditionType Kind, ulong Target, int Subject)[]
        {
            (3, CommDefine.QuestConditionType.QCT_StageClear, 1, 1),
            (4, CommDefine.QuestConditionType.QCT_StageClear, 1, 2),
            (5, CommDefine.QuestConditionType.QCT_MonsterKill, 10, 0),
            (6, CommDefine.QuestConditionType.QCT_EquipGet, 5, 0),
            (7, CommDefine.QuestConditionType.QCT_HeroLevelUp, 2, 0),
        };
        foreach (var (line, kind, target, subject) in kinds)
        {
            var list = (rtDataMissionList)m.Alloc(rtDataEnum.TABLE.MissionList, line, out _)!;
            var mission = (rtDataMission)m.Alloc(rtDataEnum.TABLE.Mission, 40 + line, out _)!;
            (mission.m_eConditionType, mission.m_ConditionCount, mission.m_ConditionValue_1, mission.m_RewardCount) = (kind, target, subject, 1);
            mission.AppendLinkData("linkRewardItem", m.GetData(rtDataEnum.TABLE.Currency, Gold));
            mission.AppendLinkData("linkMissionList", list);
            list.AppendLinkData("linkStartMission", mission);
        }
        await using var server = await TestServer.Start(tables: m);
        var player = await Player.Create(server.Client, "Counter");

        // The starting equipment is no progress; the login lists every line and the day's set.
        Assert.Equal(7, player.Snapshot.Array("quest_mission").Count);
        Assert.Equal((46, 0L, false, false), Line(player.Snapshot, 6));
        Assert.Equal(3, player.Snapshot.Array("quest_daily_mission").Count);

        var drops = (await server.Client.Post("stage/enterAdventureStage", new { }, player.AccessToken)).Data.Array("reward_item");
        var result = (await server.Client.Post("stage/resultAdventureStage",
            new { stageRetry = false, listGetRewardItem = drops.Select(d => d.Get<long>("UID")).ToArray() }, player.AccessToken)).Data;
        Assert.Equal((43, 1L, true, false), Line(result, 3));
        Assert.Equal((44, 0L, false, false), Line(result, 4));
        Assert.Equal((45, 7L, false, false), Line(result, 5));
        Assert.Equal((46, 2L, false, false), Line(result, 6));
        // Level 2 of a level quest's two steps above the first.
        Assert.Equal((47, 1L, false, false), Line(result, 7));
        Assert.Equal((22, 3L, true, false), Daily(result, 22));

        Assert.Equal(1, (await server.Client.Post("quest/rewardMission", new { list_index = 3, mission_index = 43 }, player.AccessToken)).Result);
        await server.Client.Post("status/sdkAccountTokenReal", new { sdk_token = player.SdkToken });
        var again = (await server.Client.Post("auth/login", Player.Login(player.Uid))).Data;
        Assert.Equal((43, 1L, true, true), Line(again, 3));
        Assert.Equal((45, 7L, false, false), Line(again, 5));
    }

    [Fact]
    public async Task A_level_mission_that_opens_counts_the_level_already_reached()
    {
        var m = Tables();
        var list = (rtDataMissionList)m.Alloc(rtDataEnum.TABLE.MissionList, 3, out _)!;
        foreach (var (index, target) in new[] { (51, 1UL), (52, 5UL) })
        {
            var mission = (rtDataMission)m.Alloc(rtDataEnum.TABLE.Mission, index, out _)!;
            (mission.m_eConditionType, mission.m_ConditionCount, mission.m_RewardCount) = (CommDefine.QuestConditionType.QCT_HeroLevelUp, target, 1);
            mission.AppendLinkData("linkRewardItem", m.GetData(rtDataEnum.TABLE.Currency, Gold));
            mission.AppendLinkData("linkMissionList", list);
            if (index == 51) list.AppendLinkData("linkStartMission", mission);
        }
        await using var server = await TestServer.Start(tables: m);
        var player = await Player.Create(server.Client, "Climber");
        var drops = (await server.Client.Post("stage/enterAdventureStage", new { }, player.AccessToken)).Data.Array("reward_item");
        var result = (await server.Client.Post("stage/resultAdventureStage",
            new { stageRetry = false, listGetRewardItem = drops.Select(d => d.Get<long>("UID")).ToArray() }, player.AccessToken)).Data;
        Assert.Equal((51, 1L, true, false), Line(result, 3));

        // The hero stands at level 2 when the next mission opens: one level of its five is already there.
        var claimed = await server.Client.Post("quest/rewardMission", new { list_index = 3, mission_index = 51 }, player.AccessToken);
        Assert.Equal(1, claimed.Result);
        Assert.Equal((52, 1L, false, false), Line(claimed.Data, 3));
    }
}
