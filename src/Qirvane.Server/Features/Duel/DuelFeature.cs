using Qirvane.Server.Transport;

namespace Qirvane.Server.Features.Duel;

/// <summary>Duels, their history, ranks and season rewards. Their rules need the design tables.</summary>
public sealed class DuelFeature(ServerServices services) : Feature(services)
{
    public override void Map(ApiRoutes routes) => routes.NotAvailable(
        "pvp/getMyBattlInfo", "pvp/changePVPHero", "pvp/enterPVP", "pvp/resultPVP", "pvp/getPVPResult", "pvp/getPVPRankResult", "pvp/getPVPLastTopRank", "pvp/getPVPReward", "pvp/sendPVPReward");
}
