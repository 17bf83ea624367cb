using Qirvane.Server.Transport;

namespace Qirvane.Server.Features.Missions;

/// <summary>Mission and daily-mission rewards. Their rules need the design tables.</summary>
public sealed class MissionsFeature(ServerServices services) : Feature(services)
{
    public override void Map(ApiRoutes routes) => routes.NotAvailable(
        "quest/rewardMission", "quest/rewardDailyMission");
}
