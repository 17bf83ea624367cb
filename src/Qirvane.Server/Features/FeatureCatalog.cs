/*
 * Builds every listed feature over the same services object and lets each register its paths in
 * one shared route table, which is returned once all have run. Features are mapped in array order.
 */
using Qirvane.Server.Transport;

namespace Qirvane.Server.Features;

/// <summary>Every feature of the server; together they map every request path the game sends.</summary>
public static class FeatureCatalog
{
    public static ApiRoutes Map(ServerServices services)
    {
        // A feature takes part only by being listed here; one left out never gets its Map call, so
        // its paths stay unregistered by it. Map runs once per feature for each call of this
        // method.
        Feature[] features =
        [
            new Account.AccountFeature(services),
            new Logging.ErrorLogFeature(services),
            new Daily.DailyFeature(services),
            new Adventure.AdventureFeature(services),
            new Expedition.ExpeditionFeature(services),
            new RankBattle.RankBattleFeature(services),
            new Duel.DuelFeature(services),
            new Heroes.HeroesFeature(services),
            new Inventory.InventoryFeature(services),
            new Smith.SmithFeature(services),
            new Skills.SkillsFeature(services),
            new Guardians.GuardiansFeature(services),
            new Wings.WingsFeature(services),
            new Shop.ShopFeature(services),
            new Mail.MailFeature(services),
            new Attendance.AttendanceFeature(services),
            new Missions.MissionsFeature(services),
            new Rankings.RankingsFeature(services),
            new Ads.AdsFeature(services),
        ];
        var routes = new ApiRoutes();
        foreach (var feature in features) feature.Map(routes);
        return routes;
    }
}
