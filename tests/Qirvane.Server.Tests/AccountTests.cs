/*
 * Tests the server's account requests over its HTTP interface: making an account, login,
 * withdrawal and restoring, nicknames, and what a new player holds. Each test starts its own
 * TestServer, and Player.Create goes through the publisher token and the first login and keeps the
 * uid, both tokens and the snapshot. The usual order is status/sdkAccountTokenReal, which proves a
 * user id for the calling peer, then auth/login, which gives the access token other requests need.
 * The results checked are 1 for success, 100 for a refusal, 101 for an expired token, 102 for an
 * unfit nickname and 103 for a taken one.
 */
using System.Text.Json.Nodes;
using Qirvane.Server.Tests.Support;

namespace Qirvane.Server.Tests;

/// <summary>
/// Time moves only where a test advances the server's clock, so waits of seconds, minutes or days
/// cost nothing and come out the same at every run.
/// </summary>
public sealed class AccountTests
{
    /// <summary>
    /// Covers the whole first contact: the snapshot given at login, the same user id for the same
    /// publisher token, and an access token that a later request accepts.
    /// </summary>
    [Fact]
    public async Task A_new_player_gets_an_account_a_starting_hero_and_a_working_token()
    {
        await using var server = await TestServer.Start();
        var player = await Player.Create(server.Client, "Mira");

        var snapshot = player.Snapshot;
        Assert.Equal(player.Uid, snapshot.Get<string>("uid"));
        Assert.Equal("Mira", snapshot.Get<string>("nickname"));
        Assert.Equal(1, snapshot.Get<int>("doing_adventure_stageNumber"));
        Assert.Equal(0, snapshot.Get<int>("clear_adventure_stageNumber"));
        var hero = Assert.Single(snapshot.Array("item_character"));
        Assert.Equal(2000, hero.Get<int>("nDataIndex"));
        Assert.True(hero.Get<long>("UID") >= 1_000_000_000);
        // One entry for each equipment slot, there from the start even where nothing is worn.
        Assert.Equal(10, hero.Array("EquipItemUID").Count);
        // All three heroes hold a duel record from the start, the owned one under its own item id.
        var duelHeroes = snapshot.Array("pvp_character");
        Assert.Equal([2000, 2100, 2200], duelHeroes.Select(h => h.Get<int>("nDataIndex")));
        Assert.Contains(duelHeroes, h => h.Get<long>("UID") == hero.Get<long>("UID"));

        // Presenting the publisher token again must find the account just made, with status 1, and
        // not hand out a new user id.
        var again = await server.Client.Post("status/sdkAccountTokenReal", new { sdk_token = player.SdkToken });
        Assert.Equal((1, 1, player.Uid), (again.Result, again.Data.Get<int>("status"), again.Data.Get<string>("uid")));

        var tutorial = await server.Client.Post("tutorial/tutorialEvent", new { tutorial_id = 3 }, player.AccessToken);
        Assert.Equal(1, tutorial.Result);
        // The answer lists the guides seen so far, so a new account's list holds just the one
        // sent.
        Assert.Equal([3], tutorial.Data.Array("tutorials").Select(t => t.As<int>()));
    }

    /// <summary>
    /// Shows how a granted count is read: two helmets become two separate pieces, each enchanted to
    /// 5, while seven scrolls become one stack of 7.
    /// </summary>
    [Fact]
    public async Task A_new_account_may_start_with_more_items_and_guides_seen()
    {
        await using var server = await TestServer.Start(tables: Heroes.HeroTables.Build(), newAccount: new NewAccountSettings
        {
            Items = [new StartingItem(Heroes.HeroTables.HelmetIndex, 2, EnchantLevel: 5), new StartingItem(Heroes.HeroTables.ScrollIndex, 7)],
            ClearedTutorials = [1, 2, 3],
        });
        var snapshot = (await Player.Create(server.Client, "Stocked")).Snapshot;

        var helmets = snapshot.Array("item_equip_armor").Where(i => i.Get<int>("nDataIndex") == Heroes.HeroTables.HelmetIndex).ToList();
        Assert.Equal([5, 5], helmets.Select(h => h.Get<int>("nLevel")));
        Assert.Equal(7UL, snapshot.Array("item").Single(i => i.Get<int>("nDataIndex") == Heroes.HeroTables.ScrollIndex).Get<ulong>("ulCount"));
        Assert.Equal([1, 2, 3], snapshot.Array("tutorials").Select(t => t.As<int>()));
        // Only the pieces granted here start enchanted: the starting sword keeps its level.
        Assert.Equal(0, Assert.Single(snapshot.Array("equiped_weapon")).Get<int>("nLevel"));
    }

    /// <summary>
    /// Two servers run one after the other on the same folder. What the second knows about the
    /// player must come from what the first wrote there, logins included.
    /// </summary>
    [Fact]
    public async Task A_restart_keeps_accounts_progress_and_logins()
    {
        using var folder = new TempFolder();
        // One clock for both servers, so no time passes between them and the token can't expire on
        // the way.
        var time = TestServer.NewClock();
        Player player;
        // The block disposes the first server before the second starts; both would otherwise have
        // the folder open at once.
        await using (var first = await TestServer.Start(folder.Path, time))
        {
            player = await Player.Create(first.Client, "Keeper");
            Assert.Equal(1, (await first.Client.Post("tutorial/tutorialEvent", new { tutorial_id = 5 }, player.AccessToken)).Result);
        }

        await using var second = await TestServer.Start(folder.Path, time);
        // The access token from before the restart is still good, with no new login.
        Assert.Equal(1, (await second.Client.Post("tutorial/tutorialEvent", new { tutorial_id = 6 }, player.AccessToken)).Result);
        // The login below needs this presentation: the one made before the restart was spent when
        // the account was created.
        var status = await second.Client.Post("status/sdkAccountTokenReal", new { sdk_token = player.SdkToken });
        Assert.Equal((1, player.Uid), (status.Data.Get<int>("status"), status.Data.Get<string>("uid")));
        var login = await second.Client.Post("auth/login", Player.Login(player.Uid));
        Assert.Equal(1, login.Result);
        Assert.Equal("Keeper", login.Data.Get<string>("nickname"));
        Assert.Equal([5, 6], login.Data.Array("tutorials").Select(t => t.As<int>()));
        // Compared as text, so the hero must come back with the same fields, values and order, its
        // item id included.
        Assert.Equal(
            player.Snapshot.Node("item_character").ToJsonString(), login.Data.Node("item_character").ToJsonString());
    }

    /// <summary>
    /// Knowing a user id is not enough: the server ties the right to use it to the peer that
    /// presented the publisher token. Here a second client with another loopback address stands for
    /// a different machine.
    /// </summary>
    [Fact]
    public async Task Login_restore_and_withdrawal_need_the_peer_that_proved_the_user_id()
    {
        await using var server = await TestServer.Start();
        var owner = await Player.Create(server.Client, "Owner");
        using var stranger = new ApiClient(server.Server.BaseAddress, "127.0.0.2");

        // The stranger knows the user id but never presented its publisher token.
        Assert.Equal(100, (await stranger.Post("auth/login", Player.Login(owner.Uid))).Result);
        // Refused even with the owner's valid access token, since the request comes from the wrong
        // peer.
        Assert.Equal(100, (await stranger.Post("status/withdrawPlayer", new { uid = owner.Uid, token_key = owner.AccessToken })).Result);
        Assert.Equal(100, (await stranger.Post("status/restorePlayer", new { uid = owner.Uid })).Result);
        Assert.Equal(100, (await stranger.Post("status/statusPlayer", new { uid = owner.Uid })).Result);

        // Nothing changed: the owner's login still works and the account is still valid.
        Assert.Equal(1, (await server.Client.Post("tutorial/tutorialEvent", new { tutorial_id = 1 }, owner.AccessToken)).Result);
        // Status 1 shows that neither the withdrawal nor the restore took effect.
        var status = await server.Client.Post("status/sdkAccountTokenReal", new { sdk_token = owner.SdkToken });
        Assert.Equal(1, status.Data.Get<int>("status"));

        // A user id nobody ever presented is refused even from the right machine.
        Assert.Equal(100, (await server.Client.Post("auth/login", Player.Login("99999999", "Ghost"))).Result);
    }

    /// <summary>
    /// Follows the grant that a presented publisher token opens. It is good for one login, it
    /// lapses within 30 seconds for an existing account, and for an account still to be made it
    /// waits until a nickname has been accepted.
    /// </summary>
    [Fact]
    public async Task A_publisher_login_opens_one_login_within_seconds_and_no_borrowed_one()
    {
        await using var server = await TestServer.Start();
        var owner = await Player.Create(server.Client, "Owner");

        // Another program on the same machine names the user id after the game's own login: refused, and the
        // game's token still works.
        Assert.Equal(100, (await server.Client.Post("auth/login", Player.Login(owner.Uid))).Result);
        Assert.Equal(1, (await server.Client.Post("tutorial/tutorialEvent", new { tutorial_id = 1 }, owner.AccessToken)).Result);

        // A presentation whose login does not follow within seconds opens nothing.
        await server.Client.Post("status/sdkAccountTokenReal", new { sdk_token = owner.SdkToken });
        // The token was presented just before, so the refusal that follows can only come from the
        // time that has passed.
        server.Time.Advance(TimeSpan.FromSeconds(30));
        Assert.Equal(100, (await server.Client.Post("auth/login", Player.Login(owner.Uid))).Result);
        // The refused logins must not touch the running session: a login that is turned away does
        // not replace the owner's token.
        Assert.Equal(1, (await server.Client.Post("tutorial/tutorialEvent", new { tutorial_id = 1 }, owner.AccessToken)).Result);

        // A new account waits for its nickname, and a taken one may be chosen again; once made, the grant is spent.
        await Player.Create(server.Client, "Taken");
        var sdkToken = Player.NewSdkToken();
        var uid = (await server.Client.Post("status/sdkAccountTokenReal", new { sdk_token = sdkToken })).Data.Get<string>("uid");
        // Ten times the wait that closed the grant above. This user id has no account yet, and its
        // player may take minutes to think of a name.
        server.Time.Advance(TimeSpan.FromMinutes(5));
        // A taken name is answered with 103 and leaves the grant open, so the next name goes
        // through without a new presentation.
        Assert.Equal(103, (await server.Client.Post("auth/login", Player.Login(uid, "Taken"))).Result);
        Assert.Equal(1, (await server.Client.Post("auth/login", Player.Login(uid, "Slow"))).Result);
        // The account now exists and the grant went with its making, so a further login is refused
        // like any other without a presentation.
        Assert.Equal(100, (await server.Client.Post("auth/login", Player.Login(uid))).Result);
    }

    /// <summary>
    /// From one's own user id nobody should be able to work out another's, so twenty new ids are
    /// checked for their length and their distance.
    /// </summary>
    [Fact]
    public async Task User_ids_tell_nothing_of_one_another()
    {
        await using var server = await TestServer.Start();
        var uids = new List<long>();
        for (var i = 0; i < 20; i++)
        {
            var status = await server.Client.Post("status/sdkAccountTokenReal", new { sdk_token = Player.NewSdkToken() });
            uids.Add(long.Parse(status.Data.Get<string>("uid"), System.Globalization.CultureInfo.InvariantCulture));
        }
        Assert.Equal(20, uids.Distinct().Count());
        // These bounds are the smallest and the largest number of twelve digits.
        Assert.All(uids, u => Assert.InRange(u, 100_000_000_000, 999_999_999_999));
        // Counted ids would sit side by side; twenty random ones of twelve digits never come within a thousand.
        var sorted = uids.Order().ToList();
        // Sorting makes neighbours the closest pairs, so these 19 gaps cover all 190 pairs. If the
        // ids are spread evenly over the 900 billion possible, the chance that any two fall within
        // 1000 of each other is about one in 2.4 million, so a failure here points to the way ids
        // are made.
        Assert.All(sorted.Zip(sorted.Skip(1)), pair => Assert.True(pair.Second - pair.First > 1000, $"{pair.First} and {pair.Second}"));
    }

    /// <summary>
    /// Follows one account out and back: refused attempts, the withdrawal, its repeat, the restore
    /// and the new login. The steps build on one another and have to stay in this order.
    /// </summary>
    [Fact]
    public async Task A_withdrawn_account_reports_so_and_can_be_restored()
    {
        await using var server = await TestServer.Start();
        var player = await Player.Create(server.Client, "Leaver");

        // A second account supplies a token that is valid but belongs to someone else.
        var other = await Player.Create(server.Client, "Bystander");
        // The shown user id alone, or with another account's token, withdraws nothing.
        Assert.Equal(100, (await server.Client.Post("status/withdrawPlayer", new { uid = player.Uid })).Result);
        Assert.Equal(100, (await server.Client.Post("status/withdrawPlayer", new { uid = player.Uid, token_key = other.AccessToken })).Result);
        // The account must still work after the two refusals, or the successful withdrawal below
        // would prove little.
        Assert.Equal(1, (await server.Client.Post("tutorial/tutorialEvent", new { tutorial_id = 1 }, player.AccessToken)).Result);

        Assert.Equal(1, (await server.Client.Post("status/withdrawPlayer", new { uid = player.Uid, token_key = player.AccessToken })).Result);
        // A repeat whose first reply was lost still succeeds.
        Assert.Equal(1, (await server.Client.Post("status/withdrawPlayer", new { uid = player.Uid, token_key = player.AccessToken })).Result);
        // The withdrawal itself ends the session, though the same token is still accepted to
        // repeat the withdrawal.
        Assert.Equal(100, (await server.Client.Post("tutorial/tutorialEvent", new { tutorial_id = 1 }, player.AccessToken)).Result);

        var status = await server.Client.Post("status/sdkAccountTokenReal", new { sdk_token = player.SdkToken });
        // Status 3 marks a withdrawn account, against 1 for one in use. This request also proves
        // the user id for the restore and the login below.
        Assert.Equal(3, status.Data.Get<int>("status"));
        Assert.Equal(0, status.Data.Node("withdraw").Get<int>("status"));

        var restored = await server.Client.Post("status/restorePlayer", new { uid = player.Uid });
        Assert.Equal((1, 1), (restored.Result, restored.Data.Get<int>("status")));
        // Logins from before the withdrawal stay void; a fresh login works.
        Assert.Equal(100, (await server.Client.Post("tutorial/tutorialEvent", new { tutorial_id = 1 }, player.AccessToken)).Result);
        // No new presentation is needed here: the one made before the restore still holds, as the
        // restore does not use it up.
        var login = await server.Client.Post("auth/login", Player.Login(player.Uid));
        Assert.Equal(1, login.Result);
        var token = login.Data.Get<string>("access_token_key");
        Assert.Equal(1, (await server.Client.Post("tutorial/tutorialEvent", new { tutorial_id = 1 }, token)).Result);
    }

    /// <summary>
    /// Each row is a name and the answer it must get. One character is too short and thirteen are
    /// too many, while the two of \"미라\" pass. \"TAKEN\" and the full-width spelling count as the
    /// name \"Taken\", so case and width do not make a name new, yet full-width letters are
    /// accepted when the name is free. Korean and Cyrillic letters pass; cuneiform, Hebrew, Arabic
    /// and the invisible Hangul filler do not.
    /// </summary>
    [Theory]
    [InlineData("A", 102)]
    [InlineData("ThirteenChars", 102)]
    [InlineData("no space", 102)]
    [InlineData("", 102)]
    [InlineData("taken", 103)]
    [InlineData("TAKEN", 103)]
    [InlineData("ｔａｋｅｎ", 103)]
    [InlineData("미라", 1)]
    [InlineData("Ｍｉｒａ12", 1)]
    [InlineData("Мира", 1)]
    [InlineData("\U00012000\U00012001", 102)]
    [InlineData("שלום", 102)]
    [InlineData("مرحبا", 102)]
    [InlineData("ab\u3164", 102)]
    public async Task Nicknames_are_checked_and_a_refused_one_creates_nothing(string nickname, int expected)
    {
        await using var server = await TestServer.Start();
        // The name that the rows answered with 103 collide with.
        await Player.Create(server.Client, "Taken");
        var sdkToken = Player.NewSdkToken();
        var uid = (await server.Client.Post("status/sdkAccountTokenReal", new { sdk_token = sdkToken })).Data.Get<string>("uid");

        Assert.Equal(expected, (await server.Client.Post("auth/login", Player.Login(uid, nickname))).Result);

        var status = await server.Client.Post("status/sdkAccountTokenReal", new { sdk_token = sdkToken });
        // Status 1 means the user id has an account and 0 that it has none, so a name refused with
        // 102 or 103 must leave 0.
        Assert.Equal(expected == 1 ? 1 : 0, status.Data.Get<int>("status"));
    }

    /// <summary>
    /// Tells two ends of a token apart: one that has grown too old is answered with 101, one
    /// replaced by a newer login with 100.
    /// </summary>
    [Fact]
    public async Task Tokens_expire_and_a_new_login_replaces_the_old_token()
    {
        await using var server = await TestServer.Start();
        var player = await Player.Create(server.Client, "Timer");

        // Eight days are past a token's life.
        server.Time.Advance(TimeSpan.FromDays(8));
        Assert.Equal(101, (await server.Client.Post("tutorial/tutorialEvent", new { tutorial_id = 1 }, player.AccessToken)).Result);

        // Each login uses up its grant, so the publisher token is presented before both of them.
        await server.Client.Post("status/sdkAccountTokenReal", new { sdk_token = player.SdkToken });
        var first = (await server.Client.Post("auth/login", Player.Login(player.Uid))).Data.Get<string>("access_token_key");
        await server.Client.Post("status/sdkAccountTokenReal", new { sdk_token = player.SdkToken });
        var second = (await server.Client.Post("auth/login", Player.Login(player.Uid))).Data.Get<string>("access_token_key");
        Assert.NotEqual(first, second);
        // No time has passed since either login, so only the second login can have ended the first
        // token.
        Assert.Equal(100, (await server.Client.Post("tutorial/tutorialEvent", new { tutorial_id = 1 }, first)).Result);
        Assert.Equal(1, (await server.Client.Post("tutorial/tutorialEvent", new { tutorial_id = 1 }, second)).Result);
    }

    /// <summary>
    /// None of these requests carries an access token: they must answer before a player has an
    /// account.
    /// </summary>
    [Fact]
    public async Task Status_requests_answer_without_a_login()
    {
        await using var server = await TestServer.Start();

        var status = await server.Client.Post("status/statusServer");
        Assert.Equal((1, 1, 0), (status.Result, status.Data.Get<int>("release"), status.Data.Get<int>("status")));
        // The user id asked about was never presented here, and the answer is a plain 0 rather
        // than a refusal.
        Assert.Equal(0, (await server.Client.Post("status/statusAdmin", new { uid = "10000001" })).Data.Get<int>("status"));

        // The game info is posted with an empty body, no "data" field at all.
        var info = await server.Client.Send("gameinfo/getGameInfo", new ByteArrayContent([]));
        Assert.Equal(1, info.Result);
        Assert.Equal(5, info.Data.Get<int>("guardian_slot_count"));
        Assert.True(info.Data.Get<int>("quest_daily_mission_total_count") > 0);

        Assert.Equal(1, (await server.Client.Post("shop/onGetEventPackageInfo")).Result);
    }

    /// <summary>
    /// Sends the requests in one session of a new player, who has no rewards, posts or past duels,
    /// and checks that such a player gets empty lists and not errors.
    /// </summary>
    [Fact]
    public async Task The_requests_after_login_and_at_every_loading_succeed()
    {
        await using var server = await TestServer.Start();
        var player = await Player.Create(server.Client, "Starter");
        // Posts with the player's token and returns the answer's data. The path is in the message,
        // as a bare comparison of results would not say which request failed.
        async Task<JsonObject> Ok(string path)
        {
            var answer = await server.Client.Post(path, new { }, player.AccessToken);
            Assert.True(answer.Result == 1, $"{path} answered {answer.Result}");
            return answer.Data;
        }

        Assert.Empty((await Ok("pvp/getPVPReward")).Array("pvp_rewards"));
        var lastTop = (await Ok("pvp/getPVPLastTopRank")).Array("pvp_last_rank");
        // The first three ranks are filled although this server has just started and its one
        // player has fought no duel.
        Assert.Equal([1, 2, 3], lastTop.Select(r => r.Get<int>("rank")));
        Assert.All(lastTop, r => Assert.Contains(r.Get<int>("character_id"), new[] { 2000, 2100, 2200 }));
        Assert.Empty((await Ok("shop/onGetShopBuyLimitedInfo")).Array("shop_buy_limited_info"));

        Assert.Empty((await Ok("post/getPost")).Array("posts"));
        Assert.Empty((await Ok("pvp/getPVPResult")).Array("pvp_result"));
        var ranks = await Ok("pvp/getPVPRankResult");
        var mine = ranks["pvp_my_rank_result"]!;
        // A player without a duel has rank 0, outside the ranking, but is still shown with a hero
        // and nickname.
        Assert.Equal((0, 2000, "Starter"), (mine.Get<int>("rank"), mine.Get<int>("character_id"), mine.Get<string>("nickname")));
        // Asked twice, the ranking must be the same to the letter, so it can't be drawn anew for
        // each request.
        Assert.Equal(ranks.Node("pvp_rank_result").ToJsonString(), (await Ok("pvp/getPVPRankResult")).Node("pvp_rank_result").ToJsonString());
    }

    /// <summary>
    /// The other tests here that pass no tables check the bare account; with the stage tables the
    /// new player's gear and stacks come on top.
    /// </summary>
    [Fact]
    public async Task With_tables_a_new_player_also_wears_a_sword_and_holds_potions()
    {
        await using var server = await TestServer.Start(tables: StageTables.Build());
        var snapshot = (await Player.Create(server.Client, "Armed")).Snapshot;

        var stacks = snapshot.Array("item").ToDictionary(i => i.Get<int>("nDataIndex"), i => i.Get<long>("ulCount"));
        // Item 3001 is sent with a count of 0: an empty stack is listed, not left out. The
        // dictionaries are compared whole, so any further stack would fail the test.
        Assert.Equal(new Dictionary<int, long> { [3001] = 0, [4001] = 50, [4002] = 50 }, stacks);
        var sword = Assert.Single(snapshot.Array("equiped_weapon"));
        Assert.Equal((StageTables.SwordIndex, true), (sword.Get<int>("nDataIndex"), sword.Get<bool>("Equiped")));
        // A worn weapon is listed among the worn ones alone; the list of weapons in the bag stays
        // empty.
        Assert.Empty(snapshot.Array("item_equip_weapon"));
        var hero = snapshot.Node("item_character")[0]!;
        // Slot 0 of the hero's equipment is the weapon's and must hold the uid of that same sword.
        Assert.Equal(sword.Get<long>("UID"), hero.Node("EquipItemUID")[0]!.GetValue<long>());
    }
}
