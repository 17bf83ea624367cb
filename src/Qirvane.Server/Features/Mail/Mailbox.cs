using System.Text.Json.Nodes;

namespace Qirvane.Server.Features.Mail;

/// <summary>The whole mailbox as the game reads it: personal mail and mail to everyone.</summary>
public static class Mailbox
{
    public static JsonObject Empty() => new() { ["posts"] = new JsonArray(), ["posts_all"] = new JsonArray() };
}
