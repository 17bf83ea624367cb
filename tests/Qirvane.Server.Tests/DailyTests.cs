using System.Text.Json.Nodes;
using Qirvane.DesignData.Engine;
using Qirvane.DesignData.Tables;
using Qirvane.Server.Tests.Support;

namespace Qirvane.Server.Tests;

/// <summary>The clock starts on a Monday; stage 901 is Monday's, 961 the weekend's.</summary>
public sealed class DailyTests
{
    const int Monday = 901, Weekend = 961, FireSeed = 3001;

    static rtDataMethod Tables()
    {
        var m = StageTables.Build();
        foreach (var (index, day, difficulty) in new[] { (Monday, CommDefine.WeekType.WT_Monday, CommDefine.DifficultType.DT_Normal),
                     (Weekend, CommDefine.WeekType.WT_Weekend, CommDefine.DifficultType.DT_Easy) })
        {
            var row = (rtDataDailyStage)m.Alloc(rtDataEnum.TABLE.DailyStage, index, out _)!;
            (row.m_eDayType, row.m_eDifficultType, row.m_ClearMonsterCount, row.m_GoldRewardCount, row.m_DropRewardCount) =
                (day, difficulty, 10, 105, 2);
            (row.m_ClearRewardItem, row.m_ClearRewardCount) = (FireSeed, 5);
        }
        return m;
    }

    [Fact]
    public async Task A_clear_pays_the_whole_roll_and_the_clear_reward_once()
    {
        await using var server = await TestServer.Start(tables: Tables());
        var player = await Player.Create(server.Client, "Delver");
        var token = player.AccessToken;
        var gold = player.Snapshot["gold"]!.GetValue<long>();

        var roll = await server.Client.Post("daily/enterDaily", new { stage_index = Monday }, token);
        Assert.Equal(1, roll.Result);
        Assert.Equal((Monday, 105), (roll.Data["index"]!.GetValue<int>(), roll.Data["reward_gold"]!.GetValue<int>()));
        var drops = roll.Data["reward_item"]!.AsArray().Select(d => d!["UID"]!.GetValue<long>()).ToArray();
        Assert.Equal(2, drops.Length);

        // Nothing was picked up, yet a clear pays everything it rolled.
        var clear = await server.Client.Post("daily/resultDaily", new { stage_index = Monday, kill_count = 10, listGetRewardItem = Array.Empty<long>() }, token);
        Assert.Equal(1, clear.Result);
        Assert.Equal(gold + 105, clear.Data["gold"]!.GetValue<long>());
        var items = clear.Data["item"]!.AsArray();
        Assert.Equal(drops.Order(), items.Where(i => i!["ItemType"]!.GetValue<int>() == 3).Select(i => i!["UID"]!.GetValue<long>()).Order());
        Assert.Equal(5UL, items.Single(i => i!["nDataIndex"]!.GetValue<int>() == FireSeed)!["ulCount"]!.GetValue<ulong>());

        foreach (var path in new[] { "daily/resultDaily", "daily/failedDaily" })
        {
            var repeat = await server.Client.Post(path, new { stage_index = Monday, kill_count = 10, listGetRewardItem = drops }, token);
            Assert.Equal(1, repeat.Result);
            Assert.Equal(gold + 105, repeat.Data["gold"]!.GetValue<long>());
            Assert.Empty(repeat.Data["add_item"]!.AsArray());
        }

        var info = await server.Client.Post("daily/infoDaily", new { }, token);
        Assert.Equal((3, 3, 1), (info.Data["play_max"]!.GetValue<int>(), info.Data["play_free"]!.GetValue<int>(), info.Data["play_count"]!.GetValue<int>()));
        var played = Assert.Single(info.Data["difficults"]!.AsArray())!;
        Assert.Equal((1, 3), (played["week"]!.GetValue<int>(), played["diff"]!.GetValue<int>()));
    }

    [Theory]
    [InlineData(4, 40)]
    [InlineData(-5, 0)]
    [InlineData(int.MaxValue, 100)]
    public async Task A_failure_pays_its_kills_and_only_the_rolled_items_picked_up(int kills, long earned)
    {
        await using var server = await TestServer.Start(tables: Tables());
        var player = await Player.Create(server.Client, "Faller");
        var token = player.AccessToken;
        var gold = player.Snapshot["gold"]!.GetValue<long>();
        var roll = await server.Client.Post("daily/enterDaily", new { stage_index = Monday }, token);
        var kept = roll.Data["reward_item"]!.AsArray()[0]!["UID"]!.GetValue<long>();

        var failed = await server.Client.Post("daily/failedDaily",
            new { stage_index = Monday, kill_count = kills, listGetRewardItem = new[] { kept, kept, 77L, -1L } }, token);
        Assert.Equal(1, failed.Result);
        Assert.Equal(gold + earned, failed.Data["gold"]!.GetValue<long>());
        Assert.Equal([kept], failed.Data["item"]!.AsArray().Select(i => i!["UID"]!.GetValue<long>()));
    }

    [Fact]
    public async Task Entry_follows_the_utc_weekday_and_the_plays_of_the_day()
    {
        await using var server = await TestServer.Start(tables: Tables());
        var token = (await Player.Create(server.Client, "Counter")).AccessToken;

        foreach (var index in new[] { Weekend, 12345, 0, -1 })
            Assert.Equal(400, (await server.Client.Post("daily/enterDaily", new { stage_index = index }, token)).Result);
        for (var i = 0; i < 3; i++)
            Assert.Equal(1, (await server.Client.Post("daily/enterDaily", new { stage_index = Monday }, token)).Result);
        var spent = await server.Client.Post("daily/enterDaily", new { stage_index = Monday }, token);
        Assert.Equal(422, spent.Result);
        Assert.Equal(3, (await server.Client.Post("daily/infoDaily", new { }, token)).Data["play_count"]!.GetValue<int>());

        // A settle of another stage than the one entered pays nothing.
        var wrong = await server.Client.Post("daily/resultDaily", new { stage_index = Weekend, kill_count = 10, listGetRewardItem = Array.Empty<long>() }, token);
        Assert.Empty(wrong.Data["add_item"]!.AsArray());

        // Saturday just after midnight: a new day, with the weekend's stages.
        server.Time.Advance(TimeSpan.FromDays(5) - TimeSpan.FromHours(10) + TimeSpan.FromSeconds(1));
        Assert.Equal(0, (await server.Client.Post("daily/infoDaily", new { }, token)).Data["play_count"]!.GetValue<int>());
        Assert.Equal(400, (await server.Client.Post("daily/enterDaily", new { stage_index = Monday }, token)).Result);
        Assert.Equal(1, (await server.Client.Post("daily/enterDaily", new { stage_index = Weekend }, token)).Result);
        var info = await server.Client.Post("daily/infoDaily", new { }, token);
        Assert.Equal([(1, 3), (6, 2)], info.Data["difficults"]!.AsArray().Select(d => (d!["week"]!.GetValue<int>(), d["diff"]!.GetValue<int>())));
    }
}
