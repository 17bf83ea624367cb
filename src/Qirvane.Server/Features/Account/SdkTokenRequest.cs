/*
 * Carries the sdk_token of a request; an absent one stays empty.
 */
using System.Text.Json.Serialization;

namespace Qirvane.Server.Features.Account;

public sealed class SdkTokenRequest
{
    [JsonPropertyName("sdk_token")]
    public string SdkToken { get; set; } = "";
}
