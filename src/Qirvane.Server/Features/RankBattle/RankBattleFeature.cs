using Qirvane.Server.Transport;

namespace Qirvane.Server.Features.RankBattle;

/// <summary>The rank battle. Its rules need the design tables.</summary>
public sealed class RankBattleFeature(ServerServices services) : Feature(services)
{
    public override void Map(ApiRoutes routes) => routes.NotAvailable(
        "rank_battle/enterRankBattle", "rank_battle/spawnRankBattleMonster", "rank_battle/deadRankBattleMonster", "rank_battle/deadRankBattleHero", "rank_battle/changeRankBattleHero", "rank_battle/clearRankBattle", "rank_battle/doneRankBattle");
}
