using Microsoft.Data.Sqlite;
using Qirvane.Game.PlayerState;
using Qirvane.Server.Storage;

namespace Qirvane.Journeys.Endurance;

/// <summary>The saves random play starts from: a new one in the lobby, and one far along.</summary>
static class Saves
{
    /// <summary>The first run to the lobby, as a new player makes it.</summary>
    public static void NewSave(Journey game, string nickname)
    {
        FirstRunJourneys.FirstRun(game, nickname);
        game.Until(() => game.Shows(Journey.Text("$strKey_UI_GameStart")), "the lobby");
    }

    /// <summary>
    /// A player far along: a new save whose account the server's store then holds with the wealth, points and
    /// stage count of long play; the game starts again and logs in to it.
    /// </summary>
    public static void LateSave(Journey game, string nickname, int stage)
    {
        NewSave(game, nickname);
        var uid = PlayerGameInfo.Instance!.GetUID();
        var file = Path.Combine(game.DataFolder, "server", Database.FileName);
        using (var connection = new SqliteConnection($"Data Source={file};Pooling=false"))
        {
            connection.Open();
            using var command = connection.CreateCommand();
            command.CommandText = """
                UPDATE accounts SET state = json_set(state, '$.Gold', 250000000, '$.Gem', 90000, '$.SkillPoint', 400,
                    '$.DoingAdventureStageNumber', $stage, '$.ClearAdventureStageNumber', $stage - 1) WHERE uid = $uid
                """;
            command.Parameters.AddWithValue("$stage", stage);
            command.Parameters.AddWithValue("$uid", uid);
            Assert.Equal(1, command.ExecuteNonQuery());
        }
        game.Restart();
        game.Until(() => game.Shows(Journey.Text("$strKey_Title_Start")), "the start prompt of the late save");
        Assert.Equal(stage, PlayerGameInfo.Instance!.GetDoingAdventureStageCount());
        game.Click(Journey.Text("$strKey_Title_Start"));
        game.Until(() => game.Shows(Journey.Text("$strKey_UI_GameStart")), "the lobby of the late save", gameSeconds: 120);
    }

    /// <summary>A count from the environment (the long forms set it), or the short form's.</summary>
    public static int Setting(string name, int fallback) =>
        int.TryParse(Environment.GetEnvironmentVariable(name), out var value) && value > 0 ? value : fallback;

    /// <summary>A count from the environment where 0 means none, or null when it is not given.</summary>
    public static int? GivenCount(string name) => GivenCount(Environment.GetEnvironmentVariable(name), name);

    /// <summary>The count <paramref name="text"/> gives: null when empty, and an error when it is no whole number.</summary>
    public static int? GivenCount(string? text, string name)
    {
        if (string.IsNullOrWhiteSpace(text)) return null;
        if (int.TryParse(text, System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out var value)) return value;
        throw new ArgumentException($"{name} is not a whole number: {text}", nameof(text));
    }
}
