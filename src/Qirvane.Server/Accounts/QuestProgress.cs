namespace Qirvane.Server.Accounts;

/// <summary>One quest as the account holds it: the row, the count towards its target, and its two flags.</summary>
public sealed class QuestProgress
{
    public int Index { get; set; }
    public ulong Count { get; set; }
    public bool Complete { get; set; }
    public bool Rewarded { get; set; }
}
