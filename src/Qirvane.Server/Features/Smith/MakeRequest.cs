/*
 * Carries the one-based number of the offer to craft.
 */
using System.Text.Json.Serialization;

namespace Qirvane.Server.Features.Smith;

public sealed class MakeRequest
{
    /// <summary>The offer, 1 to 6.</summary>
    [JsonPropertyName("make_index")]
    public int Offer { get; set; }
}
