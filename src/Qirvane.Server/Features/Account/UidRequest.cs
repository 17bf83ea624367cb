using System.Text.Json.Serialization;

namespace Qirvane.Server.Features.Account;

/// <summary>The administrator, player-status, restore and withdraw requests: a user id; the withdrawal also carries
/// the access token of that account's login.</summary>
public sealed class UidRequest
{
    [JsonPropertyName("uid")]
    public string Uid { get; set; } = "";

    [JsonPropertyName("token_key")]
    public string Token { get; set; } = "";
}
