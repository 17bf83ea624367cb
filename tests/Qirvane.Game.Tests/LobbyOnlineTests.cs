/*
 * Runs one player's session from login to withdrawal against a GameServer started in the test
 * process. Server and client read the same ManualClock, so moving it changes the day for both.
 * Replies arrive asynchronously: after a step that sends a request, game.Until waits for its
 * effect or for the packet type to go idle before the results are checked. The steps build on one
 * another, since the later counts include the earlier claims and the withdrawal ends the login
 * that the others used.
 */
using System.Text.Json.Nodes;
using Qirvane.DesignData.Engine;
using Qirvane.DesignData.Tables;
using Qirvane.Engine.Core;
using Qirvane.Game.Online;
using Qirvane.Game.PlayerState;
using Qirvane.Game.Screens.Lobby.Options;
using Qirvane.Game.Screens.Lobby.Rewards;
using Qirvane.Server;

namespace Qirvane.Game.Tests;

/// <summary>Attendance, coupon mail and withdrawal against the real server over loopback, on a clock the test moves.</summary>
[Collection(FoundationCollection.Name)]
public sealed class LobbyOnlineTests : IDisposable
{
    const int Gold = 1002;
    readonly string m_folder = Directory.CreateTempSubdirectory("qirvane-lobby-").FullName;
    readonly ManualClock m_clock = new(new DateTimeOffset(2026, 5, 4, 10, 0, 0, TimeSpan.Zero));

    /// <summary>
    /// Runs after the test method has disposed the harness and the server, so the folder is deleted
    /// once they have shut down. The device clock is static and would otherwise stay on the manual
    /// time for later tests.
    /// </summary>
    public void Dispose()
    {
        TimeManager.Device = TimeProvider.System;
        Directory.Delete(m_folder, recursive: true);
    }

    sealed class ManualClock(DateTimeOffset now) : TimeProvider
    {
        public DateTimeOffset Now = now;

        public override DateTimeOffset GetUtcNow() => Now;
    }

    /// <summary>
    /// Fills both calendars in one table set. The server's rows link a reward, while the client's
    /// are added with null and carry only the day and the count.
    /// </summary>
    static void AddCalendars(rtDataMethod m, rtData? reward)
    {
        for (var day = 1; day <= 7; day++)
        {
            foreach (var table in new[] { rtDataEnum.TABLE.Attendance, rtDataEnum.TABLE.AttendanceNewUserEvent })
            {
                // The daily calendar gets days 1 to 3 and the event calendar days 1 to 7, which
                // covers the three days the test plays.
                if (table == rtDataEnum.TABLE.Attendance && day > 3) continue;
                // A row that cannot be allocated stops the setup with the table error as its
                // message, rather than surfacing later as a missing reward.
                var row = (rtDataAttendance)(m.Alloc(table, day, out var error) ?? throw new InvalidOperationException(error.ToString()));
                (row.m_nDay, row.m_RewardCount) = (day, 100);
                if (reward is not null) row.AppendLinkData("linkRewardItem", reward);
            }
        }
    }

    /// <summary>
    /// Counts the entries of add_item in a reply, not their amounts: one reward of 100 gold counts
    /// as 1. A reply without that array counts as 0.
    /// </summary>
    static int Paid(string reply) => JsonNode.Parse(reply)?["add_item"]?.AsArray().Count ?? 0;

    [Fact]
    public async Task Attendance_pays_once_a_day_coupon_mail_pays_once_and_the_own_login_withdraws()
    {
        var tables = OnlineServerTables.Build();
        AddCalendars(tables, tables.GetData(rtDataEnum.TABLE.Currency, Gold));
        var options = new ServerOptions
        {
            DataDirectory = m_folder,
            DesignData = tables,
            Dice = new Random(3),
            Time = m_clock,
            Coupons = [new CouponSettings { Code = "WELCOME", RewardItemIndex = Gold, RewardCount = 500 }],
        };
        await using var server = await GameServer.StartAsync(options, TestContext.Current.CancellationToken);
        using var game = new OnlineHarness(server.BaseAddress.ToString(), server.ErrorLogAddress.ToString());
        // Set before the login, so the client's day agrees with the server's from the first
        // request.
        TimeManager.Device = m_clock;
        AddCalendars(new PlayerStateTables().Method, null);

        string? status = null, snapshot = null;
        // Login takes two round trips: the install token yields a uid, and that uid yields the
        // snapshot from which the player state and the access token are filled. The requests
        // further down depend on that token.
        Assert.True(game.Net.OnSendPlayerToken("install-lobby-0123456789abcdef0123456789", d => status = d, null));
        game.Until(() => status is not null);
        var uid = JsonNode.Parse(status!)!["uid"]!.GetValue<string>();
        Assert.True(game.Net.OnSendLogin(uid, "Regular", PlatformType.PT_PlayStore, DeviceType.DT_AOS, d => snapshot = d, null, null));
        game.Until(() => snapshot is not null);
        var state = PlayerGameInfo.Instance!;
        Assert.True(state.SetMyInfo(snapshot!));
        game.SetToken(JsonNode.Parse(snapshot!)!["access_token_key"]!.GetValue<string>());

        // Attendance: the event tab opens first and claims; the daily tab claims when chosen; nothing more that day.
        var paid = 0;
        var screen = new SceneObject("Attendance").AddComponent<UIAttendance>();
        screen.m_UIEventContinue = screen.AddComponent<UIAttendanceEventContinue>();
        screen.m_UIDaily = screen.AddComponent<UIAttendanceDaily>();
        screen.m_UITab = [new SceneObject("Event").AddComponent<UIAttendanceTab>(), new SceneObject("Daily").AddComponent<UIAttendanceTab>()];
        screen.m_UITab[1]!.m_eType = AttendanceTabType.ATT_Daily;
        // A claim's reply updates the player state before it is counted, so the rewarded lists and
        // the total move together.
        screen.SetEvent(d =>
        {
            state.OnUpdateGameDataInfo(d);
            paid += Paid(d);
        });
        var events = state.GetAttendanceEventInfo().m_listRewardedIndex;
        var daily = state.GetAttendanceInfo().m_listRewardedIndex;
        // Waits for both packet types, because a step may claim from either calendar. It also
        // returns when nothing was sent, which lets the repeated opening below be checked.
        void Settle() => game.Until(() => !game.Net.IsDoingNetworkDataPacket(NetworkDataPacketType.NDTP_AttendanceEvent) &&
                                          !game.Net.IsDoingNetworkDataPacket(NetworkDataPacketType.NDTP_Attendance));

        screen.SetInfo(state);
        Settle();
        screen.OnClickTab(screen.m_UITab[1]!);
        Settle();
        // One reward from each calendar makes two. Opening the screen again on the same day has to
        // leave the total there.
        Assert.Equal(("1", "1", 2), (string.Join(',', events), string.Join(',', daily), paid));
        screen.SetInfo(state);
        Settle();
        Assert.Equal(2, paid);

        // The next two days: reopening lands on the event tab, selected already the second time, and still claims.
        for (var day = 2; day <= 3; day++)
        {
            // Moves exactly 24 hours, which the calendars take as the next day without a gap.
            m_clock.Now = m_clock.Now.AddDays(1);
            screen.SetInfo(state);
            Settle();
        }
        screen.OnClickTab(screen.m_UITab[1]!);
        Settle();
        // The event tab claimed on days 2 and 3, bringing the total to 4. The daily tab was chosen
        // only on day 3, so that claim is its second entry and the fifth payment.
        Assert.Equal(("1,2,3", "1,2", 5), (string.Join(',', events), string.Join(',', daily), paid));
        Assert.Empty(game.Boxes.Opened);

        // A coupon arrives as mail; the mail's reward is paid once and the mail leaves the list.
        var page = new SceneObject("GameInfo").AddComponent<UIOptionGameInfo>();
        page.SetInfo(state);
        // The code is typed in lower case while the server holds it in capitals, so the mail
        // arrives only if case is ignored.
        page.SendCoupon("welcome");
        game.Until(() => state.GetPostInfo().Count == 1);
        var mail = new SceneObject("Mail").AddComponent<UIPostListItem>();
        var claims = new List<int>();
        mail.SetEvent(d =>
        {
            state.SetPostReward(d);
            claims.Add(Paid(d));
        });
        mail.SetInfo(state.GetPostInfo()[0]);
        mail.OnClickRewardItem();
        game.Until(() => !game.Net.IsDoingNetworkDataPacket(NetworkDataPacketType.NDTP_PostReward));
        // A second click on the same item must add nothing to claims, whose single entry of 1
        // stands for one reply with one item.
        mail.OnClickRewardItem();
        game.Until(() => !game.Net.IsDoingNetworkDataPacket(NetworkDataPacketType.NDTP_PostReward));
        Assert.Equal([1], claims);
        Assert.Empty(state.GetPostInfo());

        // The page withdraws the account it shows, with the login's own token; afterwards that login opens nothing.
        page.WithdrawProcess();
        game.Until(() => !game.Net.IsDoingNetworkDataPacket(NetworkDataPacketType.NDPT_PlayerWithdraw));
        Assert.Empty(game.Boxes.Opened);
        // The request is still accepted for sending. The refusal shows as a message box, and the
        // check that no box was open just before ties that box to this request.
        Assert.True(game.Net.OnSendTutorial(1, null, null));
        game.Until(() => game.Boxes.Opened.Count > 0);
    }
}
