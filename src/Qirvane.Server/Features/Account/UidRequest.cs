using System.Text.Json.Serialization;

namespace Qirvane.Server.Features.Account;

/// <summary>The administrator, player-status, restore and withdraw requests: a user id and nothing else.</summary>
public sealed class UidRequest
{
    [JsonPropertyName("uid")]
    public string Uid { get; set; } = "";
}
