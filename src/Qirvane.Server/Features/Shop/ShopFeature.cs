using System.Text.Json.Nodes;
using Qirvane.Server.Accounts;
using Qirvane.Server.Features.Account;
using Qirvane.Server.Transport;

namespace Qirvane.Server.Features.Shop;

/// <summary>
/// The shop. The event-package list and the purchase counts need no tables and are served now;
/// the catalogue and purchases need the design tables.
/// </summary>
public sealed class ShopFeature(ServerServices services) : Feature(services)
{
    public override void Map(ApiRoutes routes)
    {
        // The title waits for this list before any table is loaded; no event packages are offered.
        routes.Open<EmptyRequest>("shop/onGetEventPackageInfo",
            (_, _) => Success(new JsonObject { ["event_package_info"] = new JsonArray() }));
        routes.Player<EmptyRequest>("shop/onGetShopBuyLimitedInfo", (account, _) =>
            Success(new JsonObject { ["shop_buy_limited_info"] = PartialUpdate.ShopBuyLimitedInfo(account) }));
        routes.NotAvailable("shop/onGetShopInfo", "shop/onBuyShopItem");
    }
}
