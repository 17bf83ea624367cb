using System.Text.Json.Nodes;
using Microsoft.Data.Sqlite;
using Qirvane.Server.Storage;

namespace Qirvane.Journeys.Endurance;

/// <summary>An account as the server's store holds it, read straight from the file.</summary>
sealed record StoredAccount(long Gold, long Gem, int DoingStage, int ClearedStage, IReadOnlySet<int> Tutorials)
{
    public static StoredAccount Read(string serverFolder, string uid)
    {
        using var connection = new SqliteConnection($"Data Source={Path.Combine(serverFolder, Database.FileName)};Mode=ReadOnly;Pooling=false");
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT state FROM accounts WHERE uid = $uid";
        command.Parameters.AddWithValue("$uid", uid);
        var state = JsonNode.Parse((string)(command.ExecuteScalar() ?? throw new InvalidOperationException($"No account {uid} is stored.")))!;
        return new StoredAccount(state["Gold"]!.GetValue<long>(), state["Gem"]!.GetValue<long>(),
            state["DoingAdventureStageNumber"]!.GetValue<int>(), state["ClearAdventureStageNumber"]!.GetValue<int>(),
            state["Tutorials"]!.AsArray().Select(static t => t!.GetValue<int>()).ToHashSet());
    }
}
