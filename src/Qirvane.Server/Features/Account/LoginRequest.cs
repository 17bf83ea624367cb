using System.Text.Json.Serialization;

namespace Qirvane.Server.Features.Account;

public sealed class LoginRequest
{
    [JsonPropertyName("uid")]
    public string Uid { get; set; } = "";

    [JsonPropertyName("paltform")]
    public int Platform { get; set; }

    [JsonPropertyName("device")]
    public int Device { get; set; }

    [JsonPropertyName("device_model")]
    public string DeviceModel { get; set; } = "";

    /// <summary>The chosen nickname of a new account; empty on a plain login.</summary>
    [JsonPropertyName("nickname")]
    public string Nickname { get; set; } = "";
}
