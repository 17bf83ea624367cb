using System.Text.Json.Nodes;
using Qirvane.Server.Features.Account;
using Qirvane.Server.Transport;

namespace Qirvane.Server.Features.Duel;

/// <summary>
/// Duels. The login and loading requests are served now, from the player's own record and the fixed ladder of
/// rivals; matches, results and season rewards need the design tables.
/// </summary>
public sealed class DuelFeature(ServerServices services) : Feature(services)
{
    const int LadderLength = 10;

    public override void Map(ApiRoutes routes)
    {
        // No duel has been fought, so there is nothing pending and no history yet.
        routes.Player<EmptyRequest>("pvp/getPVPReward", (_, _) => Success(new JsonObject { ["pvp_rewards"] = new JsonArray() }));
        routes.Player<EmptyRequest>("pvp/getPVPResult", (_, _) => Success(new JsonObject { ["pvp_result"] = new JsonArray() }));
        routes.Player<EmptyRequest>("pvp/getPVPLastTopRank", (_, _) => Success(new JsonObject { ["pvp_last_rank"] = Rivals.Ladder(3) }));
        routes.Player<EmptyRequest>("pvp/getPVPRankResult", RankResult);
        routes.NotAvailable("pvp/getMyBattlInfo", "pvp/changePVPHero", "pvp/enterPVP", "pvp/resultPVP", "pvp/sendPVPReward");
    }

    static Reply RankResult(Accounts.Account account, EmptyRequest request)
    {
        var hero = account.FindHero(account.State.PvpCharacterSelectId);
        var mine = DuelRow.Of(account.State.PvpCharacterSelectId, account.Nickname, hero?.Level ?? 1,
            hero?.Number<int>("TierScore") ?? 0, 0, 0, rank: 0);
        return Success(new JsonObject
        {
            ["pvp_rank_result"] = Rivals.Ladder(LadderLength),
            ["pvp_tier_rank_result"] = Rivals.Ladder(LadderLength),
            ["pvp_my_rank_result"] = mine,
        });
    }
}
