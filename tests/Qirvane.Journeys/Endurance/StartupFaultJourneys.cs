using Qirvane.Game.PlayerState;
using Qirvane.Game.UI;

namespace Qirvane.Journeys.Endurance;

/// <summary>
/// The requests the title sends after login, spoiled: the player is told, confirms, and the game comes back to the
/// lobby of the same account.
/// </summary>
[Collection(JourneyCollection.Name)]
public sealed class StartupFaultJourneys
{
    [Fact]
    public void Two_start_up_requests_failing_together_still_lead_back_to_the_lobby()
    {
        using var proxy = new FaultProxy(7, 0);
        using var game = Journey.Start(route: proxy.Route);
        Reach(game, "Patient", proxy);
        var uid = PlayerGameInfo.Instance!.GetUID();
        for (var form = 0; form < 5; form++)
        {
            var reward = 0;
            var shop = 0;
            proxy.NonsenseForm = form;
            proxy.Plan = p =>
                p.StartsWith("/pvp/getPVPReward", StringComparison.Ordinal) ? Interlocked.Increment(ref reward) switch { 1 => Fault.ReplyLost, 2 => Fault.Nonsense, _ => null }
                : p.StartsWith("/shop/onGetShopBuyLimitedInfo", StringComparison.Ordinal) && Interlocked.Increment(ref shop) == 1 ? Fault.Nonsense : null;
            game.Restart();
            Reach(game, "Patient", proxy, $"nonsense form {form}");
            Assert.True(reward >= 2 && shop >= 1, $"the faults were not met: {reward} rewards, {shop} shop limits asked");
            Assert.Equal(uid, PlayerGameInfo.Instance!.GetUID());
        }
    }

    [Fact]
    public void A_box_in_the_first_moments_of_a_start_reads_in_the_player_s_language()
    {
        using var proxy = new FaultProxy(7, 0) { NonsenseForm = 0 };
        using var game = Journey.Start(route: proxy.Route);
        Reach(game, "Patient", proxy);
        var asked = 0;
        proxy.Plan = p => p.StartsWith("/status/statusServer", StringComparison.Ordinal) && Interlocked.Increment(ref asked) == 1 ? Fault.Nonsense : null;
        // A new process: nothing of the last run's tables is loaded. Every frame fails the journey on a raw text key, so
        // the error box of the very first request is read as it opens.
        game.Restart();
        Reach(game, "Patient", proxy, "an early error");
        Assert.True(asked >= 2, "the server status was not asked again");
    }

    [Fact]
    public void An_unreadable_answer_to_the_new_account_leads_back_through_the_title_to_the_lobby()
    {
        var sent = 0;
        using var proxy = new FaultProxy(7, 0) { NonsenseForm = 0 };
        // The first login of a new install is the one that creates the account: the server makes it, the game cannot read why.
        proxy.Plan = p => p.StartsWith("/auth/login", StringComparison.Ordinal) && Interlocked.Increment(ref sent) == 1 ? Fault.Nonsense : null;
        using var game = Journey.Start(route: proxy.Route);
        Reach(game, "Patient", proxy, "an unreadable new account");
        Assert.True(sent >= 2, "the login was not sent again");
    }

    [Fact]
    public void A_login_whose_answer_is_lost_leads_back_through_the_title_to_the_same_account()
    {
        using var proxy = new FaultProxy(7, 0);
        using var game = Journey.Start(route: proxy.Route);
        Reach(game, "Patient", proxy);
        var uid = PlayerGameInfo.Instance!.GetUID();
        // The server logs in and spends the grant; the answer never reaches the game, whose second try is refused. The
        // game goes back through the title, presents its token again and logs in.
        var sent = 0;
        proxy.Plan = p => p.StartsWith("/auth/login", StringComparison.Ordinal) && Interlocked.Increment(ref sent) == 1 ? Fault.ReplyLost : null;
        game.Restart();
        Reach(game, "Patient", proxy, "a lost login answer");
        Assert.True(sent >= 3, $"the login was not tried again after the title: {sent} sent");
        Assert.Equal(uid, PlayerGameInfo.Instance!.GetUID());
    }

    [Fact]
    public void An_unreadable_answer_to_a_restore_leads_back_through_the_title_to_the_lobby()
    {
        var sent = 0;
        using var proxy = new FaultProxy(7, 0) { NonsenseForm = 0 };
        using var game = Journey.Start(route: proxy.Route);
        LobbyServiceJourneys.ToHub(game, "Leaver");
        LobbyServiceJourneys.FromMenu(game, "$strKey_UI_Option", UI_ID.UI_OPTION);
        game.Click(Journey.Text("$strKey_UI_Withdraw"));
        game.Until(() => LobbyServiceJourneys.Opened(UI_ID.UI_MESSAGEBOX), "the withdrawal question");
        game.Click(Journey.Text("$strKey_UI_YES"));
        game.Until(() => game.RestartRequested, "the restart after the withdrawal");
        // The server restores the account; the game cannot read that it did.
        proxy.Plan = p => p.StartsWith("/status/restorePlayer", StringComparison.Ordinal) && Interlocked.Increment(ref sent) == 1 ? Fault.Nonsense : null;
        game.Restart();
        Reach(game, "Leaver", proxy, "an unreadable restore");
        Assert.Equal(1, sent);
    }

    static void Reach(Journey game, string nickname, FaultProxy proxy, string what = "the lobby") =>
        Recovery.PlayThrough(game, nickname, () => game.Shows(Journey.Text("$strKey_UI_GameStart")), $"the lobby after {what}",
            gameSeconds: 240, detail: () => $"Lately: {proxy.Recent()}");
}
