/*
 * Takes a new player through the two requests that lead to an access token, and keeps the last
 * reply as Snapshot.
 */
using System.Text.Json.Nodes;

namespace Qirvane.Server.Tests.Support;

/// <summary>A player as the title makes one: publisher login, nickname, login.</summary>
public sealed record Player(string SdkToken, string Uid, string AccessToken, JsonObject Snapshot)
{
    public static string NewSdkToken() => "install-" + Guid.NewGuid().ToString("n");

    public static async Task<Player> Create(ApiClient client, string nickname)
    {
        // A fresh token for each call, so the server cannot know it yet and must answer status 0.
        var sdkToken = NewSdkToken();
        var status = await client.Post("status/sdkAccountTokenReal", new { sdk_token = sdkToken });
        Assert.Equal(1, status.Result);
        Assert.Equal(0, status.Data.Get<int>("status"));
        var uid = status.Data.Get<string>("uid");
        var login = await client.Post("auth/login", Login(uid, nickname));
        Assert.Equal(1, login.Result);
        return new Player(sdkToken, uid, login.Data.Get<string>("access_token_key"), login.Data);
    }

    /// <summary>
    /// The member names become the JSON field names, so paltform has to keep this spelling.
    /// </summary>
    public static object Login(string uid, string nickname = "") =>
        new { uid, paltform = 1, device = 1, device_model = "test", nickname };
}
