/*
 * Plays one client session against an in-process game server over loopback. The test obtains a
 * uid, logs in with it, loads the returned snapshot into the player state, then asks the stage
 * panel for two warps and watches which one gets through. Replies arrive later than the calls that
 * ask for them, so each step pumps the harness with Until before the next one uses the result.
 */
using Qirvane.Engine.Core;
using Qirvane.Game.Online;
using Qirvane.Game.PlayerState;
using Qirvane.Game.Screens.Modes.Hub;
using Qirvane.Server;

namespace Qirvane.Game.Tests;

/// <summary>The stage panel's warp against the real server over loopback: the server's own rule decides.</summary>
[Collection(FoundationCollection.Name)]
public sealed class HubOnlineTests : IDisposable
{
    readonly string m_folder = Directory.CreateTempSubdirectory("qirvane-hub-").FullName;

    public void Dispose() => Directory.Delete(m_folder, recursive: true);

    [Fact]
    public async Task A_warp_the_server_allows_reaches_the_play_phase_and_one_past_the_clear_ends_in_the_error_box()
    {
        await using var server = await GameServer.StartAsync(new ServerOptions { DataDirectory = m_folder, DesignData = OnlineServerTables.Build(), Dice = new Random(5) },
            TestContext.Current.CancellationToken);
        using var game = new OnlineHarness(server.BaseAddress.ToString(), server.ErrorLogAddress.ToString());
        string? status = null, snapshot = null;
        Assert.True(game.Net.OnSendPlayerToken("install-0123456789abcdef0123456789abcdef", d => status = d, null));
        game.Until(() => status is not null);
        // The uid from this reply is the first argument of the login, so the token exchange has to
        // finish first.
        var uid = Qirvane.Engine.Json.JsonParser.TryParseObject(status!, out var obj) ? obj["uid"]!.ValueText : "";
        Assert.True(game.Net.OnSendLogin(uid, "Warper", PlatformType.PT_PlayStore, DeviceType.DT_AOS, d => snapshot = d, null, null));
        game.Until(() => snapshot is not null);
        Assert.True(PlayerGameInfo.Instance!.SetMyInfo(snapshot!));

        var warped = new List<string>();
        var panel = new SceneObject("StageInfo").AddComponent<UIStageInfo>();
        panel.SetEvent(() => 1, warped.Add);
        panel.OnStageWarp(1);
        // Waits for either outcome, so an unexpected refusal ends the wait and shows up in the
        // asserts below.
        game.Until(() => warped.Count > 0 || game.Boxes.Opened.Count > 0);
        Assert.Single(warped);
        Assert.Empty(game.Boxes.Opened);

        panel.OnStageWarp(3);
        game.Until(() => game.Boxes.Opened.Count > 0);
        // The count is still one, so the refused warp never reached the callback, and its packet
        // must no longer count as in progress.
        Assert.Single(warped);
        Assert.False(game.Net.IsDoingNetworkDataPacket(NetworkDataPacketType.NDPT_StageWarp));
    }
}
