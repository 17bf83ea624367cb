namespace Qirvane.Server.Storage;

/// <summary>One mail; a null account means it is addressed to everyone.</summary>
public sealed record MailRecord(
    long Id,
    long? AccountId,
    string Body,
    int RewardItemIndex,
    long RewardItemCount,
    int ShopId,
    int ExpireDay,
    int MailType,
    int FromType,
    bool Read,
    DateTime CreatedAt)
{
    /// <summary>Mail whose days have run out; 0 days or fewer never runs out.</summary>
    public bool IsExpired(DateTime now) => ExpireDay > 0 && CreatedAt.AddDays(ExpireDay) <= now;

    /// <summary>The claim that marks this mail's reward as taken by one player.</summary>
    public string ClaimKey => "mail:" + Id;
}
