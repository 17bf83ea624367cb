namespace Qirvane.Server.Accounts;

/// <summary>When a stage's boss was last beaten and when it is back.</summary>
public sealed class BossRecord
{
    public DateTime LastClearTime { get; set; }
    public DateTime RegenTime { get; set; }
}
