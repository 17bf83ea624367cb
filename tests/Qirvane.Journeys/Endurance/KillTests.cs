using System.Net.Http;
using System.Text.Json.Nodes;

namespace Qirvane.Journeys.Endurance;

/// <summary>
/// The server process killed at random moments under a stream of writes, and started again: every start works, the
/// account logs in, and every write the server acknowledged before the kill is in its store. Beside the flags, stage
/// after stage is played and paid: the gold stored is the start's plus each acknowledged stage's roll, once; the last
/// result, sent again after the start as the game does after a lost reply, pays only what had not landed, and a result
/// that arrives twice pays once.
/// </summary>
[Collection(JourneyCollection.Name)]
public sealed class KillTests
{
    /// <summary>Kills of the short form; the endurance bench asks for many more.</summary>
    static int Kills => Saves.Setting("QIRVANE_KILLS", 6);

    [Fact]
    public async Task A_killed_server_starts_again_with_every_acknowledged_write()
    {
        if (!JourneyContent.HasArchives) Assert.Skip("The content build has made no archives yet.");
        var folder = Directory.CreateTempSubdirectory("qirvane-kills-").FullName;
        // The server alone keeps its database where the game's own server does, under the data folder's server/.
        var database = Path.Combine(folder, "server");
        var dice = new Random(41 + Saves.Setting("QIRVANE_SEED_OFFSET", 0));
        var acknowledged = new HashSet<int>();
        var next = 1;
        var install = "install-" + Guid.NewGuid().ToString("n");
        string? uid = null;
        long? gold = null;
        // The roll of a stage whose result was sent and never answered, and whether a result was the last stage request:
        // an entry cut off by the kill was never seen by the player, who has no result to send again.
        long? unanswered = null;
        var resultLast = false;
        var paidStages = 0;
        try
        {
            for (var kill = 0; kill <= Kills; kill++)
            {
                using var server = ServerProcess.Start(folder);
                using var http = new HttpClient { BaseAddress = server.Address };
                uid ??= await NewAccount(http, install);
                var token = await Login(http, install);
                var stored = StoredAccount.Read(database, uid);
                Assert.True(acknowledged.IsSubsetOf(stored.Tutorials),
                    $"after kill {kill}, acknowledged writes are missing: {string.Join(", ", acknowledged.Except(stored.Tutorials).Take(10))}");
                gold ??= stored.Gold;
                var roll = unanswered ?? 0;
                Assert.True(stored.Gold == gold || stored.Gold == gold + roll,
                    $"after kill {kill}, {stored.Gold} gold is stored; {gold} was acknowledged and {roll} more may have landed");
                // The last result again, answered or not: it pays what never landed, and an acknowledged one nothing.
                if (resultLast) Assert.True(await Result(http, token), "the result sent again was not answered");
                (gold, unanswered) = (gold + roll, null);
                // And a stage whose result arrives twice, as from a network that repeats a request: it pays once.
                var stage = await Enter(http, token);
                Assert.True(stage is not null && await Result(http, token) && await Result(http, token), "a stage was not answered");
                gold += stage;
                var paid = StoredAccount.Read(database, uid).Gold;
                Assert.True(paid == gold, $"after kill {kill} and the results sent again, {paid} gold is stored; every stage paid once makes {gold}");
                if (kill == Kills) break;

                // Three players' worth of writes at once, until the kill cuts them off.
                using var stop = new CancellationTokenSource();
                var writers = Enumerable.Range(0, 3).Select(_ => Task.Run(async () =>
                {
                    while (!stop.IsCancellationRequested)
                    {
                        int id;
                        lock (acknowledged) id = next++;
                        if (!await Write(http, token, id)) return;
                        lock (acknowledged) acknowledged.Add(id);
                    }
                })).Append(Task.Run(async () =>
                {
                    while (!stop.IsCancellationRequested)
                    {
                        resultLast = false;
                        if (await Enter(http, token) is not { } roll) return;
                        (unanswered, resultLast) = (roll, true);
                        if (!await Result(http, token)) return;
                        (gold, unanswered) = (gold + roll, null);
                        paidStages++;
                    }
                }, TestContext.Current.CancellationToken)).ToArray();
                await Task.Delay(30 + dice.Next(400), TestContext.Current.CancellationToken);
                server.Kill();
                stop.Cancel();
                await Task.WhenAll(writers);
            }
            Assert.True(acknowledged.Count > Kills, $"only {acknowledged.Count} writes were acknowledged in {Kills} runs");
            Assert.True(paidStages > 0, $"no stage result was acknowledged in {Kills} runs");
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    static async Task<JsonObject> Post(HttpClient http, string path, JsonObject record)
    {
        using var response = await http.PostAsync(path, new FormUrlEncodedContent([new("data", record.ToJsonString())]));
        var envelope = JsonNode.Parse(await response.Content.ReadAsStringAsync())!.AsObject();
        Assert.Equal(1, envelope["result"]!.GetValue<int>());
        return envelope["data"]!.AsObject();
    }

    /// <summary>The publisher's login, which lets the next game login of its account through.</summary>
    static async Task<string> Status(HttpClient http, string install) =>
        (await Post(http, "status/sdkAccountTokenReal", new JsonObject { ["sdk_token"] = install }))["uid"]!.GetValue<string>();

    static async Task<string> NewAccount(HttpClient http, string install)
    {
        var uid = await Status(http, install);
        await Post(http, "auth/login", LoginRecord(uid, "Survivor"));
        return uid;
    }

    static async Task<string> Login(HttpClient http, string install)
    {
        var uid = await Status(http, install);
        return (await Post(http, "auth/login", LoginRecord(uid, "")))["access_token_key"]!.GetValue<string>();
    }

    static JsonObject LoginRecord(string uid, string nickname) =>
        new() { ["uid"] = uid, ["paltform"] = 1, ["device"] = 1, ["device_model"] = "test", ["nickname"] = nickname };

    /// <summary>One write; true once the server has acknowledged it, false when the connection died first.</summary>
    static async Task<bool> Write(HttpClient http, string token, int id) =>
        await Answered(http, "tutorial/tutorialEvent", new JsonObject { ["token_key"] = token, ["tutorial_id"] = id }) is not null;

    /// <summary>Enters the current stage; its roll's gold, or null when the connection died first.</summary>
    static async Task<long?> Enter(HttpClient http, string token) =>
        (await Answered(http, "stage/enterAdventureStage", new JsonObject { ["token_key"] = token }))?["reward_gold"]!.GetValue<long>();

    /// <summary>Reports the stage won, picking nothing up; true once acknowledged.</summary>
    static async Task<bool> Result(HttpClient http, string token) =>
        await Answered(http, "stage/resultAdventureStage",
            new JsonObject { ["token_key"] = token, ["stageRetry"] = false, ["listGetRewardItem"] = new JsonArray() }) is not null;

    /// <summary>The reply's data, or null when the connection died before an answer came.</summary>
    static async Task<JsonObject?> Answered(HttpClient http, string path, JsonObject record)
    {
        try
        {
            return await Post(http, path, record);
        }
        catch (HttpRequestException)
        {
            return null;
        }
        catch (System.Text.Json.JsonException)
        {
            return null;
        }
    }
}
