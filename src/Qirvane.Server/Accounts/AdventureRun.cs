using System.Text.Json.Nodes;

namespace Qirvane.Server.Accounts;

/// <summary>
/// The roll of an entered adventure stage, kept until its result. The items already hold their ids, so the
/// result grants exactly the records the game was shown.
/// </summary>
public sealed class AdventureRun
{
    public long RunId { get; set; }
    public int StageNumber { get; set; }
    public long Gold { get; set; }
    public ulong Exp { get; set; }
    public bool BossDue { get; set; }
    public List<JsonObject> Items { get; set; } = [];
    public List<JsonObject> BossItems { get; set; } = [];
}
