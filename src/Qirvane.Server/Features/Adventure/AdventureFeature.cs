using Qirvane.Server.Transport;

namespace Qirvane.Server.Features.Adventure;

/// <summary>The adventure: stage entry, results, revival, warp and move. Its rules need the design tables.</summary>
public sealed class AdventureFeature(ServerServices services) : Feature(services)
{
    public override void Map(ApiRoutes routes) => routes.NotAvailable(
        "stage/enterAdventureStage", "stage/resultAdventureStage", "stage/adventureStageFail", "stage/revivalStage", "stage/warpAdventureStage", "stage/moveAdventureStage");
}
