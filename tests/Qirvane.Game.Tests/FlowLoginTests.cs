/*
 * Runs the real start-up, LoginManager in a headless world, against a GameServer started inside
 * the test, and checks which status codes it reports and when. Start builds the server, the
 * settings, the world and the login, in that order, and routes the world's requests through a
 * HoldingNetwork. A test then alternates StepUntil, which advances the game, with completing the
 * network's gates, and so chooses which answer comes first. Reported codes gather in m_reported,
 * which the assertions read. Start has to run before StepUntil, which needs the host, and Dispose
 * takes everything down again.
 */
using Qirvane.Engine.Archives;
using Qirvane.Engine.Core;
using Qirvane.Engine.Device;
using Qirvane.Engine.Hosting;
using Qirvane.Engine.Net;
using Qirvane.Engine.Resources;
using Qirvane.Game.Content;
using Qirvane.Game.Content.FileControls;
using Qirvane.Game.Flow.Startup;
using Qirvane.Game.Flow.Startup.FileControls;
using Qirvane.Game.Foundation;
using Qirvane.Game.Online;
using Qirvane.Server;

namespace Qirvane.Game.Tests;

/// <summary>
/// The start-up's decision against the real server, with the server's status held back on demand so that the patch
/// check can end first. Archives are not needed to see the decision: the status codes the title would show tell it.
/// </summary>
[Collection(FoundationCollection.Name)]
public sealed class FlowLoginTests : IDisposable
{
    /// <summary>The game's transport, holding the server-status answer, and any manifest after the first, until released.</summary>
    sealed class HoldingNetwork() : DelegatingHandler(new SocketsHttpHandler())
    {
        /// <summary>
        /// Continuations run asynchronously so that SetResult on the test's thread only opens the
        /// gate; otherwise the rest of SendAsync could run inside that call.
        /// </summary>
        public readonly TaskCompletionSource Release = new(TaskCreationOptions.RunContinuationsAsynchronously);
        public readonly TaskCompletionSource ReleaseManifest = new(TaskCreationOptions.RunContinuationsAsynchronously);
        public readonly TaskCompletionSource ReleaseAdmin = new(TaskCreationOptions.RunContinuationsAsynchronously);
        /// <summary>
        /// Raised through Interlocked because requests can overlap on different threads; they are
        /// fields because Interlocked needs a reference to them.
        /// </summary>
        public int StatusRequests, AdminRequests, AdminAnswers, ManifestRequests;

        /// <summary>
        /// Requests are counted before their gate and admin answers after the transport returns, so
        /// a test can tell a request that is being held from one that has been answered.
        /// </summary>
        protected override async Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken)
        {
            var path = request.RequestUri!.AbsolutePath;
            // The path test comes first, so other requests do not raise the count. The first
            // manifest request makes it 1 and passes; the second makes it 2 and waits for
            // ReleaseManifest. A cancelled request leaves the wait through its token.
            if (path.EndsWith("/Android", StringComparison.Ordinal) && Interlocked.Increment(ref ManifestRequests) > 1)
                await ReleaseManifest.Task.WaitAsync(cancellationToken);
            if (path.EndsWith("status/statusServer", StringComparison.Ordinal))
            {
                Interlocked.Increment(ref StatusRequests);
                await Release.Task.WaitAsync(cancellationToken);
            }
            var admin = path.EndsWith("status/statusAdmin", StringComparison.Ordinal);
            if (admin) Interlocked.Increment(ref AdminRequests);
            if (admin) await ReleaseAdmin.Task.WaitAsync(cancellationToken);
            var response = await base.SendAsync(request, cancellationToken);
            // The response has reached this handler but not yet the game, so a test that waits on
            // this count must still step a few frames before it looks at the login.
            if (admin) Interlocked.Increment(ref AdminAnswers);
            return response;
        }
    }

    readonly string m_root = Directory.CreateTempSubdirectory("qirvane-login-").FullName;
    /// <summary>
    /// Filled by the callback given to SetEvent, in order and with repeats kept, so tests can count
    /// how often a code was reported.
    /// </summary>
    readonly List<E_STATUS_PROCESS> m_reported = [];
    /// <summary>
    /// Server and host stay null until Start gets that far, so Dispose also copes with a Start that
    /// failed half-way.
    /// </summary>
    GameServer? m_server;
    HeadlessHost? m_host;

    string Served => Path.Combine(m_root, "served");

    string Device => Path.Combine(m_root, "device");

    /// <summary>
    /// The host goes first, so the game no longer runs when its server stops, and the directory
    /// goes last because the server keeps its data in it. The singletons and OnlineSettings.Current
    /// are static and would otherwise carry over into the next test.
    /// </summary>
    public void Dispose()
    {
        m_host?.Dispose();
        m_server?.StopAsync().GetAwaiter().GetResult();
        SceneSingletonStatics.ResetAll();
        OnlineSettings.Current = new OnlineSettings();
        Directory.Delete(m_root, recursive: true);
    }

    /// <summary>A server with this status and administrators, serving a manifest of no archives: nothing to download.</summary>
    LoginManager Start(ServerStatusSettings status, HoldingNetwork network, string? storedUid = null, IReadOnlyCollection<string>? administrators = null)
    {
        Directory.CreateDirectory(Served);
        Directory.CreateDirectory(Device);
        // The empty manifest is stored under the name Android, the same path ending that
        // HoldingNetwork counts and holds.
        var writer = new ArchiveWriter();
        writer.Add(AssetKind.Manifest, ArchiveManifest.AssetName, new ArchiveManifest().ToText());
        File.WriteAllBytes(Path.Combine(Served, "Android"), writer.ToBytes());
        File.WriteAllText(Path.Combine(Served, "assetbundle.info"), "{\"abInfos\":[]}");
        // The server has to be running before the settings below are filled in, because they take
        // their addresses from it.
        m_server = GameServer.StartAsync(new ServerOptions
        {
            DataDirectory = Path.Combine(m_root, "server"),
            ContentDirectory = Served,
            Status = status,
            AdministratorUids = administrators ?? [],
        }, TestContext.Current.CancellationToken).GetAwaiter().GetResult();

        SceneSingletonStatics.ResetAll();
        OnlineSettings.Current = new OnlineSettings
        {
            ServerAddress = m_server.BaseAddress.ToString(),
            ErrorLogAddress = m_server.ErrorLogAddress.ToString(),
            ContentAddress = m_server.ContentAddress.ToString(),
        };
        ContentSettings.AssetBundleURL = m_server.ContentAddress.ToString();
        // The design archive is missing on purpose: archives that open fail after the decision, with a warning only.
        m_host = new HeadlessHost();
        DeviceServices.Of(m_host.World).PersistentDataPath = Device;
        // The holding transport is put in place before the LoginManager exists, so that the
        // login's requests meet the gates from the first one on.
        HttpService.Of(m_host.World, network);
        // Plays a login kept on the device by an earlier run; with null no file is written, and
        // the game has no user to ask the administrator status for.
        if (storedUid is not null)
            File.WriteAllText(Path.Combine(Device, XmlControl.FileName), $"<?xml version=\"1.0\" encoding=\"UTF-8\"?><root><login uid=\"{storedUid}\" logout=\"0\"/></root>");
        var login = new SceneObject("LoginManager").AddComponent<LoginManager>();
        login.SetEvent(null, m_reported.Add, null, null);
        return login;
    }

    /// <summary>
    /// Steps the world until the condition holds, testing it before the first step, and fails after
    /// 20 seconds of real time with the codes reported so far. The short sleep gives the server and
    /// transport threads time to work between frames.
    /// </summary>
    void StepUntil(Func<bool> condition)
    {
        var until = DateTime.UtcNow.AddSeconds(20);
        while (!condition())
        {
            Assert.True(DateTime.UtcNow < until, "The start-up did not get there in time; it reported " + string.Join(", ", m_reported));
            m_host!.Step();
            Thread.Sleep(1);
        }
    }

    /// <summary>
    /// Either state counts as an end, whether or not anything was downloaded. While PatchControl is
    /// still null the pattern does not match and the result is false.
    /// </summary>
    static bool PatchCheckEnded(LoginManager login) =>
        login.PatchControl?.enumPatchState is EnumPatchState.completed_collect_patch_info or EnumPatchState.completed_patch_download;

    /// <summary>
    /// The server asks for a release one above the default, so the comparison must end in the
    /// release notice. The manifest gate is opened before Start and the status gate stays shut,
    /// which makes the patch check finish first.
    /// </summary>
    [Fact]
    public void Versions_are_compared_once_the_server_status_is_in_however_late_it_comes()
    {
        var network = new HoldingNetwork();
        network.ReleaseManifest.SetResult();
        var login = Start(new ServerStatusSettings { Release = new ServerStatusSettings().Release + 1 }, network);
        login.StartLoginProcess();
        StepUntil(() => PatchCheckEnded(login));
        // Half a second more of game time gives a decision taken too early the chance to show
        // itself.
        m_host!.StepSeconds(0.5);
        Assert.DoesNotContain(E_STATUS_PROCESS.CheckServerStatus, m_reported);

        network.Release.SetResult();
        StepUntil(() => login.IsStopped);
        Assert.Equal(LoginManager.E_STATUSPATCH.Release, login.e_STATUSPATCH);
        Assert.Contains(E_STATUS_PROCESS.StatusRelease, m_reported);
        Assert.DoesNotContain(E_STATUS_PROCESS.LoadBundleInfo, m_reported);

        // A download by hand does not get past the notice.
        Assert.False(login.CanManualPatch);
        Assert.False(login.StartManualPatch(null));
        m_host.StepSeconds(1.5);
        Assert.DoesNotContain(E_STATUS_PROCESS.ManualDownload, m_reported);
        Assert.DoesNotContain(E_STATUS_PROCESS.LoadBundleInfo, m_reported);
    }

    /// <summary>
    /// With status 2, only admin-1 with an answer in time gets through. The same user with a late
    /// answer is blocked, player-1 is asked about but is not on the list, and without a stored uid
    /// no question is sent.
    /// </summary>
    [Theory]
    [InlineData(null, false, true)]
    [InlineData("admin-1", false, false)]
    [InlineData("admin-1", true, true)]
    [InlineData("player-1", false, true)]
    public void A_soft_block_stops_everyone_but_an_administrator_whose_answer_came_before_the_decision(string? storedUid, bool late, bool blocked)
    {
        var network = new HoldingNetwork();
        network.Release.SetResult();
        network.ReleaseManifest.SetResult();
        if (!late) network.ReleaseAdmin.SetResult();
        var login = Start(new ServerStatusSettings { Status = 2 }, network, storedUid, ["admin-1"]);
        // The logo sequence is still running: everything answers, and nothing is decided before the title allows it.
        var asked = storedUid is null ? 0 : 1;
        // A late answer is held at its gate, so that row can only wait for the request; the others
        // wait for the answer. With no stored uid the expected count is 0, which holds from the
        // start.
        StepUntil(() => login.ServerStatus is not null && PatchCheckEnded(login) && (late ? network.AdminRequests : network.AdminAnswers) == asked);
        // The answer reaches the game on one of the next frames.
        StepUntil(() => late || storedUid != "admin-1" || login.e_STATUSADMIN == LoginManager.E_STATUSADMIN.Administrator);
        m_host!.StepSeconds(1);
        Assert.Equal(asked, network.AdminRequests);
        Assert.DoesNotContain(E_STATUS_PROCESS.CheckServerStatus, m_reported);

        login.StartLoginProcess();
        StepUntil(() => m_reported.Contains(E_STATUS_PROCESS.CheckServerStatus));
        // The outcome is reported after CheckServerStatus, so two more frames are run before
        // looking for it.
        m_host.Step(2);
        Assert.Equal(blocked, m_reported.Contains(E_STATUS_PROCESS.StatusServerBlock));
        Assert.Equal(!blocked, m_reported.Contains(E_STATUS_PROCESS.LoadBundleInfo));
        // An answer after the decision changes nothing.
        network.ReleaseAdmin.TrySetResult();
        // In the rows that are not late the gate is already open, hence TrySetResult, as SetResult
        // would throw the second time. The four frames that follow let the answer reach the game
        // before the count is checked.
        StepUntil(() => network.AdminAnswers == asked);
        m_host.Step(4);
        Assert.Equal(1, m_reported.Count(s => s == E_STATUS_PROCESS.CheckServerStatus));
    }

    /// <summary>
    /// The first manifest request passes and the next one is held, so the manual download is still
    /// under way when the status arrives. The login must then wait in AwaitingManual instead of
    /// loading the archives.
    /// </summary>
    [Fact]
    public void A_manual_download_during_the_checks_opens_the_archives_once_and_after_it()
    {
        var network = new HoldingNetwork();
        var login = Start(new ServerStatusSettings(), network);
        var completed = 0;
        m_host!.Step();
        Assert.True(login.StartManualPatch(() => completed++));
        network.Release.SetResult();
        login.StartLoginProcess();
        StepUntil(() => m_reported.Contains(E_STATUS_PROCESS.CheckServerStatus));
        m_host.StepSeconds(1);
        Assert.DoesNotContain(E_STATUS_PROCESS.LoadBundleInfo, m_reported);
        Assert.Equal(LoginManager.StartupStep.AwaitingManual, login.Step);
        // Opening the manifest gate lets the manual download finish: its callback runs once, and
        // only then may LoadBundleInfo appear. The extra second afterwards would reveal a second
        // loading.
        network.ReleaseManifest.SetResult();
        StepUntil(() => completed == 1 && m_reported.Contains(E_STATUS_PROCESS.LoadBundleInfo));
        m_host.StepSeconds(1);
        Assert.Equal(1, m_reported.Count(s => s == E_STATUS_PROCESS.LoadBundleInfo));
        Assert.False(login.StartManualPatch(null));
    }
}
