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
        Shape(update["quest_mission"]!.AsArray().Single(q => q!["indexList"]!.GetValue<int>() == line)!);

    static (int Index, long Count, bool Complete, bool Rewarded) Daily(JsonObject update, int index) =>
        Shape(update["quest_daily_mission"]!.AsArray().Single(q => q!["index"]!.GetValue<int>() == index)!);

    static (int, long, bool, bool) Shape(JsonNode q) =>
        (q["index"]!.GetValue<int>(), q["count"]!.GetValue<long>(), q["complete"]!.GetValue<bool>(), q["rewarded"]!.GetValue<bool>());

    [Fact]
    public async Task Quests_count_on_the_server_pay_once_and_lines_move_on()
    {
        await using var server = await TestServer.Start(tables: Tables());
        var player = await Player.Create(server.Client, "Quester");
        var token = player.AccessToken;
        var (gold, gem) = (player.Snapshot["gold"]!.GetValue<long>(), player.Snapshot["gem"]!.GetValue<long>());

        Assert.Equal(800, (await server.Client.Post("quest/rewardMission", new { list_index = 1, mission_index = 11 }, token)).Result);
        Assert.Equal(800, (await server.Client.Post("quest/rewardDailyMission", new { mission_index = 21 }, token)).Result);

        var video = (await server.Client.Post("ads/rewardAdsDiamond", new { }, token)).Data;
        gem += 5;
        Assert.Equal((11, 1L, false, false), Line(video, 1));
        Assert.Equal((13, 0L, false, false), Line(video, 2));
        Assert.Equal((21, 1L, true, false), Daily(video, 21));
        Assert.Equal(3, video["quest_daily_mission"]!.AsArray().Count);

        var daily = await server.Client.Post("quest/rewardDailyMission", new { mission_index = 21 }, token);
        Assert.Equal(1, daily.Result);
        Assert.Equal((gold + 50, gem + 7), (daily.Data["gold"]!.GetValue<long>(), daily.Data["gem"]!.GetValue<long>()));
        Assert.Equal((21, 1L, true, true), Daily(daily.Data, 21));
        var accumulate = daily.Data["quest_daily_mission_accumulate"]!;
        Assert.Equal(1, accumulate["accumulate_count"]!.GetValue<int>());
        Assert.True(accumulate["reward_info"]!.AsArray().Single()!["rewarded"]!.GetValue<bool>());
        Assert.Equal(801, (await server.Client.Post("quest/rewardDailyMission", new { mission_index = 21 }, token)).Result);
        (gold, gem) = (gold + 50, gem + 7);

        server.Time.Advance(TimeSpan.FromSeconds(60));
        Assert.Equal((11, 2L, true, false), Line((await server.Client.Post("ads/rewardAdsDiamond", new { }, token)).Data, 1));
        gem += 5;
        var mission = await server.Client.Post("quest/rewardMission", new { list_index = 1, mission_index = 11 }, token);
        Assert.Equal(1, mission.Result);
        Assert.Equal(gold + 100, mission.Data["gold"]!.GetValue<long>());
        Assert.Equal((12, 0L, false, false), Line(mission.Data, 1));
        gold += 100;

        foreach (var (line, index) in new[] { (1, 11), (1, 12), (2, 13), (99, 11), (-1, 0) })
            Assert.Equal(800, (await server.Client.Post("quest/rewardMission", new { list_index = line, mission_index = index }, token)).Result);

        // The day turns: a mission of the old set answers with the new lists and pays nothing.
        server.Time.Advance(TimeSpan.FromHours(14));
        var changed = await server.Client.Post("quest/rewardDailyMission", new { mission_index = 9999 }, token);
        Assert.Equal(802, changed.Result);
        Assert.Equal((gold, gem), (changed.Data["gold"]!.GetValue<long>(), changed.Data["gem"]!.GetValue<long>()));
        Assert.Equal((21, 0L, false, false), Daily(changed.Data, 21));
        Assert.Equal(800, (await server.Client.Post("quest/rewardDailyMission", new { mission_index = 21 }, token)).Result);
    }
}
