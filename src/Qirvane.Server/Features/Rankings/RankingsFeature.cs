using Qirvane.Server.Transport;

namespace Qirvane.Server.Features.Rankings;

/// <summary>Battle-power rankings. Their rules need the design tables.</summary>
public sealed class RankingsFeature(ServerServices services) : Feature(services)
{
    public override void Map(ApiRoutes routes) => routes.NotAvailable(
        "rank/getBattleRank");
}
