using System.Text.Json.Nodes;

namespace Qirvane.Server.Transport;

/// <summary>
/// What a rule answers: the result code, the payload, and whether its changes are kept.
/// A refusal keeps nothing; a few codes (a failed enchant, a stage move that found the boss back) carry changes.
/// </summary>
public sealed class Reply
{
    Reply(Result result, JsonObject data, bool commit)
    {
        Result = result;
        Data = data;
        Commit = commit;
    }

    public Result Result { get; }
    public JsonObject Data { get; }
    public bool Commit { get; }

    public static Reply Success(JsonObject? data = null) => new(Result.Success, data ?? [], true);

    /// <summary>A refusal: the transaction is rolled back and the payload is empty.</summary>
    public static Reply Refuse(Result result) => new(result, [], false);

    /// <summary>A code other than success whose payload the game applies, so its changes are kept.</summary>
    public static Reply Applied(Result result, JsonObject data) => new(result, data, true);

    /// <summary>A path whose rules this server does not offer yet.</summary>
    public static Reply NotAvailable() => Refuse(Result.DoNotDevelop);
}
