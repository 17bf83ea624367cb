/*
 * One season reward, waiting in DuelState.PendingRewards until it is claimed.
 */
namespace Qirvane.Server.Accounts;

public sealed class DuelPendingReward
{
    public int Type { get; set; }
    public int Item { get; set; }
    public long Count { get; set; }
}
