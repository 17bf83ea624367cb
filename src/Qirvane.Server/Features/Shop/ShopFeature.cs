using System.Text.Json.Nodes;
using Qirvane.DesignData.Engine;
using Qirvane.DesignData.Tables;
using Qirvane.Server.Accounts;
using Qirvane.Server.Design;
using Qirvane.Server.Features.Account;
using Qirvane.Server.Features.Missions;
using Qirvane.Server.Transport;

namespace Qirvane.Server.Features.Shop;

/// <summary>
/// The shop: the catalogue of <see cref="ServerOptions.Shop"/>, purchase counts per period, and purchases paid in
/// currency or in items. No money is taken: a row priced in real money is granted, within its limit.
/// </summary>
public sealed class ShopFeature(ServerServices services) : Feature(services)
{
    public override void Map(ApiRoutes routes)
    {
        // The title waits for this list before any table is loaded; no event packages are offered.
        routes.Open<EmptyRequest>("shop/onGetEventPackageInfo",
            (_, _) => Success(new JsonObject { ["event_package_info"] = new JsonArray() }));
        var catalogue = Catalogue(Services.Options.Shop);
        routes.Open<EmptyRequest>("shop/onGetShopInfo",
            (_, _) => Success(new JsonObject { ["shop_info"] = new JsonArray([.. catalogue.Values.Select(r => (JsonNode)r.ToJson())]) }));
        routes.Player<EmptyRequest>("shop/onGetShopBuyLimitedInfo", (context, account, _) =>
        {
            TurnPeriods(account, catalogue, context.Now);
            return Success(new JsonObject { ["shop_buy_limited_info"] = PartialUpdate.ShopBuyLimitedInfo(account) });
        });
        if (Services.Tables is not { } tables || Services.Rewards is not { } rewards)
        {
            routes.NotAvailable("shop/onBuyShopItem");
            return;
        }
        routes.Player<BuyShopItemRequest>("shop/onBuyShopItem", (context, account, request) => Buy(context, account, request, catalogue, tables, rewards));
    }

    /// <summary>The rows by id, in catalogue order; a repeated id keeps its first row, as the game does.</summary>
    static Dictionary<int, ShopRow> Catalogue(IEnumerable<ShopRow> rows)
    {
        var byId = new Dictionary<int, ShopRow>();
        foreach (var row in rows) byId.TryAdd(row.Id, row);
        return byId;
    }

    Reply Buy(RequestContext context, Accounts.Account account, BuyShopItemRequest request, Dictionary<int, ShopRow> catalogue,
        DesignTables tables, Rewards rewards)
    {
        var s = account.State;
        TurnPeriods(account, catalogue, context.Now);
        if (!catalogue.TryGetValue(request.ItemIndex, out var row) || row.BuyItemCount <= 0 || row.BonusItemCount < 0 ||
            !(row.PaymentItemCount >= 0) || tables.Method.GetData(rtDataEnum.GROUP.Item, row.BuyItem) is not { } bought)
            return Refuse(Result.ShopInfoError);
        if (bought is rtDataCharacter && account.FindHero(row.BuyItem) is not null) return Refuse(Result.ShopInfoError);
        if (row.BuyLimitedCount > 0 && s.ShopBuyCounts.GetValueOrDefault(row.Id) >= row.BuyLimitedCount)
            return Refuse(Result.ShopBuyLimiteOverError);

        // The price the game shows: the single-precision count, truncated.
        var price = (long)Math.Min(row.PaymentItemCount, long.MaxValue / 2);
        switch (tables.Method.GetData(rtDataEnum.GROUP.Item, row.PaymentItem))
        {
            case rtDataCurrency currency:
                var kind = currency.m_eCurrencyType == CommDefine.CurrencyType.CT_Dia ? Currency.Gem : Currency.Gold;
                if (!account.TrySpend(kind, price))
                    return Refuse(kind == Currency.Gem ? Result.CurrencyGemNotEnough : Result.CurrencyGoldNotEnough);
                break;
            case rtDataGameItem:
                if (account.FindStack(row.PaymentItem) is not { } stack || stack.Count < (ulong)price) return Refuse(Result.UseGameItemNotEnough);
                stack.Count -= (ulong)price;
                account.Touch(stack);
                break;
            case rtDataItem { m_eItemType: CommDefine.ItemType.IT_Cash }:
                break;
            default:
                // A video row is never bought, and a row without a known payment is no offer.
                return Refuse(Result.ShopInfoError);
        }

        // A bag may already hold more than its room (a stage's drops were rolled for the room it had at the entry, and
        // mail takes no room into account): only a tab that this purchase adds to must fit.
        var held = Enumerable.Range(0, 3).Select(account.CountInTab).ToArray();
        var granted = new JsonArray();
        if (!Deliver(account, bought, row.BuyItemCount, context.Now, tables, rewards, granted)) return Refuse(Result.ShopInfoError);
        if (row.BonusItemCount > 0 && tables.Method.GetData(rtDataEnum.GROUP.Item, row.BonusItem) is { } bonus &&
            !Deliver(account, bonus, row.BonusItemCount, context.Now, tables, rewards, granted))
            return Refuse(Result.ShopInfoError);
        // Everything bought must fit; the whole purchase is undone otherwise.
        for (var tab = 0; tab < 3; tab++)
            if (account.CountInTab(tab) > Math.Max(account.Capacity(tab), held[tab])) return Refuse(Result.InventoryEquipNotEmpty);

        s.ShopBuyCounts[row.Id] = s.ShopBuyCounts.GetValueOrDefault(row.Id) + 1;
        if (row.PeriodStart(context.Now) is { } start) s.ShopBuyPeriods[row.Id] = start;
        account.CountQuest(CommDefine.QuestConditionType.QCT_ItemBuy, 1, row.BuyItem);

        var reply = PartialUpdate.Of(account);
        reply["add_item"] = granted;
        return Success(reply);
    }

    bool Deliver(Accounts.Account account, rtData item, int count, DateTime now, DesignTables tables, Rewards rewards, JsonArray granted)
    {
        if (item is rtDataRandomBoxItem box)
        {
            var pieces = RandomBox.Open(account, box, count, tables, Services.Dice);
            if (pieces.Count == 0) return false;
            foreach (var (record, equipType) in pieces)
            {
                account.AddItem(record, equipType);
                granted.Add(record.DeepClone());
            }
            return true;
        }
        if (rewards.Grant(account, item.Index, (ulong)count, now) is not { } entries) return false;
        foreach (var entry in entries) granted.Add(entry!.DeepClone());
        return true;
    }

    /// <summary>Drops the counts of rows whose period has ended, so that the next period starts from 0.</summary>
    static void TurnPeriods(Accounts.Account account, Dictionary<int, ShopRow> catalogue, DateTime now)
    {
        var s = account.State;
        foreach (var id in s.ShopBuyCounts.Keys.ToList())
        {
            if (!catalogue.TryGetValue(id, out var row) || row.PeriodStart(now) is not { } start) continue;
            if (s.ShopBuyPeriods.TryGetValue(id, out var counted) && counted >= start) continue;
            s.ShopBuyCounts.Remove(id);
            s.ShopBuyPeriods.Remove(id);
        }
    }
}
