using Qirvane.Server.Transport;

namespace Qirvane.Server.Features.Wings;

/// <summary>Wings. Their rules need the design tables.</summary>
public sealed class WingsFeature(ServerServices services) : Feature(services)
{
    public override void Map(ApiRoutes routes) => routes.NotAvailable(
        "wing/summonWing", "wing/enchantWing", "wing/equipWing", "wing/unEquipWing");
}
