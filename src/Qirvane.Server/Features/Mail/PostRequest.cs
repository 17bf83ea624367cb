/*
 * Names one mail by id, for reading or claiming it.
 */
using System.Text.Json.Serialization;

namespace Qirvane.Server.Features.Mail;

public sealed class PostRequest
{
    [JsonPropertyName("post_index")]
    public ulong PostIndex { get; set; }
}
