/*
 * Routes the smith's paths to three rule objects: Enchanting, Breaking and Crafting. Map builds
 * them once, so requests share them and the same dice, while what belongs to a player stays in the
 * account. Without design tables or rewards, all the paths are registered as not available, even
 * those that need no rewards.
 */
using Qirvane.Server.Features.Account;
using Qirvane.Server.Transport;

namespace Qirvane.Server.Features.Smith;

/// <summary>Enchanting, breaking and crafting equipment.</summary>
public sealed class SmithFeature(ServerServices services) : Feature(services)
{
    /// <summary>
    /// Map picks these by position, so keep the order in step with it.
    /// </summary>
    static readonly string[] Paths =
    [
        "equip_enchant/equipEnchant", "equip_enchant/enchantQuick", "multi_enchant/multiEnchantItem", "equip_break/equipBreak",
        "equip_make/getEquipMakeInfo", "equip_make/refreshEquipMakeInfo", "equip_make/makeEquipItem",
    ];

    public override void Map(ApiRoutes routes)
    {
        if (Services.Tables is not { } tables || Services.Rewards is not { } rewards)
        {
            routes.NotAvailable(Paths);
            return;
        }
        var enchanting = new Enchanting(new EnchantTable(tables), rewards, Services.Dice);
        var breaking = new Breaking(tables);
        // Built after Breaking, which finds the fire-seed item, so that breaking pays out the same
        // item that crafting spends.
        var crafting = new Crafting(tables, Services.Options.GameInfo, Services.Dice, breaking.FireSeedIndex);
        routes.Player<EnchantRequest>(Paths[0], (context, account, request) => enchanting.Enchant(account, request, context.Now));
        routes.Player<EnchantRequest>(Paths[1], (account, request) => enchanting.Quick(account, request));
        routes.Player<SelectionRequest>(Paths[2], (context, account, request) => enchanting.Multi(account, request, context.Now));
        routes.Player<SelectionRequest>(Paths[3], (account, request) => breaking.Break(account, request));
        routes.Player<EmptyRequest>(Paths[4], (context, account, _) => crafting.Info(account, context.Now));
        routes.Player<EmptyRequest>(Paths[5], (context, account, _) => crafting.Refresh(account, context.Now));
        routes.Player<MakeRequest>(Paths[6], (account, request) => crafting.Make(account, request));
    }
}
