using System.Diagnostics;
using Qirvane.DesignData.Engine;
using Qirvane.Engine.Hosting;
using Qirvane.Game.Foundation;
using Qirvane.Game.Online;
using Qirvane.Game.PlayerState;

namespace Qirvane.Game.Tests;

/// <summary>
/// A headless game world pointed at a server address, with the error box replaced by a recorder. Answers arrive on
/// other threads, so the world is stepped against the wall clock until what the test waits for has happened.
/// </summary>
public sealed class OnlineHarness : IDisposable
{
    public sealed class Box : INetworkMessageBox
    {
        public readonly List<(string Text, Action<object>? Ok)> Opened = [];

        public object? Open(string title, string text, Action<object>? okListener, Action<object>? cancelListener)
        {
            Opened.Add((text, okListener));
            return this;
        }
    }

    public readonly Box Boxes = new();
    public int Restarts, Quits;
    readonly Action<object> m_gotoTitle = WebNetwork.OnGotoTitle, m_gotoAppExit = WebNetwork.OnGotoAppExit;

    public OnlineHarness(string serverAddress, string? logAddress = null)
    {
        SceneSingletonStatics.ResetAll();
        // Box texts come from the current language; give every harness the same known one, whatever ran before.
        var tables = new PlayerStateTables();
        tables.Add<rtDataLanguageEnglish>(rtDataEnum.TABLE.LanguageEnglish, 1, r => { r.m_strKey = "$strKey_Test"; r.m_strValue = "Test"; });
        tables.Method.SetLanguage(rtDataEnum.TABLE.LanguageEnglish);
        OnlineSettings.Current = new OnlineSettings { ServerAddress = serverAddress, ErrorLogAddress = logAddress ?? serverAddress + "handler/logHandler" };
        Host = new HeadlessHost();
        WebNetwork.MessageBox = Boxes;
        WebNetwork.OnGotoTitle = _ => Restarts++;
        WebNetwork.OnGotoAppExit = _ => Quits++;
    }

    public HeadlessHost Host { get; }

    public WebNetwork Net => WebNetwork.Instance!;

    public static string Envelope(int result, string data = "{}") => $$"""{"result": {{result}}, "data": {{data}}}""";

    /// <summary>Steps frames until the condition holds; fails the test after ten seconds of wall time.</summary>
    public void Until(Func<bool> condition)
    {
        var clock = Stopwatch.StartNew();
        while (!condition())
        {
            Assert.True(clock.Elapsed < TimeSpan.FromSeconds(10), "Timed out waiting for the network.");
            Host.Step();
            Thread.Sleep(1);
        }
    }

    /// <summary>
    /// Presents the installation's token, then logs in as the title does; returns the login snapshot. The server's login
    /// grant opens one login only, so each login presents the token again.
    /// </summary>
    public string SignIn(string sdkToken, string nickname, out string uid)
    {
        string? status = null, snapshot = null;
        Assert.True(Net.OnSendPlayerToken(sdkToken, d => status = d, null));
        Until(() => status is not null);
        uid = Qirvane.Engine.Json.JsonParser.TryParseObject(status!, out var obj) ? obj["uid"]!.ValueText : "";
        Assert.True(Net.OnSendLogin(uid, nickname, PlatformType.PT_PlayStore, DeviceType.DT_AOS, d => snapshot = d, null, null));
        Until(() => snapshot is not null);
        return snapshot!;
    }

    /// <summary>Logs in with the access token of a login reply, as the title does.</summary>
    public void SetToken(string token)
    {
        var holder = PlayerGameInfo.Instance!;
        holder.m_GameData ??= new GameData();
        holder.m_GameData.m_AccountInfo.m_strAccessTokenKey = token;
    }

    public void Dispose()
    {
        WebNetwork.MessageBox = null;
        WebNetwork.OnGotoTitle = m_gotoTitle;
        WebNetwork.OnGotoAppExit = m_gotoAppExit;
        Host.Dispose();
        SceneSingletonStatics.ResetAll();
        OnlineSettings.Current = new OnlineSettings();
    }
}
