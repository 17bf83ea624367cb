/*
 * Drives an expedition through the server's HTTP calls: enterPE opens a run, spawnPEMonster hands
 * out the stage rows of its rank one by one, deadPEMonster pays for a kill and clearPE ends the
 * run. The server keeps the run between calls, so their order matters: a kill pays only on a row
 * already handed out, and nothing is accepted after the clear. The second test follows the price
 * and the number of daily plays across a change of day.
 */
using Qirvane.DesignData.Engine;
using Qirvane.DesignData.Tables;
using Qirvane.Server.Tests.Support;

namespace Qirvane.Server.Tests;

/// <summary>Two named rows of rank 1 and one of rank 2; three plays a day, the first one free, then 20 gems each.</summary>
public sealed class ExpeditionTests
{
    const int First = 20000, Second = 20001, RankTwo = 20002;

    static rtDataMethod Tables()
    {
        var m = StageTables.Build();
        var gem = m.GetData(rtDataEnum.TABLE.Currency, 1001)!;
        var gold = m.GetData(rtDataEnum.TABLE.Currency, 1002)!;
        var mode = (rtDataStageMode)m.Alloc(rtDataEnum.TABLE.StageMode, 2, out _)!;
        (mode.m_eStageModeType, mode.m_DayPlayCount, mode.m_FreeCount, mode.m_PayCount) = (CommDefine.StageModeType.SMT_Named, 3, 1, 20);
        // The mode row holds only the price of 20; this link makes gems the currency it is paid
        // in.
        mode.AppendLinkData("linkPayItem", gem);
        // The two rows of rank 1 must come out in this order during a run, while the row of rank 2
        // must stay out of it.
        foreach (var (index, rank) in new[] { (First, CommDefine.StageRank.SR_1), (Second, CommDefine.StageRank.SR_1), (RankTwo, CommDefine.StageRank.SR_2) })
        {
            var row = (rtDataNamedStage)m.Alloc(rtDataEnum.TABLE.NamedStage, index, out _)!;
            row.m_eStageRank = rank;
            row.m_eStageType = CommDefine.StageType.ST_NamedHunter;
            row.AppendLinkData("linkRewardItem1", gold);
        }
        return m;
    }

    /// <summary>
    /// Only the rank varies between the tests; the mode stays the same.
    /// </summary>
    static object Enter(int rank = 1) => new { stage_mode = 1, stage_rank = rank };

    [Fact]
    public async Task A_run_grants_each_row_once_in_order_and_pays_each_kill_once()
    {
        await using var server = await TestServer.Start(tables: Tables());
        var player = await Player.Create(server.Client, "Hunter");
        var token = player.AccessToken;
        Assert.Equal(3, player.Snapshot.Get<int>("named_play_count"));
        var gold = player.Snapshot.Get<long>("gold");

        // Without a cleared stage of rank 2 the second rank is refused.
        Assert.Equal(420, (await server.Client.Post("pe/enterPE", Enter(2), token)).Result);
        var run = await server.Client.Post("pe/enterPE", Enter(), token);
        Assert.Equal(1, run.Result);
        // The count drops from 3 to 2, so the refused entry for rank 2 above cost no play.
        Assert.Equal((First, 2000, 2), (run.Data.Get<int>("index"), run.Data.Get<int>("hero_select_id"),
            run.Data.Get<int>("named_play_count")));
        Assert.False(Assert.Single(run.Data.Array("character_info")).Get<bool>("dead"));

        var spawns = new List<int>();
        // Asks three times although the rank has two rows. The extra call answers 2, an end of the
        // list and not an error, and adds no row.
        for (var i = 0; i < 3; i++)
        {
            var spawn = await server.Client.Post("pe/spawnPEMonster", new { spawn_index = i }, token);
            if (spawn.Result == 1) spawns.Add(spawn.Data.Get<int>("stage_index"));
            else Assert.Equal(2, spawn.Result);
        }
        Assert.Equal([First, Second], spawns);

        // The second row is fought before the first: a kill needs its row to have been granted,
        // not the earlier row to be finished.
        var kill = await server.Client.Post("pe/deadPEMonster", new { stage_index = Second, unit_index = 5 }, token);
        Assert.Equal(1, kill.Result);
        Assert.Equal(gold + ExpeditionFeatureGold, kill.Data.Get<long>("gold"));
        Assert.Single(kill.Data.Array("add_item"));
        // The same unit on the same row is refused the second time, so a repeated call cannot earn
        // its gold again.
        Assert.Equal(424, (await server.Client.Post("pe/deadPEMonster", new { stage_index = Second, unit_index = 5 }, token)).Result);
        // A row that was never granted pays nothing either.
        Assert.Equal(424, (await server.Client.Post("pe/deadPEMonster", new { stage_index = RankTwo, unit_index = 6 }, token)).Result);

        var fell = await server.Client.Post("pe/deadPEHero", new { index_hero = 2000 }, token);
        Assert.True(Assert.Single(fell.Data.Array("character_info")).Get<bool>("dead"));
        // A fallen hero cannot be chosen again within the run.
        Assert.Equal(425, (await server.Client.Post("pe/changePEHero", new { index_hero = 2000 }, token)).Result);

        Assert.Equal(1, (await server.Client.Post("pe/clearPE", new { }, token)).Result);
        Assert.Equal(423, (await server.Client.Post("pe/spawnPEMonster", new { spawn_index = 3 }, token)).Result);
        // Row First was granted and this unit was never killed, so only the end of the run can
        // explain the refusal, with 423 instead of 424.
        Assert.Equal(423, (await server.Client.Post("pe/deadPEMonster", new { stage_index = First, unit_index = 4 }, token)).Result);
    }

    /// <summary>
    /// Taken from the feature itself, so the kill test follows a change of the amount.
    /// </summary>
    const long ExpeditionFeatureGold = Features.Expedition.ExpeditionFeature.KillGold;

    [Fact]
    public async Task Plays_past_the_free_ones_cost_gems_and_refill_at_the_turn_of_the_day()
    {
        // 30 gems cover one paid play at 20; the 10 left over are too few for the next.
        await using var server = await TestServer.Start(tables: Tables(), newAccount: new NewAccountSettings { Gem = 30 });
        var player = await Player.Create(server.Client, "Payer");
        var token = player.AccessToken;

        var free = await server.Client.Post("pe/enterPE", Enter(), token);
        Assert.Equal((30L, 2), (free.Data.Get<long>("gem"), free.Data.Get<int>("named_play_count")));
        var paid = await server.Client.Post("pe/enterPE", Enter(), token);
        Assert.Equal((10L, 1), (paid.Data.Get<long>("gem"), paid.Data.Get<int>("named_play_count")));
        // 10 gems left for a 20-gem play: refused, and the play is kept.
        Assert.Equal(200, (await server.Client.Post("pe/enterPE", Enter(), token)).Result);

        server.Time.Advance(TimeSpan.FromDays(1));
        var again = await server.Client.Post("pe/enterPE", Enter(), token);
        // The new day brings back all three plays, the free one included: this entry leaves 2
        // plays and the same 10 gems. The next one has to be paid for, so it is refused again
        // although plays remain.
        Assert.Equal((10L, 2), (again.Data.Get<long>("gem"), again.Data.Get<int>("named_play_count")));
        Assert.Equal(200, (await server.Client.Post("pe/enterPE", Enter(), token)).Result);
    }
}
