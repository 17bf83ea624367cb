/*
 * Runs a GameServer over its own temporary folder and creates players in it by HTTP. Start has to
 * finish before anything else is used, because NewPlayer and DisposeAsync reach the server through
 * the Server property, which throws until m_server is set. NewPlayer sends two requests through
 * Post, which checks the reply envelope and unwraps its data.
 */
using System.Text.Json.Nodes;
using Qirvane.Server;

namespace Qirvane.Game.Tests;

/// <summary>A real game and chat server over a temporary folder, and players made as the title makes them.</summary>
sealed class ChatServerPlayers : IAsyncDisposable
{
    readonly string m_folder = Path.Combine(Path.GetTempPath(), "qirvane-chat-" + Guid.NewGuid().ToString("n"));
    readonly HttpClient m_http = new();

    GameServer? m_server;

    public GameServer Server => m_server ?? throw new InvalidOperationException("The server has not started.");

    public static async Task<ChatServerPlayers> Start()
    {
        var players = new ChatServerPlayers();
        players.m_server = await GameServer.StartAsync(new ServerOptions { DataDirectory = players.m_folder },
            TestContext.Current.CancellationToken);
        return players;
    }

    /// <summary>Publisher login, nickname, login: the user id and access token of a new player.</summary>
    public async Task<(string Uid, string Token)> NewPlayer(string nickname)
    {
        // The token holds a fresh Guid, so two calls do not present the same install even when
        // their nicknames are equal.
        var status = await Post("status/sdkAccountTokenReal", new JsonObject { ["sdk_token"] = "install-" + Guid.NewGuid().ToString("n") });
        var uid = status["uid"]!.GetValue<string>();
        var login = await Post("auth/login", new JsonObject
        {
            ["uid"] = uid,
            ["paltform"] = 1,
            ["device"] = 1,
            ["device_model"] = "test",
            ["nickname"] = nickname,
        });
        return (uid, login["access_token_key"]!.GetValue<string>());
    }

    async Task<JsonObject> Post(string path, JsonObject data)
    {
        var form = new FormUrlEncodedContent(new Dictionary<string, string> { ["data"] = data.ToJsonString() });
        using var response = await m_http.PostAsync(new Uri(Server.BaseAddress, path), form, TestContext.Current.CancellationToken);
        var envelope = JsonNode.Parse(await response.Content.ReadAsStringAsync(TestContext.Current.CancellationToken))!.AsObject();
        // A result other than 1 fails the test here, before the data is unwrapped, so callers only
        // go on with an accepted request.
        Assert.Equal(1, envelope["result"]!.GetValue<int>());
        return envelope["data"]!.AsObject();
    }

    public async ValueTask DisposeAsync()
    {
        m_http.Dispose();
        // The server stops before the folder is deleted, since files it still held open could
        // block the removal.
        await Server.DisposeAsync();
        try
        {
            Directory.Delete(m_folder, recursive: true);
        }
        catch (IOException e)
        {
            throw new IOException($"The test folder '{m_folder}' could not be removed.", e);
        }
    }
}
