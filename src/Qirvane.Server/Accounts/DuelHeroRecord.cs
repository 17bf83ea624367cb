/*
 * Season tallies of one hero, stored in DuelState.Heroes under an integer key.
 */
namespace Qirvane.Server.Accounts;

public sealed class DuelHeroRecord
{
    public int SeasonScore { get; set; }
    public int Streak { get; set; }
    public int Wins { get; set; }
    public int Losses { get; set; }
    public int Draws { get; set; }
}
