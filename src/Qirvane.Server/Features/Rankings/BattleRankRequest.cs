using System.Text.Json.Serialization;

namespace Qirvane.Server.Features.Rankings;

public sealed class BattleRankRequest
{
    /// <summary>The hero whose standing is asked; an unowned one falls back to the selected hero.</summary>
    [JsonPropertyName("index_char")]
    public int IndexChar { get; set; }
}
