using Qirvane.Server.Transport;

namespace Qirvane.Server.Features.Heroes;

/// <summary>Hero changes, stat training and promotion. Their rules need the design tables.</summary>
public sealed class HeroesFeature(ServerServices services) : Feature(services)
{
    public override void Map(ApiRoutes routes) => routes.NotAvailable(
        "hero_change/change", "hero_change/changeLobby", "hero_enchant/startHeroEnchant", "hero_upgrade/startHeroUpgrade");
}
