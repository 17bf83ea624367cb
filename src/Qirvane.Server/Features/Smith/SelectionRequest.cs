using System.Text.Json.Serialization;

namespace Qirvane.Server.Features.Smith;

/// <summary>Items picked for breaking or multi-enchanting.</summary>
public sealed class SelectionRequest
{
    [JsonPropertyName("listSelectItemUID")]
    public List<long> Uids { get; set; } = [];
}
