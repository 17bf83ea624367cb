/*
 * Plays the named rank battle by posting requests to a test server and checking the result codes
 * and data that come back. Tables builds the design data; each test starts a server on it, creates
 * a player and sends that player's access token along. A run goes enter, spawn, dead for a kill,
 * then clear or done, and rank/getBossRank shows the record it leaves. Play counts and open hours
 * follow the server clock, which starts at 10:00 and is moved with server.Time.Advance.
 */
using Qirvane.DesignData.Engine;
using Qirvane.DesignData.Tables;
using Qirvane.Server.Tests.Support;

namespace Qirvane.Server.Tests;

/// <summary>Two named rank rows of different ranks, paying gold (or another currency); two plays a day.</summary>
public sealed class RankBattleTests
{
    const int First = 40000, Second = 40001;

    /// <summary>
    /// Both stage rows link the same Currency row as their reward. The index given must exist in
    /// the tables of StageTables.Build, as the lookup is used without a null check.
    /// </summary>
    static rtDataMethod Tables(int reward = 1002)
    {
        var m = StageTables.Build();
        var gold = m.GetData(rtDataEnum.TABLE.Currency, reward)!;
        // The 4 is only this row's index. Requests name the mode by another number: Named sends 3,
        // and stage_mode 4 is refused although this row exists.
        var mode = (rtDataStageMode)m.Alloc(rtDataEnum.TABLE.StageMode, 4, out _)!;
        (mode.m_eStageModeType, mode.m_DayPlayCount) = (CommDefine.StageModeType.SMT_NamedRank, 2);
        foreach (var (index, rank) in new[] { (First, CommDefine.StageRank.SR_1), (Second, CommDefine.StageRank.SR_3) })
        {
            var row = (rtDataNamedRankStage)m.Alloc(rtDataEnum.TABLE.NamedRankStage, index, out _)!;
            (row.m_eStageRank, row.m_eStageType) = (rank, CommDefine.StageType.ST_NamedRank);
            row.AppendLinkData("linkRewardItem", gold);
        }
        return m;
    }

    static readonly object Named = new { stage_mode = 3 };

    [Fact]
    public async Task A_run_grants_every_row_pays_each_kill_once_and_keeps_the_best_run()
    {
        await using var server = await TestServer.Start(tables: Tables());
        var token = (await Player.Create(server.Client, "Ranker")).AccessToken;

        var run = await server.Client.Post("rank_battle/enterRankBattle", Named, token);
        Assert.Equal(1, run.Result);
        // Entering answers with the first row, no kills yet, and the play just used already
        // counted.
        Assert.Equal((First, 0, 1), (run.Data.Get<int>("index"), run.Data.Get<int>("clear_count"),
            run.Data.Get<int>("named_rank_play_count")));
        // Every row of the table, whatever its rank, then the end of the spawns.
        var spawns = new List<int>();
        // The two rows take spawn_index 0 and 1, so index 2 must answer 2, the end of the spawns.
        // The comparison after the loop also fixes their order.
        for (var i = 0; i < 3; i++)
        {
            var spawn = await server.Client.Post("rank_battle/spawnRankBattleMonster", new { spawn_index = i }, token);
            if (spawn.Result == 1) spawns.Add(spawn.Data.Get<int>("stage_index"));
            else Assert.Equal(2, spawn.Result);
        }
        Assert.Equal([First, Second], spawns);

        // The second row is killed first, so kills need not follow the spawn order. clear_count
        // goes to 1 here, is not raised by the repeat that answers 434, and reaches 2 with the
        // other row.
        var kill = await server.Client.Post("rank_battle/deadRankBattleMonster", new { stage_index = Second, unit_index = 3 }, token);
        Assert.Equal(1, kill.Result);
        Assert.Equal(1, kill.Data.Get<int>("clear_count"));
        Assert.Single(kill.Data.Array("add_item"));
        Assert.Equal(434, (await server.Client.Post("rank_battle/deadRankBattleMonster", new { stage_index = Second, unit_index = 3 }, token)).Result);
        Assert.Equal(2, (await server.Client.Post("rank_battle/deadRankBattleMonster", new { stage_index = First, unit_index = 4 }, token)).Data.Get<int>("clear_count"));

        // Text that is no time is refused with 431 and must not end the run: the valid clear right
        // after it succeeds.
        Assert.Equal(431, (await server.Client.Post("rank_battle/clearRankBattle", new { play_time = "later" }, token)).Result);
        Assert.Equal(1, (await server.Client.Post("rank_battle/clearRankBattle", new { play_time = "00:04:10.5000000" }, token)).Result);
        // The run is over: no more kills are paid.
        Assert.Equal(433, (await server.Client.Post("rank_battle/deadRankBattleMonster", new { stage_index = First, unit_index = 4 }, token)).Result);

        var ranks = await server.Client.Post("rank/getBossRank", new { }, token);
        var mine = ranks.Data["my_named_rank"]!;
        // Both kills count, and the half second of the sent 00:04:10.5 is dropped.
        Assert.Equal((2, "00:04:10"), (mine.Get<int>("clear_count"), mine.Get<string>("clear_time")));
        var rows = ranks.Data.Array("named_rank_results");
        Assert.Equal(Enumerable.Range(1, 10), rows.Select(r => r.Get<int>("rank")));
        Assert.Contains(rows, r => r.Get<string>("nickname") == "Ranker" && r.Get<int>("rank") == mine.Get<int>("rank"));
        // A named run leaves the boss record at 0.
        Assert.Equal(0, ranks.Data.Node("my_boss_rank").Get<int>("clear_count"));

        // A worse run that is left early is reported as done: it keeps the better record and still answers 1.
        await server.Client.Post("rank_battle/enterRankBattle", Named, token);
        // One kill in one minute stands against two kills in 4:10, so a shorter time must not beat
        // a higher count. This run also uses the second and last play of the day.
        await server.Client.Post("rank_battle/spawnRankBattleMonster", new { spawn_index = 0 }, token);
        await server.Client.Post("rank_battle/deadRankBattleMonster", new { stage_index = First, unit_index = 4 }, token);
        Assert.Equal(1, (await server.Client.Post("rank_battle/doneRankBattle", new { play_time = "00:01:00" }, token)).Result);
        Assert.Equal(1, (await server.Client.Post("rank_battle/doneRankBattle", new { play_time = "00:01:00" }, token)).Result);
        Assert.Equal(2, (await server.Client.Post("rank/getBossRank", new { }, token)).Data.Node("my_named_rank").Get<int>("clear_count"));
    }

    [Theory]
    // Gold: 500 a kill at rank 1, doubled for each rank above. Gems are no gold: a kill pays them as it pays an item.
    [InlineData(1002, 1000L + 2000, 100L)]
    [InlineData(1001, 1000L, 100L + 4)]
    public async Task A_kill_at_rank_3_pays_its_currency_by_the_rank(int currency, long gold, long gems)
    {
        await using var server = await TestServer.Start(tables: Tables(currency));
        var token = (await Player.Create(server.Client, "Payee")).AccessToken;
        await server.Client.Post("rank_battle/enterRankBattle", Named, token);
        await server.Client.Post("rank_battle/spawnRankBattleMonster", new { spawn_index = 0 }, token);
        await server.Client.Post("rank_battle/spawnRankBattleMonster", new { spawn_index = 1 }, token);
        var kill = await server.Client.Post("rank_battle/deadRankBattleMonster", new { stage_index = Second, unit_index = 1 }, token);
        // The player starts with 1000 gold and 100 gems. SR_3 is two steps above rank 1, so gold
        // pays 500 * 2 * 2 = 2000, which makes 3000. In the gem case gold stays at 1000 and gems
        // go to 104.
        Assert.Equal((1, gold, gems), (kill.Result, kill.Data.Get<long>("gold"), kill.Data.Get<long>("gem")));
    }

    [Fact]
    public async Task Entry_needs_a_play_left_and_the_open_hours_and_plays_refill_with_the_day()
    {
        await using var server = await TestServer.Start(tables: Tables());
        var token = (await Player.Create(server.Client, "Late")).AccessToken;
        Assert.Equal(1, (await server.Client.Post("rank_battle/enterRankBattle", Named, token)).Result);
        // Entering again is allowed while the first run is neither cleared nor done, but it costs
        // a play. With m_DayPlayCount at 2, the third entry gets 432.
        Assert.Equal(1, (await server.Client.Post("rank_battle/enterRankBattle", Named, token)).Result);
        Assert.Equal(432, (await server.Client.Post("rank_battle/enterRankBattle", Named, token)).Result);
        // A boss rank battle without its mode row, and an unknown mode, are refused.
        Assert.Equal(430, (await server.Client.Post("rank_battle/enterRankBattle", new { stage_mode = 4 }, token)).Result);
        Assert.Equal(430, (await server.Client.Post("rank_battle/enterRankBattle", new { stage_mode = 1 }, token)).Result);

        // 23:30 is past the play hour (23:00): closed, and the rankings too.
        server.Time.Advance(TimeSpan.FromHours(13.5));
        Assert.Equal(430, (await server.Client.Post("rank_battle/enterRankBattle", Named, token)).Result);
        Assert.Equal(830, (await server.Client.Post("rank/getBossRank", new { }, token)).Result);
        // 23:30 plus one hour is 00:30 of the next day: entry is open again and the count
        // restarts, so this entry is number 1 and not 3.
        server.Time.Advance(TimeSpan.FromHours(1));
        var next = await server.Client.Post("rank_battle/enterRankBattle", Named, token);
        Assert.Equal((1, 1), (next.Result, next.Data.Get<int>("named_rank_play_count")));
    }
}
