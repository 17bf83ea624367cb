using Qirvane.Server.Transport;

namespace Qirvane.Server.Features.Expedition;

/// <summary>The punitive expedition. Its rules need the design tables.</summary>
public sealed class ExpeditionFeature(ServerServices services) : Feature(services)
{
    public override void Map(ApiRoutes routes) => routes.NotAvailable(
        "pe/enterPE", "pe/spawnPEMonster", "pe/deadPEMonster", "pe/deadPEHero", "pe/changePEHero", "pe/clearPE");
}
