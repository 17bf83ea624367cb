using System.Text.Json.Serialization;

namespace Qirvane.Server.Features.Logging;

/// <summary>A failed request as the game reports it: the full address and the error or body text.</summary>
public sealed class ErrorReport
{
    [JsonPropertyName("url")]
    public string Url { get; set; } = "";

    [JsonPropertyName("error")]
    public string Error { get; set; } = "";
}
