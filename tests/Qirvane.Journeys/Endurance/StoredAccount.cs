using System.Text.Json.Nodes;
using Microsoft.Data.Sqlite;
using Qirvane.Server.Storage;

namespace Qirvane.Journeys.Endurance;

/// <summary>An account as the server's store holds it, read straight from the file.</summary>
/// <param name="Run">The stage roll waiting for its result: its run and its gold.</param>
/// <param name="PaidRuns">The stage runs whose results were paid.</param>
sealed record StoredAccount(long Gold, long Gem, int DoingStage, int ClearedStage, IReadOnlySet<int> Tutorials, (long Id, long Gold)? Run,
    IReadOnlySet<long> PaidRuns)
{
    const string RunClaim = "adventure-run:";

    public static StoredAccount Read(string serverFolder, string uid) =>
        TryRead(serverFolder, uid) ?? throw new InvalidOperationException($"No account {uid} is stored.");

    /// <summary>The account, or null while the store or the account does not exist yet.</summary>
    public static StoredAccount? TryRead(string serverFolder, string uid)
    {
        var file = Path.Combine(serverFolder, Database.FileName);
        if (!File.Exists(file)) return null;
        using var connection = new SqliteConnection($"Data Source={file};Mode=ReadOnly;Pooling=false");
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT state FROM accounts WHERE uid = $uid";
        command.Parameters.AddWithValue("$uid", uid);
        if (command.ExecuteScalar() is not string text) return null;
        var state = JsonNode.Parse(text)!;
        command.CommandText = $"SELECT claim_key FROM claims JOIN accounts ON accounts.id = claims.account_id WHERE uid = $uid AND claim_key LIKE '{RunClaim}%'";
        var paid = new HashSet<long>();
        using (var claims = command.ExecuteReader())
            while (claims.Read())
                paid.Add(long.Parse(claims.GetString(0)[RunClaim.Length..], System.Globalization.CultureInfo.InvariantCulture));
        return new StoredAccount(state["Gold"]!.GetValue<long>(), state["Gem"]!.GetValue<long>(),
            state["DoingAdventureStageNumber"]!.GetValue<int>(), state["ClearAdventureStageNumber"]!.GetValue<int>(),
            state["Tutorials"]!.AsArray().Select(static t => t!.GetValue<int>()).ToHashSet(),
            state["AdventureRun"] is JsonObject run ? (run["RunId"]!.GetValue<long>(), run["Gold"]!.GetValue<long>()) : null, paid);
    }
}
