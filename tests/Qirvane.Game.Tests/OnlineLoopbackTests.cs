using Qirvane.Engine.Json;
using Qirvane.Game.Online;
using Qirvane.Game.PlayerState;
using Qirvane.Game.PlayerState.Records;
using Qirvane.Server;

namespace Qirvane.Game.Tests;

/// <summary>The real client against the real server over loopback, with a data folder of the test's own.</summary>
[Collection(FoundationCollection.Name)]
public sealed class OnlineLoopbackTests : IDisposable
{
    readonly string m_folder = Directory.CreateTempSubdirectory("qirvane-online-").FullName;

    public void Dispose() => Directory.Delete(m_folder, recursive: true);

    Task<GameServer> StartServer() =>
        GameServer.StartAsync(new ServerOptions { DataDirectory = m_folder, DesignData = OnlineServerTables.Build(), Dice = new Random(3) },
            TestContext.Current.CancellationToken);

    /// <summary>Runs one request through the client and gives the reply data of its success callback.</summary>
    static string Answer(OnlineHarness game, Func<Action<string>, bool> send)
    {
        string? data = null;
        Assert.True(send(d => data = d));
        game.Until(() => data is not null || game.Boxes.Opened.Count > 0);
        Assert.Empty(game.Boxes.Opened);
        return data!;
    }

    static JsonObject Parse(string text) => JsonParser.TryParseObject(text, out var obj) ? obj : throw new InvalidOperationException(text);

    static long Number(JsonObject obj, string name) => ((JsonValue)obj[name]!).TryGetInt64(out var v) ? v : throw new InvalidOperationException(name);

    const string SdkToken = "install-0123456789abcdef0123456789abcdef";

    static string Login(OnlineHarness game, string nickname)
    {
        var status = Parse(Answer(game, s => game.Net.OnSendPlayerToken(SdkToken, s, null)));
        var uid = status["uid"]!.ValueText;
        var snapshot = Answer(game, s => game.Net.OnSendLogin(uid, nickname, PlatformType.PT_PlayStore, DeviceType.DT_AOS, s, null, null));
        Assert.True(PlayerGameInfo.Instance!.SetMyInfo(snapshot));
        Assert.NotEqual("", PlayerGameInfo.Instance.GetAccessToken());
        return snapshot;
    }

    [Fact]
    public async Task A_new_account_plays_a_stage_and_finds_it_kept_after_the_server_restarts()
    {
        JsonObject after;
        long picked;
        var server = await StartServer();
        try
        {
            using var game = new OnlineHarness(server.BaseAddress.ToString(), server.ErrorLogAddress.ToString());
            Answer(game, s => game.Net.OnSendServerStatus(s, null));
            var first = Parse(Login(game, "Walker"));
            Assert.Equal("Walker", first["nickname"]!.ValueText);

            string? roll = null;
            game.Net.StartRoutine(game.Net.sendAdventureEnterStage(d => roll = d, null));
            game.Until(() => roll is not null);
            var drops = (JsonArray)Parse(roll!)["reward_item"]!;
            picked = Number((JsonObject)drops[0], "UID");

            string? result = null;
            game.Net.sendResultAdventureStage(false, [new GDItemInfo { m_UID = picked }], d => result = d);
            game.Until(() => result is not null);
            after = Parse(result!);
            Assert.Equal(Number(first, "gold") + 50, Number(after, "gold"));
            Assert.Empty(game.Boxes.Opened);
        }
        finally
        {
            await server.DisposeAsync();
        }

        await using var restarted = await StartServer();
        using var again = new OnlineHarness(restarted.BaseAddress.ToString(), restarted.ErrorLogAddress.ToString());
        var snapshot = Parse(Login(again, ""));
        Assert.Equal("Walker", snapshot["nickname"]!.ValueText);
        Assert.Equal(Number(after, "gold"), Number(snapshot, "gold"));
        Assert.Equal(2, Number(snapshot, "doing_adventure_stageNumber"));
        var weapons = (JsonArray)snapshot["item_equip_weapon"]!;
        Assert.Contains(weapons.Items, w => Number((JsonObject)w, "UID") == picked);
    }
}
