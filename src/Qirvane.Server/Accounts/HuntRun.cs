namespace Qirvane.Server.Accounts;

/// <summary>
/// An entered hunt run (expedition or rank battle), kept until the next entry. It names the rows the run grants, in
/// order, how many have been granted, which grants have been paid, and the heroes that have fallen.
/// </summary>
public sealed class HuntRun
{
    public long RunId { get; set; }
    public int Mode { get; set; }
    public int EntryIndex { get; set; }
    public List<int> Rows { get; set; } = [];
    public int Granted { get; set; }
    public List<int> GrantedRows { get; set; } = [];
    public int Kills { get; set; }
    public int HeroSelectId { get; set; }
    public SortedSet<int> DeadHeroes { get; set; } = [];
    public bool Closed { get; set; }
}
