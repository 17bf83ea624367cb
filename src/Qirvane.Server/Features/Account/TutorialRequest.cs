/*
 * Carries one tutorial_id; a body without it reads as 0.
 */
using System.Text.Json.Serialization;

namespace Qirvane.Server.Features.Account;

public sealed class TutorialRequest
{
    [JsonPropertyName("tutorial_id")]
    public int TutorialId { get; set; }
}
