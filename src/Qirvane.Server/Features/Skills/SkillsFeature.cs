using Qirvane.Server.Transport;

namespace Qirvane.Server.Features.Skills;

/// <summary>Skill slots, upgrades and resets. Their rules need the design tables.</summary>
public sealed class SkillsFeature(ServerServices services) : Feature(services)
{
    public override void Map(ApiRoutes routes) => routes.NotAvailable(
        "skill/equipSkill", "skill/unequipSkill", "skill/abilityUpgrade", "skill/passiveUpgrade", "skill/initSkillUpgrade");
}
