using System.Net.Http;
using System.Text.Json.Nodes;

namespace Qirvane.Journeys.Endurance;

/// <summary>
/// The server process killed at random moments under a stream of writes, and started again: every start works, the
/// account logs in, and every write the server acknowledged before the kill is in its store.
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
        var dice = new Random(41 + Saves.Setting("QIRVANE_SEED_OFFSET", 0));
        var acknowledged = new HashSet<int>();
        var next = 1;
        var install = "install-" + Guid.NewGuid().ToString("n");
        string? uid = null;
        try
        {
            for (var kill = 0; kill <= Kills; kill++)
            {
                using var server = ServerProcess.Start(folder);
                using var http = new HttpClient { BaseAddress = server.Address };
                uid ??= await NewAccount(http, install);
                var token = await Login(http, install);
                var stored = StoredAccount.Read(folder, uid).Tutorials;
                Assert.True(acknowledged.IsSubsetOf(stored),
                    $"after kill {kill}, acknowledged writes are missing: {string.Join(", ", acknowledged.Except(stored).Take(10))}");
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
                })).ToArray();
                await Task.Delay(30 + dice.Next(400), TestContext.Current.CancellationToken);
                server.Kill();
                stop.Cancel();
                await Task.WhenAll(writers);
            }
            Assert.True(acknowledged.Count > Kills, $"only {acknowledged.Count} writes were acknowledged in {Kills} runs");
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
    static async Task<bool> Write(HttpClient http, string token, int id)
    {
        try
        {
            await Post(http, "tutorial/tutorialEvent", new JsonObject { ["token_key"] = token, ["tutorial_id"] = id });
            return true;
        }
        catch (HttpRequestException)
        {
            return false;
        }
        catch (System.Text.Json.JsonException)
        {
            return false;
        }
    }
}
