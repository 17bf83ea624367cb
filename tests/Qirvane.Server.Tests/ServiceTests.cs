/*
 * Checks coupons, mail, attendance and video rewards by posting requests to a test server and
 * comparing result codes, balances and lists. A coupon does not pay directly: it sends a mail, and
 * claiming that mail pays. The daily rules are tested by moving the server clock, which starts at
 * 2026-12-28 10:00 UTC. Relogin fetches a fresh login answer, so a test can check what the server
 * itself holds for the player and not only what the last request returned.
 */
using System.Text.Json.Nodes;
using Qirvane.Server.Tests.Support;

namespace Qirvane.Server.Tests;

public sealed class ServiceTests
{
    /// <summary>
    /// Each code serves one outcome: WELCOME works once for each player, ONLYONE once for the whole
    /// server, OLD ended before the test clock's date, and NOTHING names a reward that cannot be
    /// given, which answers 1052.
    /// </summary>
    static readonly CouponSettings[] Coupons =
    [
        new() { Code = "WELCOME", RewardItemIndex = StageTables.PackageIndex },
        new() { Code = "ONLYONE", RewardItemIndex = 1001, RewardCount = 50, SingleUse = true },
        new() { Code = "OLD", RewardItemIndex = 1001, EndsAt = new DateTime(2026, 1, 1, 0, 0, 0, DateTimeKind.Utc) },
        new() { Code = "NOTHING", RewardItemIndex = 424242 },
    ];

    [Fact]
    public async Task A_coupon_arrives_as_mail_whose_reward_is_claimed_once()
    {
        await using var server = await TestServer.Start(tables: StageTables.Build(), coupons: Coupons);
        var player = await Player.Create(server.Client, "Mailer");
        var other = await Player.Create(server.Client, "Other");
        var token = player.AccessToken;

        // The coupon is set up as WELCOME, so this also shows that the case of the letters does
        // not matter.
        var used = await server.Client.Post("coupon/used", new { coupon = "welcome" }, token);
        Assert.Equal(1, used.Result);
        var mail = Assert.Single(used.Data.Array("posts"));
        Assert.Equal((9, StageTables.PackageIndex, 0), (mail.Get<int>("mail_type"), mail.Get<int>("reward_item_index"), mail.Get<int>("read")));
        var id = mail.Get<long>("id");

        // Another player can neither read nor claim the mail, even with its right id. Both tries
        // answer 821 and leave it unread and unclaimed for its owner.
        Assert.Equal(821, (await server.Client.Post("post/readPost", new { post_index = id }, other.AccessToken)).Result);
        Assert.Equal(821, (await server.Client.Post("post/rewardPost", new { post_index = id }, other.AccessToken)).Result);
        Assert.Equal(1, (await server.Client.Post("post/readPost", new { post_index = id }, token)).Result);
        Assert.Equal(1, (await server.Client.Post("post/getPost", new { }, token)).Data.Node("posts")[0].Get<int>("read"));

        var claimed = await server.Client.Post("post/rewardPost", new { post_index = id }, token);
        Assert.Equal(1, claimed.Result);
        Assert.Equal(player.Snapshot.Get<long>("gold") + 100, claimed.Data.Get<long>("gold"));
        var potions = claimed.Data.Array("item").Single(i => i.Get<int>("nDataIndex") == 4001)!;
        // The package holds 100 gold and 2 potions, so the potions add to the starting stack and
        // add_item has two entries.
        Assert.Equal(new Server.NewAccountSettings().StartingPotions + 2, potions.Get<long>("ulCount"));
        Assert.Equal(2, claimed.Data.Array("add_item").Count);
        Assert.Empty(claimed.Data.Array("posts"));

        // The owner's second claim answers 820, not the 821 that a stranger gets.
        Assert.Equal(820, (await server.Client.Post("post/rewardPost", new { post_index = id }, token)).Result);
        Assert.Empty((await server.Client.Post("post/getPost", new { }, token)).Data.Array("posts"));
        Assert.Equal(player.Snapshot.Get<long>("gold") + 100, (await Relogin(server, player)).Get<long>("gold"));
    }

    [Fact]
    public async Task A_claim_sent_many_times_at_once_pays_once()
    {
        await using var server = await TestServer.Start(tables: StageTables.Build(), coupons: Coupons);
        var player = await Player.Create(server.Client, "Hasty");
        var id = (await server.Client.Post("coupon/used", new { coupon = "WELCOME" }, player.AccessToken))
            .Data.Node("posts")[0].Get<long>("id");

        // The claims are started together without waiting for each other, so they can overlap on
        // the server. Exactly one may win and the other eleven must get 820.
        var answers = await Task.WhenAll(Enumerable.Range(0, 12)
            .Select(_ => server.Client.Post("post/rewardPost", new { post_index = id }, player.AccessToken)));

        Assert.Single(answers, a => a.Result == 1);
        Assert.All(answers.Where(a => a.Result != 1), a => Assert.Equal(820, a.Result));
        // One payment adds 100 gold; twelve would have added 1200.
        Assert.Equal(player.Snapshot.Get<long>("gold") + 100, (await Relogin(server, player)).Get<long>("gold"));
    }

    [Theory]
    [InlineData("WELCOME", 1054)]
    [InlineData("ONLYONE", 1053)]
    [InlineData("OLD", 1051)]
    [InlineData("NOTHING", 1052)]
    [InlineData("NOSUCHCODE", 1050)]
    [InlineData("", 1050)]
    public async Task A_coupon_that_cannot_be_used_says_why_and_sends_nothing(string code, int expected)
    {
        await using var server = await TestServer.Start(tables: StageTables.Build(), coupons: Coupons);
        var first = await Player.Create(server.Client, "First");
        var player = await Player.Create(server.Client, "Second");
        // These two uses set up the first two cases: another player has spent ONLYONE, which gives
        // 1053, and this player has already had WELCOME, which gives 1054.
        Assert.Equal(1, (await server.Client.Post("coupon/used", new { coupon = "ONLYONE" }, first.AccessToken)).Result);
        Assert.Equal(1, (await server.Client.Post("coupon/used", new { coupon = "WELCOME" }, player.AccessToken)).Result);

        Assert.Equal(expected, (await server.Client.Post("coupon/used", new { coupon = code }, player.AccessToken)).Result);
        // The one mail is from the WELCOME used above, so the refused code added none.
        Assert.Single((await server.Client.Post("post/getPost", new { }, player.AccessToken)).Data.Array("posts"));
    }

    [Fact]
    public async Task Attendance_pays_one_day_per_utc_day_and_the_event_ends_at_a_missed_day()
    {
        await using var server = await TestServer.Start(tables: StageTables.Build());
        var player = await Player.Create(server.Client, "Daily");
        var token = player.AccessToken;
        var gold = player.Snapshot.Get<long>("gold");

        var first = await server.Client.Post("attendance/attendance", new { }, token);
        Assert.Equal([1], Days(first, "attendance"));
        Assert.Equal(("2026-12-28 00:00:00", gold + 100),
            (first.Data.Get<string>("attendance_last_reward_date"), first.Data.Get<long>("gold")));
        // A repeat on the same day is no error: it answers with the same days and gold and an
        // empty add_item.
        var again = await server.Client.Post("attendance/attendance", new { }, token);
        Assert.Equal([1], Days(again, "attendance"));
        Assert.Equal(gold + 100, again.Data.Get<long>("gold"));
        Assert.Empty(again.Data.Array("add_item"));

        var eventFirst = await server.Client.Post("attendance/attendanceEvent", new { }, token);
        Assert.Equal([1], Days(eventFirst, "attendance_event"));
        // 10:00 plus 14 hours is midnight, the start of 2026-12-29. A new day counts by the UTC
        // date, not by 24 hours since the last claim.
        server.Time.Advance(TimeSpan.FromHours(14));
        var second = await server.Client.Post("attendance/attendance", new { }, token);
        Assert.Equal([1, 2], Days(second, "attendance"));
        Assert.Equal(gold + 300, second.Data.Get<long>("gold"));
        var eventSecond = await server.Client.Post("attendance/attendanceEvent", new { }, token);
        Assert.Equal([1, 2], Days(eventSecond, "attendance_event"));

        // The clock is now at 2026-12-31, so the 30th was missed and the event answers 810. The
        // days already earned and the date of the last one stay in the login answer.
        server.Time.Advance(TimeSpan.FromDays(2));
        Assert.Equal(810, (await server.Client.Post("attendance/attendanceEvent", new { }, token)).Result);
        var login = await Relogin(server, player);
        Assert.Equal([1, 2], login.Array("attendance_event").Select(d => d.As<int>()));
        Assert.Equal("2026-12-29 00:00:00", login.Get<string>("attendance_event_last_reward_date"));
    }

    [Fact]
    public async Task Videos_pay_row_by_row_with_their_waits_and_start_again_the_next_day()
    {
        await using var server = await TestServer.Start(tables: StageTables.Build());
        var player = await Player.Create(server.Client, "Viewer");
        var token = player.AccessToken;
        var gem = player.Snapshot.Get<long>("gem");

        var first = await server.Client.Post("ads/rewardAdsDiamond", new { }, token);
        // The time returned is when the next video may be claimed, one minute after this one. An
        // earlier try gets 812.
        Assert.Equal((1, gem + 5, 1, "2026-12-28 10:01:00"), (first.Result, first.Data.Get<long>("gem"),
            first.Data.Get<int>("diamond_ads_count"), first.Data.Get<string>("diamond_ads_time")));
        Assert.NotEmpty(first.Data.Array("add_item"));
        Assert.Equal(812, (await server.Client.Post("ads/rewardAdsDiamond", new { }, token)).Result);
        // This lands exactly on the given time, which is already enough.
        server.Time.Advance(TimeSpan.FromMinutes(1));
        Assert.Equal(2, (await server.Client.Post("ads/rewardAdsDiamond", new { }, token)).Data.Get<int>("diamond_ads_count"));
        // 811 means that no row is left for today, unlike 812, which means waiting.
        Assert.Equal(811, (await server.Client.Post("ads/rewardAdsDiamond", new { }, token)).Result);
        // The tables offer no shop videos at all.
        Assert.Equal(811, (await server.Client.Post("ads/rewardAdsShop", new { }, token)).Result);

        server.Time.Advance(TimeSpan.FromDays(1));
        Assert.Equal(0, (await Relogin(server, player)).Get<int>("diamond_ads_count"));
        // The argument is evaluated first, so the player logs in again and the request carries the
        // newest access token. The count restarts at 1, and the three paid videos add 15 gems in
        // all.
        var nextDay = await server.Client.Post("ads/rewardAdsDiamond", new { }, Token(await Relogin(server, player)));
        Assert.Equal((1, gem + 15), (nextDay.Data.Get<int>("diamond_ads_count"), nextDay.Data.Get<long>("gem")));
    }

    static int[] Days(Answer answer, string name) => [.. answer.Data[name]!.AsArray().Select(d => d.As<int>())];

    /// <summary>
    /// Logs in as the client does, in this order: first the SDK token is presented, then auth/login
    /// is called with the player's uid. The result is the whole login answer, with balances, day
    /// lists and a new access token.
    /// </summary>
    static async Task<JsonObject> Relogin(TestServer server, Player player)
    {
        await server.Client.Post("status/sdkAccountTokenReal", new { sdk_token = player.SdkToken });
        return (await server.Client.Post("auth/login", Player.Login(player.Uid))).Data;
    }

    static string Token(JsonObject login) => login.Get<string>("access_token_key");
}
