/*
 * Plays the daily stages through the server's HTTP calls, on tables that hold one Monday and one
 * weekend stage. An entry rolls the reward and uses one of the day's plays; a later result or
 * failure call settles that roll, and infoDaily reports the plays and the stages entered. The
 * tests compare balances before and after, so they don't depend on what a new account starts with.
 * The weekday comes from the test server's clock, which moves only when a test advances it.
 */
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
            // Both stages get 10 monsters, 105 gold, 2 drops and 5 fire seeds for a clear. 105
            // does not divide evenly by 10, which lets the failure test see how gold for a single
            // kill is rounded.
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
        var gold = player.Snapshot.Get<long>("gold");

        var roll = await server.Client.Post("daily/enterDaily", new { stage_index = Monday }, token);
        Assert.Equal(1, roll.Result);
        Assert.Equal((Monday, 105), (roll.Data.Get<int>("index"), roll.Data.Get<int>("reward_gold")));
        var drops = roll.Data.Array("reward_item").Select(d => d.Get<long>("UID")).ToArray();
        Assert.Equal(2, drops.Length);

        // Nothing was picked up, yet a clear pays everything it rolled.
        var clear = await server.Client.Post("daily/resultDaily", new { stage_index = Monday, kill_count = 10, listGetRewardItem = Array.Empty<long>() }, token);
        Assert.Equal(1, clear.Result);
        Assert.Equal(gold + 105, clear.Data.Get<long>("gold"));
        var items = clear.Data.Array("item");
        // Both sides are sorted because the order of the items in the reply is not part of the
        // rule; only the set of rolled UIDs must match.
        Assert.Equal(drops.Order(), items.Where(i => i.Get<int>("ItemType") == 3).Select(i => i.Get<long>("UID")).Order());
        Assert.Equal(5UL, items.Single(i => i.Get<int>("nDataIndex") == FireSeed).Get<ulong>("ulCount"));

        // Settling again, as a clear or as a failure, still answers 1 but adds nothing and leaves
        // the gold as it was, so a client may safely repeat a call whose reply it lost. The drops
        // are named this time, to show that listing them does not pay them twice.
        foreach (var path in new[] { "daily/resultDaily", "daily/failedDaily" })
        {
            var repeat = await server.Client.Post(path, new { stage_index = Monday, kill_count = 10, listGetRewardItem = drops }, token);
            Assert.Equal(1, repeat.Result);
            Assert.Equal(gold + 105, repeat.Data.Get<long>("gold"));
            Assert.Empty(repeat.Data.Array("add_item"));
        }

        var info = await server.Client.Post("daily/infoDaily", new { }, token);
        // One entry was made, so play_count is 1: the repeated settlements above did not count as
        // plays.
        Assert.Equal((3, 3, 1), (info.Data.Get<int>("play_max"), info.Data.Get<int>("play_free"), info.Data.Get<int>("play_count")));
        var played = Assert.Single(info.Data.Array("difficults"));
        Assert.Equal((1, 3), (played.Get<int>("week"), played.Get<int>("diff")));
    }

    /// <summary>
    /// A kill is worth 105 / 10 = 10 gold in whole numbers, so 4 kills pay 40 and not 42. The kill
    /// count is held between 0 and the stage's 10 monsters: -5 pays 0, and int.MaxValue pays 10 *
    /// 10 = 100, which is less than the 105 of a clear.
    /// </summary>
    [Theory]
    [InlineData(4, 40)]
    [InlineData(-5, 0)]
    [InlineData(int.MaxValue, 100)]
    public async Task A_failure_pays_its_kills_and_only_the_rolled_items_picked_up(int kills, long earned)
    {
        await using var server = await TestServer.Start(tables: Tables());
        var player = await Player.Create(server.Client, "Faller");
        var token = player.AccessToken;
        var gold = player.Snapshot.Get<long>("gold");
        var roll = await server.Client.Post("daily/enterDaily", new { stage_index = Monday }, token);
        var kept = roll.Data.Array("reward_item")[0].Get<long>("UID");

        // The list names one rolled item twice and two UIDs that were never rolled. Just the one
        // item may come back, and no fire seeds, since those belong to a clear.
        var failed = await server.Client.Post("daily/failedDaily",
            new { stage_index = Monday, kill_count = kills, listGetRewardItem = new[] { kept, kept, 77L, -1L } }, token);
        Assert.Equal(1, failed.Result);
        Assert.Equal(gold + earned, failed.Data.Get<long>("gold"));
        Assert.Equal([kept], failed.Data.Array("item").Select(i => i.Get<long>("UID")));
    }

    [Fact]
    public async Task Entry_follows_the_utc_weekday_and_the_plays_of_the_day()
    {
        await using var server = await TestServer.Start(tables: Tables());
        var token = (await Player.Create(server.Client, "Counter")).AccessToken;

        // The weekend stage is refused on a Monday just like an index with no row. These refusals
        // use up no play, as three entries still succeed afterwards.
        foreach (var index in new[] { Weekend, 12345, 0, -1 })
            Assert.Equal(400, (await server.Client.Post("daily/enterDaily", new { stage_index = index }, token)).Result);
        for (var i = 0; i < 3; i++)
            Assert.Equal(1, (await server.Client.Post("daily/enterDaily", new { stage_index = Monday }, token)).Result);
        var spent = await server.Client.Post("daily/enterDaily", new { stage_index = Monday }, token);
        // The fourth entry of the day is refused, and the count below stays at 3.
        Assert.Equal(422, spent.Result);
        Assert.Equal(3, (await server.Client.Post("daily/infoDaily", new { }, token)).Data.Get<int>("play_count"));

        // A settle of another stage than the one entered pays nothing.
        var wrong = await server.Client.Post("daily/resultDaily", new { stage_index = Weekend, kill_count = 10, listGetRewardItem = Array.Empty<long>() }, token);
        Assert.Empty(wrong.Data.Array("add_item"));

        // Saturday just after midnight: a new day, with the weekend's stages.
        server.Time.Advance(TimeSpan.FromDays(5) - TimeSpan.FromHours(10) + TimeSpan.FromSeconds(1));
        // The clock began on Monday at 10:00, so five days less ten hours, plus a second, is
        // Saturday 00:00:01. The plays start again from 0 at that point.
        Assert.Equal(0, (await server.Client.Post("daily/infoDaily", new { }, token)).Data.Get<int>("play_count"));
        Assert.Equal(400, (await server.Client.Post("daily/enterDaily", new { stage_index = Monday }, token)).Result);
        Assert.Equal(1, (await server.Client.Post("daily/enterDaily", new { stage_index = Weekend }, token)).Result);
        var info = await server.Client.Post("daily/infoDaily", new { }, token);
        // Monday's stage is still listed on Saturday although it was never cleared in this test,
        // so the list follows entries and outlives the day. The pairs are (week, diff): (1, 3) for
        // the Monday row and (6, 2) for the weekend one.
        Assert.Equal([(1, 3), (6, 2)], info.Data.Array("difficults").Select(d => (d.Get<int>("week"), d.Get<int>("diff"))));
    }
}
