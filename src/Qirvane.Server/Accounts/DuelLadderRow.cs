/*
 * Plain values of one ladder row; DuelState.LastTop lists such rows for the ended season.
 */
namespace Qirvane.Server.Accounts;

public sealed class DuelLadderRow
{
    public int Hero { get; set; }
    public string Nickname { get; set; } = "";
    public int Level { get; set; }
    public int TierScore { get; set; }
    public int Wins { get; set; }
    public int Losses { get; set; }
}
