using Qirvane.Engine.Core;
using Qirvane.Engine.Hosting;
using Qirvane.Engine.Platform;

namespace Qirvane.StandIns.Tests;

public sealed class StandInTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test, so each gets its own folder name.
    /// Only the name is made here; a test that never writes leaves no folder, hence the check in
    /// Dispose.
    /// </summary>
    readonly string m_folder = Path.Combine(Path.GetTempPath(), "qirvane-standins-" + Guid.NewGuid().ToString("n"));
    readonly HeadlessHost m_host = new();

    public void Dispose()
    {
        m_host.Dispose();
        if (Directory.Exists(m_folder)) Directory.Delete(m_folder, recursive: true);
    }

    [Fact]
    public void The_publisher_answers_on_a_later_frame_and_only_after_init()
    {
        var restarts = 0;
        var sdk = new PublisherSdkStandIn(m_host.World, m_folder, () => restarts++);
        var answers = new List<(PublisherAnswer, string)>();
        sdk.Answered += (answer, text) => answers.Add((answer, text));

        // Calls made before Init are dropped, not kept for later: three frames bring no answer,
        // and the first answers after Init contain no night flag.
        sdk.Login();
        sdk.GetNightFlag();
        sdk.LogEvent("early");
        m_host.Step(3);
        Assert.Empty(answers);
        Assert.Empty(sdk.LoggedEvents);

        // Both calls fall within one frame. Neither answers at once, and the next step delivers
        // both in the order they were made.
        sdk.Init();
        sdk.Login();
        Assert.Empty(answers);
        m_host.Step();
        Assert.Equal([PublisherAnswer.InitResult, PublisherAnswer.LoginResult], answers.Select(a => a.Item1));
        Assert.Equal(sdk.Identity!.Token, answers[1].Item2);

        // The second argument is the night flag, which GetNightFlag then reports as "false".
        // Setting the flags raises no answer of its own, so only two new ones follow.
        sdk.UpdatePushFlag(true, false);
        sdk.GetNightFlag();
        sdk.Logout();
        m_host.Step();
        Assert.Equal([(PublisherAnswer.NightFlag, "false"), (PublisherAnswer.LogOutResult, "")], answers[2..]);
        sdk.RestartApp();
        // Unlike the answers, the restart callback runs straight away, without a frame.
        Assert.Equal(1, restarts);
    }

    [Fact]
    public void The_identity_file_is_the_owner_s_alone_and_the_login_stays_the_same_across_restarts()
    {
        var first = new PublisherSdkStandIn(m_host.World, m_folder, () => { });
        // Init opens the identity at once, so the token can be read without a step; only the
        // InitResult answer waits for a frame.
        first.Init();
        var token = first.Identity!.Token;
        first.UpdatePushFlag(false, false);
        var path = Path.Combine(m_folder, PublisherIdentity.FileName);
        Assert.True(token.Length >= 32);
        // Unix file modes do not exist on Windows, where these calls throw, so the checks are left
        // out there.
        if (!OperatingSystem.IsWindows()) Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(path));
        // No .tmp file may stay behind after a save, since it would hold a second copy of the
        // token.
        Assert.False(File.Exists(path + ".tmp"));

        // A new process: a new stand-in over the same folder. A file loosened meanwhile is narrowed again.
        if (!OperatingSystem.IsWindows()) File.SetUnixFileMode(path, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.OtherRead);
        // Opening reads back the token and both flags, and also resets the loosened file mode.
        var again = PublisherIdentity.Open(m_folder);
        Assert.Equal((token, false, false), (again.Token, again.Push, again.NightPush));
        if (!OperatingSystem.IsWindows()) Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(path));

        // Another installation is another player.
        Assert.NotEqual(token, PublisherIdentity.Open(Path.Combine(m_folder, "other")).Token);
    }

    [Fact]
    public void A_log_out_holds_across_a_restart_until_the_player_signs_in_again_to_the_same_account()
    {
        var first = new PublisherSdkStandIn(m_host.World, m_folder, () => { });
        first.Init();
        var token = first.Identity!.Token;
        first.Logout();
        m_host.Step();

        // The next process: its login waits, and asking for the services again is the player signing in.
        var again = new PublisherSdkStandIn(m_host.World, m_folder, () => { });
        var answers = new List<(PublisherAnswer, string)>();
        again.Answered += (answer, text) => answers.Add((answer, text));
        again.Init();
        m_host.Step();
        again.Login();
        // Three frames, where a normal login needs one, show that the answer is withheld and not
        // merely late.
        m_host.Step(3);
        Assert.Equal([PublisherAnswer.InitResult], answers.Select(a => a.Item1));
        Assert.True(again.IsWaitingForSignIn);

        again.Init();
        m_host.Step();
        again.Login();
        m_host.Step();
        Assert.Equal((PublisherAnswer.LoginResult, token), answers[^1]);
        // Read afresh from disk: the signed-in state has to be saved, or the next start would wait
        // again.
        Assert.True(PublisherIdentity.Open(m_folder).SignedIn);
    }

    [Fact]
    public void An_unreadable_identity_is_kept_aside_and_replaced()
    {
        Directory.CreateDirectory(m_folder);
        var path = Path.Combine(m_folder, PublisherIdentity.FileName);
        // This is valid JSON; what makes it unusable is the five-character token, where a
        // generated one has at least 32.
        File.WriteAllText(path, "{\"token\":\"short\",\"push\":true,\"night\":true}");
        var identity = PublisherIdentity.Open(m_folder);
        Assert.NotEqual("short", identity.Token);
        // The rejected file stays beside the new one under the .broken name, so its contents are
        // not lost.
        Assert.True(File.Exists(path + ".broken"));
    }

    [Fact]
    public void Videos_show_as_a_card_that_is_finished_or_skipped_and_answer_on_a_later_frame()
    {
        var shop = new RewardedVideoStandIn(m_host.World);
        var events = new List<RewardedVideoEvent>();
        shop.Event += (kind, _) => events.Add(kind);
        shop.Initialize("app");
        shop.Load("unit", "device");
        Assert.False(shop.IsLoaded);
        m_host.Step();
        Assert.True(shop.IsLoaded);
        // The card is up at once, but Opening and Started are only reported by the next step.
        shop.Show();
        Assert.True(shop.Card.IsShowing);
        m_host.Step();
        shop.Card.Finish();
        // Finish has been called, yet the list still ends at Started: Rewarded and Closed come a
        // frame later, in that order.
        Assert.Equal([RewardedVideoEvent.Loaded, RewardedVideoEvent.Opening, RewardedVideoEvent.Started], events);
        m_host.Step();
        Assert.Equal([RewardedVideoEvent.Rewarded, RewardedVideoEvent.Closed], events[3..]);

        var gems = new VideoAdsStandIn(m_host.World);
        var results = new List<VideoShowResult>();
        Assert.False(gems.IsReady("rewardedVideo"));
        gems.Initialize("game");
        gems.Show("rewardedVideo", results.Add);
        // Not ready while its card is showing, although it has been initialised.
        Assert.False(gems.IsReady("rewardedVideo"));
        gems.Card.Skip();
        gems.Card.Finish(); // a card ends once
        Assert.Empty(results);
        m_host.Step();
        gems.Show("rewardedVideo", results.Add);
        gems.Card.Finish();
        m_host.Step();
        // One result for each Show. Had the extra Finish on the skipped card counted, there would
        // be three.
        Assert.Equal([VideoShowResult.Skipped, VideoShowResult.Finished], results);
    }

    [Fact]
    public void Analytics_stay_on_the_machine_and_pages_are_local()
    {
        // The folder is created here because this test opens no identity that would do it.
        var file = Path.Combine(Directory.CreateDirectory(m_folder).FullName, "analytics.log");
        var analytics = new AnalyticsStandIn(file);
        var analyticsEvent = new AnalyticsEvent("abc123");
        analyticsEvent.AddCallbackParameter("Gold", "-500");
        analyticsEvent.SetRevenue(1200, "KRW");
        analytics.Track(analyticsEvent);
        Assert.Equal(["abc123 Gold=-500 revenue=1200 KRW"], analytics.Lines);
        // The file has the same text as Lines, ended by a bare line feed on every platform.
        Assert.Equal("abc123 Gold=-500 revenue=1200 KRW\n", File.ReadAllText(file));

        var view = new WebViewStandIn(m_host.World);
        var messages = new List<string>();
        var page = view.Open(PublisherSdkStandIn.CustomerCenterAddress, messages.Add);
        Assert.Equal("Customer centre", page.Title);
        Assert.Empty(messages);
        m_host.Step();
        Assert.Equal(["loaded"], messages);
        // An address without a local page still opens one, with a text saying so; it counts as
        // open until closed, like any other.
        var unknown = view.Open("https://example.invalid/help", null);
        Assert.Contains("not kept", unknown.Text, StringComparison.Ordinal);
        page.Close();
        Assert.Equal([unknown], view.OpenPages);

        var boards = new LeaderboardsStandIn(m_host.World, "Me");
        // The best score is kept: the later 10 does not replace 30, and the single player ranks 1.
        boards.ReportScore("duel", 30);
        boards.ReportScore("duel", 10);
        IReadOnlyList<LeaderboardScore>? scores = null;
        boards.LoadScores("duel", s => scores = s);
        Assert.Null(scores);
        m_host.Step();
        Assert.Equal([new LeaderboardScore(1, "Me", 30)], scores);
    }
}
