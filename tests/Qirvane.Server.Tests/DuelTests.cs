/*
 * Runs duels through the server's HTTP calls. enterPVP takes a ticket or gems and names an
 * opponent, and resultPVP scores the match if the report names that same opponent. History,
 * ranking and season rewards are then read back through their own calls, and sendPVPReward turns
 * the rewards into mail. Report builds a result from the reply to an entry, and Score reads the
 * player's points from the reply to a result. The Result values compared here are the game's own
 * codes, where 1 is success; tickets, seasons and opening hours follow the test server's clock.
 */
using System.Text.Json.Nodes;
using Qirvane.DesignData.Engine;
using Qirvane.DesignData.Tables;
using Qirvane.Server.Features.Duel;
using Qirvane.Server.Tests.Support;

namespace Qirvane.Server.Tests;

/// <summary>Two tiers (the second from 25 points, paying 50 gems), a ranking reward for ranks 1-20 and one blessing.</summary>
public sealed class DuelTests
{
    const int Blessing = 9101;

    static rtDataMethod Tables()
    {
        var m = StageTables.Build();
        var gem = m.GetData(rtDataEnum.TABLE.Currency, 1001)!;
        var gold = m.GetData(rtDataEnum.TABLE.Currency, 1002)!;
        // Each entry is (row index, points needed, gems paid): the first tier is open from 0
        // points and pays 10 gems.
        foreach (var (index, accrue, reward) in new[] { (1, 0, 10UL), (2, 25, 50UL) })
        {
            var tier = (rtDataTier)m.Alloc(rtDataEnum.TABLE.Tier, index, out _)!;
            (tier.m_AccruePoint, tier.m_RewardCount) = (accrue, reward);
            // The row stores only the count; which currency it pays comes from the linked row,
            // 1001 for gems and 1002 for gold.
            tier.AppendLinkData("linkRewardItem", gem);
        }
        // Pays 1000 gold and 5 gems, the amounts that the season test expects back as two separate
        // rewards.
        var rank = (rtDataPVPReward)m.Alloc(rtDataEnum.TABLE.PVPReward, 1, out _)!;
        (rank.m_RankStart, rank.m_RankEnd, rank.m_RewardCount_1, rank.m_RewardCount_2) = (1, 20, 1000, 5);
        rank.AppendLinkData("linkRewardItem_1", gold);
        rank.AppendLinkData("linkRewardItem_2", gem);
        var buff = m.Alloc(rtDataEnum.TABLE.Buff, Blessing, out _)!;
        // The bonus is drawn between the two values, so a test can check only its range. The
        // linked buff row gives the index that the entry reports.
        var bless = (rtDataPVPBuff)m.Alloc(rtDataEnum.TABLE.PVPBuff, 1, out _)!;
        (bless.m_fMinValue, bless.m_fMaxValue) = (0.1f, 0.2f);
        bless.AppendLinkData("linkBuff", buff);
        return m;
    }

    /// <summary>
    /// Copies the opponent's ids from the entry's reply, since a report that names anyone else is
    /// refused. The result is 1 for a win, 0 for a draw and -1 for a defeat.
    /// </summary>
    static object Report(JsonObject entry, int result) => new
    {
        enemy_id = entry.Get<ulong>("pvp_enemy_id"),
        pvp_enemy_character_id = entry.Node("pvp_enemy_character").Get<int>("nDataIndex"),
        pvp_result = result,
    };

    /// <summary>
    /// The score travels on the player's hero, item 2000, in the reply's item list. Single throws
    /// if the hero is missing or listed twice, so a reply without him fails the test.
    /// </summary>
    static int Score(JsonObject reply) => reply.Array("item").Single(i => i.Get<int>("nDataIndex") == 2000).Get<int>("TierScore");

    [Fact]
    public async Task Tickets_then_gems_pay_the_entry_and_each_match_is_scored_once()
    {
        // 30 gems pay for exactly one entry at 20 and leave 10, too few for another.
        await using var server = await TestServer.Start(tables: Tables(), newAccount: new NewAccountSettings { Gem = 30 });
        var token = (await Player.Create(server.Client, "Duelist")).AccessToken;
        Task<Answer> Enter(int bless = 0) => server.Client.Post("pvp/enterPVP", new { usePvPBuff = bless }, token);

        var first = await Enter(bless: 1);
        Assert.Equal(1, first.Result);
        // pvp_play_count is the number of tickets left, 4 of 5 after this entry; the gems are
        // untouched while tickets remain.
        Assert.Equal((4, 30L), (first.Data.Get<int>("pvp_play_count"), first.Data.Get<long>("gem")));
        Assert.Equal(Blessing, first.Data.Get<int>("my_indexBuff"));
        Assert.InRange(first.Data.Get<float>("my_valueBuff"), 0.1f, 0.2f);
        // With nobody else on the server the opponent is a rival fighting with a copy of the player's hero.
        Assert.Equal(2000, first.Data.Node("pvp_enemy_character").Get<int>("nDataIndex"));
        Assert.NotEmpty(first.Data.Array("pvp_enemy_equiped_weapon"));

        // A report against an opponent who was never assigned is refused without using up the
        // match, because the true report below still counts.
        Assert.Equal(840, (await server.Client.Post("pvp/resultPVP", new { enemy_id = 5UL, pvp_enemy_character_id = 2000, pvp_result = 1 }, token)).Result);
        var win = await server.Client.Post("pvp/resultPVP", Report(first.Data, 1), token);
        Assert.Equal(1, win.Result);
        Assert.Equal(DuelFeature.WinPoints, Score(win.Data));
        Assert.Equal(1, win.Data.Node("pvp_character")[0].Get<int>("SeasonConsecutive"));
        // The match is closed by its first report, so sending the same win again cannot add points
        // twice.
        Assert.Equal(840, (await server.Client.Post("pvp/resultPVP", Report(first.Data, 1), token)).Result);

        // Two defeats take 40 points from 30: the score stops at 0.
        for (var i = 0; i < 2; i++)
        {
            var match = await Enter();
            var loss = await server.Client.Post("pvp/resultPVP", Report(match.Data, -1), token);
            // DefeatPoints is negative and therefore added: 30 - 20 = 10 after the first defeat,
            // then 30 - 40 = -10, held at 0.
            Assert.Equal(Math.Max(0, DuelFeature.WinPoints + (i + 1) * DuelFeature.DefeatPoints), Score(loss.Data));
        }
        var draw = await Enter();
        // The score stood at 0, so what it shows now is the draw's points alone.
        Assert.Equal(DuelFeature.DrawPoints, Score((await server.Client.Post("pvp/resultPVP", Report(draw.Data, 0), token)).Data));

        // The fifth entry spends the last ticket; the sixth costs 20 gems, the seventh finds too few.
        Assert.Equal(0, (await Enter()).Data.Get<int>("pvp_play_count"));
        var paid = await Enter();
        Assert.Equal((0, 10L), (paid.Data.Get<int>("pvp_play_count"), paid.Data.Get<long>("gem")));
        // 200 is the game's code for too few gems and means a refusal here, not the HTTP status
        // OK.
        Assert.Equal(200, (await Enter()).Result);
        // A ticket is back ten minutes later.
        server.Time.Advance(TimeSpan.FromMinutes(10));
        // With 10 gems left this entry cannot have been paid for, so its success proves that a
        // ticket came back.
        Assert.Equal(1, (await Enter()).Result);

        var history = (await server.Client.Post("pvp/getPVPResult", new { }, token)).Data.Array("pvp_result");
        // The newest match comes first. The later entries were never reported, so they leave no
        // trace in the history.
        Assert.Equal([0, -1, -1, 1], history.Select(h => h.Get<int>("result_value")));
        var ranks = await server.Client.Post("pvp/getPVPRankResult", new { }, token);
        var mine = ranks.Data["pvp_my_rank_result"]!;
        Assert.True(mine.Get<int>("rank") > 0);
        Assert.Contains(ranks.Data.Array("pvp_rank_result"), r => r.Get<string>("nickname") == "Duelist");
    }

    [Fact]
    public async Task Another_account_on_the_server_is_the_opponent()
    {
        // With two accounts, Elder is the only possible opponent for Junior, so the name can be
        // checked exactly.
        await using var server = await TestServer.Start(tables: Tables());
        var elder = (await Player.Create(server.Client, "Elder")).AccessToken;
        var token = (await Player.Create(server.Client, "Junior")).AccessToken;
        var match = await server.Client.Post("pvp/enterPVP", new { usePvPBuff = 0 }, token);
        Assert.Equal(("Elder", 0), (match.Data.Get<string>("pvp_enemy_nickname"), match.Data.Get<int>("my_indexBuff")));
        Assert.Equal(1, (await server.Client.Post("pvp/resultPVP", Report(match.Data, 1), token)).Result);
        // The opponent's history holds the match too, as its defeat against the player.
        var theirs = (await server.Client.Post("pvp/getPVPResult", new { }, elder)).Data.Array("pvp_result");
        var entry = Assert.Single(theirs)!;
        Assert.Equal(("Elder", "Junior", -1), (entry.Get<string>("player_nickname"), entry.Get<string>("enemy_nickname"), entry.Get<int>("result_value")));
        var mine = (await server.Client.Post("pvp/getPVPResult", new { }, token)).Data.Array("pvp_result");
        // Each side holds the one match once, seen from its own side: a win here, a defeat for
        // Elder.
        Assert.Equal(1, Assert.Single(mine).Get<int>("result_value"));
    }

    [Fact]
    public async Task The_turn_of_the_season_leaves_rewards_that_are_claimed_as_mail()
    {
        await using var server = await TestServer.Start(tables: Tables());
        var token = (await Player.Create(server.Client, "Season")).AccessToken;
        var match = await server.Client.Post("pvp/enterPVP", new { usePvPBuff = 0 }, token);
        // One win gives 30 points, past the 25 of the second tier, which is why 50 gems and not 10
        // are due at the end of the season.
        await server.Client.Post("pvp/resultPVP", Report(match.Data, 1), token);
        Assert.Empty((await server.Client.Post("pvp/getPVPReward", new { }, token)).Data.Array("pvp_rewards"));

        // The test clock stands on a Monday; seasons start on Sundays.
        server.Time.Advance(TimeSpan.FromDays(6));
        var rewards = (await server.Client.Post("pvp/getPVPReward", new { }, token)).Data.Array("pvp_rewards");
        // Type 13 carries the tier's 50 gems; type 14 carries the ranking row's gold and gems as
        // two entries, in the order of its links.
        Assert.Equal([(13, 1001, 50L), (14, 1002, 1000L), (14, 1001, 5L)],
            rewards.Select(r => (r.Get<int>("reward_type"), r.Get<int>("reward_item_index"), r.Get<long>("reward_item_count"))));
        // Three places are listed although the test creates a single account.
        Assert.Equal([1, 2, 3], (await server.Client.Post("pvp/getPVPLastTopRank", new { }, token)).Data.Array("pvp_last_rank")
            .Select(r => r.Get<int>("rank")));
        Assert.Empty((await server.Client.Post("pvp/getPVPResult", new { }, token)).Data.Array("pvp_result"));
        // The new season starts without history, and rank 0 stands for a player not yet ranked in
        // it.
        Assert.Equal(0, (await server.Client.Post("pvp/getPVPRankResult", new { }, token)).Data.Node("pvp_my_rank_result").Get<int>("rank"));

        var mail = await server.Client.Post("pvp/sendPVPReward", new { }, token);
        Assert.Equal(3, mail.Data.Array("posts").Count);
        Assert.Empty((await server.Client.Post("pvp/getPVPReward", new { }, token)).Data.Array("pvp_rewards"));
        // Sending again leaves the same three letters: the rewards were used up by the first call,
        // so none is mailed twice.
        Assert.Equal(3, (await server.Client.Post("pvp/sendPVPReward", new { }, token)).Data.Array("posts").Count);
    }

    [Fact]
    public async Task Duels_close_at_the_play_hour()
    {
        await using var server = await TestServer.Start(tables: Tables());
        var token = (await Player.Create(server.Client, "Night")).AccessToken;
        // The clock starts at 10:00, so this is 23:30. Entry is refused then, while the player's
        // own duel information stays available.
        server.Time.Advance(TimeSpan.FromHours(13.5));
        Assert.Equal(840, (await server.Client.Post("pvp/enterPVP", new { usePvPBuff = 0 }, token)).Result);
        Assert.Equal(1, (await server.Client.Post("pvp/getMyBattlInfo", new { }, token)).Result);
    }
}
