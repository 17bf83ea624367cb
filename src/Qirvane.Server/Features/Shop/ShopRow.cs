using System.Text.Json.Nodes;

namespace Qirvane.Server.Features.Shop;

/// <summary>
/// One row of the shop's catalogue, as the game shows it. Items are indices of the item group; a hero row buys a
/// hero. Texts of "0" stand for empty, as the game reads them.
/// </summary>
public sealed record ShopRow
{
    public int Id { get; init; }
    public int BuyItem { get; init; }
    public int BuyItemCount { get; init; } = 1;
    public int BonusItem { get; init; }
    public int BonusItemCount { get; init; }
    public int PaymentItem { get; init; }
    public float PaymentItemCount { get; init; }

    /// <summary>Purchases allowed per period; 0 = unlimited.</summary>
    public byte BuyLimitedCount { get; init; }

    /// <summary>0 never, 1 daily, 2 weekly, 3 monthly.</summary>
    public int BuyLimitedRefresh { get; init; }

    public int Category { get; init; }
    public int RoyalBoxType { get; init; }
    public int RoyalBoxGradeType { get; init; }
    public int TagType { get; init; }
    public int MarketId { get; init; }
    public string MarketProductId { get; init; } = "0";
    public string ShopImageName { get; init; } = "0";
    public string ShopItemTitleDescription { get; init; } = "0";
    public string ShopItemDescription { get; init; } = "0";
    public string PostItemDescription { get; init; } = "0";
    public string ViewName { get; init; } = "0";

    public JsonObject ToJson() => new()
    {
        ["id"] = Id,
        ["indexBuyItem"] = BuyItem,
        ["BuyItemCount"] = BuyItemCount,
        ["indexBonusItem"] = BonusItem,
        ["BonusItemCount"] = BonusItemCount,
        ["indexPaymentItem"] = PaymentItem,
        ["PaymentItemCount"] = PaymentItemCount,
        ["BuyLimitedCount"] = BuyLimitedCount,
        ["BuyLimitedRefresh"] = BuyLimitedRefresh,
        ["ShopCategoryType"] = Category,
        ["RoyalBoxType"] = RoyalBoxType,
        ["RoyalBoxGradeType"] = RoyalBoxGradeType,
        ["TagType"] = TagType,
        ["MarketID"] = MarketId,
        ["MarketProductID"] = MarketProductId,
        ["ShopImageName"] = ShopImageName,
        ["ShopItemTitleDescription"] = ShopItemTitleDescription,
        ["ShopItemDescription"] = ShopItemDescription,
        ["PostItemDescription"] = PostItemDescription,
        ["ViewName"] = ViewName,
    };

    /// <summary>The start of the purchase period that a moment falls in; null for a row whose counts never reset.</summary>
    public DateTime? PeriodStart(DateTime now) => BuyLimitedRefresh switch
    {
        1 => now.Date,
        2 => now.Date.AddDays(-(((int)now.DayOfWeek + 6) % 7)),
        3 => new DateTime(now.Year, now.Month, 1, 0, 0, 0, DateTimeKind.Utc),
        _ => null,
    };
}
