using System.Text.Json.Nodes;
using Qirvane.Server.Transport;

namespace Qirvane.Server.Accounts;

/// <summary>The partial update that every changing reply carries: totals, changed and deleted items, purchase counts.</summary>
public static class PartialUpdate
{
    public static JsonObject Of(Account account)
    {
        var update = new JsonObject
        {
            ["gold"] = account.State.Gold,
            ["gem"] = account.State.Gem,
            ["item"] = new JsonArray([.. account.ChangedItems.Select(i => (JsonNode)i.Record.DeepClone())]),
            // Without this list the game forgets every purchase count, so it goes into every update.
            ["shop_buy_limited_info"] = ShopBuyLimitedInfo(account),
        };
        if (account.DeletedUids.Any()) update["del_item"] = Wire.Longs(account.DeletedUids);
        return update;
    }

    public static JsonArray ShopBuyLimitedInfo(Account account) =>
        [.. account.State.ShopBuyCounts.OrderBy(p => p.Key)
            .Select(p => (JsonNode)new JsonObject { ["shop_id"] = p.Key, ["buy_count"] = p.Value })];
}
