using Qirvane.Server.Transport;

namespace Qirvane.Server.Features.Guardians;

/// <summary>Guardians. Their rules need the design tables.</summary>
public sealed class GuardiansFeature(ServerServices services) : Feature(services)
{
    public override void Map(ApiRoutes routes) => routes.NotAvailable(
        "guardian/summonGuardian", "guardian/equipGuardian", "guardian/unequipGuardian", "guardian/levelupGuardian", "guardian/evolutionGuardian", "guardian/deathGuardian", "guardian/revivalGuardian", "guardian/guardianCureFree", "guardian/guardianCurePrice", "guardian/guardianRemove", "guardian/skillUpgradeGuardian");
}
