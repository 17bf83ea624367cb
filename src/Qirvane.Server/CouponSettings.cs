namespace Qirvane.Server;

/// <summary>One coupon code and what it gives, by mail.</summary>
public sealed class CouponSettings
{
    /// <summary>Letters and digits; players may type it in any letter case.</summary>
    public required string Code { get; init; }

    /// <summary>An item-group index: a currency, stack, equipment, hero, buff or package.</summary>
    public required int RewardItemIndex { get; init; }

    public long RewardCount { get; init; } = 1;

    /// <summary>After this moment the code is refused as ended; null never ends.</summary>
    public DateTime? EndsAt { get; init; }

    /// <summary>A single-use code is spent by the first player who enters it; otherwise each player may use it once.</summary>
    public bool SingleUse { get; init; }
}
