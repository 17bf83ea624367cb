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
        foreach (var (index, accrue, reward) in new[] { (1, 0, 10UL), (2, 25, 50UL) })
        {
            var tier = (rtDataTier)m.Alloc(rtDataEnum.TABLE.Tier, index, out _)!;
            (tier.m_AccruePoint, tier.m_RewardCount) = (accrue, reward);
            tier.AppendLinkData("linkRewardItem", gem);
        }
        var rank = (rtDataPVPReward)m.Alloc(rtDataEnum.TABLE.PVPReward, 1, out _)!;
        (rank.m_RankStart, rank.m_RankEnd, rank.m_RewardCount_1, rank.m_RewardCount_2) = (1, 20, 1000, 5);
        rank.AppendLinkData("linkRewardItem_1", gold);
        rank.AppendLinkData("linkRewardItem_2", gem);
        var buff = m.Alloc(rtDataEnum.TABLE.Buff, Blessing, out _)!;
        var bless = (rtDataPVPBuff)m.Alloc(rtDataEnum.TABLE.PVPBuff, 1, out _)!;
        (bless.m_fMinValue, bless.m_fMaxValue) = (0.1f, 0.2f);
        bless.AppendLinkData("linkBuff", buff);
        return m;
    }

    static object Report(JsonObject entry, int result) => new
    {
        enemy_id = entry["pvp_enemy_id"]!.GetValue<ulong>(),
        pvp_enemy_character_id = entry["pvp_enemy_character"]!["nDataIndex"]!.GetValue<int>(),
        pvp_result = result,
    };

    static int Score(JsonObject reply) => reply["item"]!.AsArray().Single(i => i!["nDataIndex"]!.GetValue<int>() == 2000)!["TierScore"]!.GetValue<int>();

    [Fact]
    public async Task Tickets_then_gems_pay_the_entry_and_each_match_is_scored_once()
    {
        await using var server = await TestServer.Start(tables: Tables(), newAccount: new NewAccountSettings { Gem = 30 });
        var token = (await Player.Create(server.Client, "Duelist")).AccessToken;
        Task<Answer> Enter(int bless = 0) => server.Client.Post("pvp/enterPVP", new { usePvPBuff = bless }, token);

        var first = await Enter(bless: 1);
        Assert.Equal(1, first.Result);
        Assert.Equal((4, 30L), (first.Data["pvp_play_count"]!.GetValue<int>(), first.Data["gem"]!.GetValue<long>()));
        Assert.Equal(Blessing, first.Data["my_indexBuff"]!.GetValue<int>());
        Assert.InRange(first.Data["my_valueBuff"]!.GetValue<float>(), 0.1f, 0.2f);
        // With nobody else on the server the opponent is a rival fighting with a copy of the player's hero.
        Assert.Equal(2000, first.Data["pvp_enemy_character"]!["nDataIndex"]!.GetValue<int>());
        Assert.NotEmpty(first.Data["pvp_enemy_equiped_weapon"]!.AsArray());

        Assert.Equal(840, (await server.Client.Post("pvp/resultPVP", new { enemy_id = 5UL, pvp_enemy_character_id = 2000, pvp_result = 1 }, token)).Result);
        var win = await server.Client.Post("pvp/resultPVP", Report(first.Data, 1), token);
        Assert.Equal(1, win.Result);
        Assert.Equal(DuelFeature.WinPoints, Score(win.Data));
        Assert.Equal(1, win.Data["pvp_character"]![0]!["SeasonConsecutive"]!.GetValue<int>());
        Assert.Equal(840, (await server.Client.Post("pvp/resultPVP", Report(first.Data, 1), token)).Result);

        // Two defeats take 40 points from 30: the score stops at 0.
        for (var i = 0; i < 2; i++)
        {
            var match = await Enter();
            var loss = await server.Client.Post("pvp/resultPVP", Report(match.Data, -1), token);
            Assert.Equal(Math.Max(0, DuelFeature.WinPoints + (i + 1) * DuelFeature.DefeatPoints), Score(loss.Data));
        }
        var draw = await Enter();
        Assert.Equal(DuelFeature.DrawPoints, Score((await server.Client.Post("pvp/resultPVP", Report(draw.Data, 0), token)).Data));

        // The fifth entry spends the last ticket; the sixth costs 20 gems, the seventh finds too few.
        Assert.Equal(0, (await Enter()).Data["pvp_play_count"]!.GetValue<int>());
        var paid = await Enter();
        Assert.Equal((0, 10L), (paid.Data["pvp_play_count"]!.GetValue<int>(), paid.Data["gem"]!.GetValue<long>()));
        Assert.Equal(200, (await Enter()).Result);
        // A ticket is back ten minutes later.
        server.Time.Advance(TimeSpan.FromMinutes(10));
        Assert.Equal(1, (await Enter()).Result);

        var history = (await server.Client.Post("pvp/getPVPResult", new { }, token)).Data["pvp_result"]!.AsArray();
        Assert.Equal([0, -1, -1, 1], history.Select(h => h!["result_value"]!.GetValue<int>()));
        var ranks = await server.Client.Post("pvp/getPVPRankResult", new { }, token);
        var mine = ranks.Data["pvp_my_rank_result"]!;
        Assert.True(mine["rank"]!.GetValue<int>() > 0);
        Assert.Contains(ranks.Data["pvp_rank_result"]!.AsArray(), r => r!["nickname"]!.GetValue<string>() == "Duelist");
    }

    [Fact]
    public async Task Another_account_on_the_server_is_the_opponent()
    {
        await using var server = await TestServer.Start(tables: Tables());
        var elder = (await Player.Create(server.Client, "Elder")).AccessToken;
        var token = (await Player.Create(server.Client, "Junior")).AccessToken;
        var match = await server.Client.Post("pvp/enterPVP", new { usePvPBuff = 0 }, token);
        Assert.Equal(("Elder", 0), (match.Data["pvp_enemy_nickname"]!.GetValue<string>(), match.Data["my_indexBuff"]!.GetValue<int>()));
        Assert.Equal(1, (await server.Client.Post("pvp/resultPVP", Report(match.Data, 1), token)).Result);
        // The opponent's history holds the match too, as its defeat against the player.
        var theirs = (await server.Client.Post("pvp/getPVPResult", new { }, elder)).Data["pvp_result"]!.AsArray();
        var entry = Assert.Single(theirs)!;
        Assert.Equal(("Elder", "Junior", -1), (entry["player_nickname"]!.GetValue<string>(), entry["enemy_nickname"]!.GetValue<string>(), entry["result_value"]!.GetValue<int>()));
        var mine = (await server.Client.Post("pvp/getPVPResult", new { }, token)).Data["pvp_result"]!.AsArray();
        Assert.Equal(1, Assert.Single(mine)!["result_value"]!.GetValue<int>());
    }

    [Fact]
    public async Task The_turn_of_the_season_leaves_rewards_that_are_claimed_as_mail()
    {
        await using var server = await TestServer.Start(tables: Tables());
        var token = (await Player.Create(server.Client, "Season")).AccessToken;
        var match = await server.Client.Post("pvp/enterPVP", new { usePvPBuff = 0 }, token);
        await server.Client.Post("pvp/resultPVP", Report(match.Data, 1), token);
        Assert.Empty((await server.Client.Post("pvp/getPVPReward", new { }, token)).Data["pvp_rewards"]!.AsArray());

        // The test clock stands on a Monday; seasons start on Sundays.
        server.Time.Advance(TimeSpan.FromDays(6));
        var rewards = (await server.Client.Post("pvp/getPVPReward", new { }, token)).Data["pvp_rewards"]!.AsArray();
        Assert.Equal([(13, 1001, 50L), (14, 1002, 1000L), (14, 1001, 5L)],
            rewards.Select(r => (r!["reward_type"]!.GetValue<int>(), r["reward_item_index"]!.GetValue<int>(), r["reward_item_count"]!.GetValue<long>())));
        Assert.Equal([1, 2, 3], (await server.Client.Post("pvp/getPVPLastTopRank", new { }, token)).Data["pvp_last_rank"]!.AsArray()
            .Select(r => r!["rank"]!.GetValue<int>()));
        Assert.Empty((await server.Client.Post("pvp/getPVPResult", new { }, token)).Data["pvp_result"]!.AsArray());
        Assert.Equal(0, (await server.Client.Post("pvp/getPVPRankResult", new { }, token)).Data["pvp_my_rank_result"]!["rank"]!.GetValue<int>());

        var mail = await server.Client.Post("pvp/sendPVPReward", new { }, token);
        Assert.Equal(3, mail.Data["posts"]!.AsArray().Count);
        Assert.Empty((await server.Client.Post("pvp/getPVPReward", new { }, token)).Data["pvp_rewards"]!.AsArray());
        Assert.Equal(3, (await server.Client.Post("pvp/sendPVPReward", new { }, token)).Data["posts"]!.AsArray().Count);
    }

    [Fact]
    public async Task Duels_close_at_the_play_hour()
    {
        await using var server = await TestServer.Start(tables: Tables());
        var token = (await Player.Create(server.Client, "Night")).AccessToken;
        server.Time.Advance(TimeSpan.FromHours(13.5));
        Assert.Equal(840, (await server.Client.Post("pvp/enterPVP", new { usePvPBuff = 0 }, token)).Result);
        Assert.Equal(1, (await server.Client.Post("pvp/getMyBattlInfo", new { }, token)).Result);
    }
}
