using System.Text.Json.Nodes;

namespace Qirvane.Server.Accounts;

/// <summary>
/// The roll of an entered daily dungeon, kept until it is settled by a clear or a failure. The items already hold
/// their ids, so settling grants exactly the records the game was shown.
/// </summary>
public sealed class DailyRun
{
    public long RunId { get; set; }
    public int StageIndex { get; set; }
    public long Gold { get; set; }
    public List<JsonObject> Items { get; set; } = [];
}
