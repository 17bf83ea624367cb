using System.Text.Json;
using System.Text.Json.Nodes;
using Qirvane.Server.Accounts;
using Qirvane.Server.Features;
using Qirvane.Server.Tests.Support;
using Qirvane.Server.Transport;

namespace Qirvane.Server.Tests.Hostile;

/// <summary>
/// A tampered client posts every path with every member replaced by hostile values. The server must answer each with
/// an envelope (never a failure of its own), leave a second player untouched, refuse without changing anything, and
/// never let a request add more than its path's rule grants a well-formed one from the same state.
/// </summary>
public sealed class HostileClientTests
{
    // Small numbers name mails, mission lines and stages; the others a shop row bought with gems and one with money.
    static readonly long[] Named = [1, 2, 3001, 4001];

    static readonly CouponSettings[] Coupons = [new() { Code = "GIFT", RewardItemIndex = (int)Currency.Gem, RewardCount = 300 }];

    [Fact]
    public async Task Mutated_requests_to_every_path_break_nothing_and_create_nothing()
    {
        await using var server = await TestServer.Start(tables: GameTables.Load(), shop: Features.Shop.DefaultShop.Rows, coupons: Coupons);
        using var otherMachine = new ApiClient(server.Server.BaseAddress, "127.0.0.2");
        var mine = await Player.Create(server.Client, "Mallory");
        var theirs = await Player.Create(otherMachine, "Bystander");
        // Each holds an unclaimed mail: the other's has the lower id, so small ids name one of each.
        Assert.Equal(1, (await otherMachine.Post("coupon/used", new { coupon = "GIFT" }, theirs.AccessToken)).Result);
        Assert.Equal(1, (await server.Client.Post("coupon/used", new { coupon = "GIFT" }, mine.AccessToken)).Result);
        await PlayFirstStage(server.Client, mine.AccessToken);
        await PlayFirstStage(otherMachine, theirs.AccessToken);
        var allowance = new Allowance(server);
        var granted = new HashSet<string>();

        var foreignUid = Account(server, theirs.Uid).Items.First().Uid;
        var theirsBefore = Holdings(Account(server, theirs.Uid));
        var token = mine.AccessToken;
        var requests = 0;
        var all = FeatureCatalog.Map(server.Server.Services).All.ToList();
        Assert.Empty(GamePaths.All.Except(all.Select(r => r.Path)));
        // A path the game does not offer reads no record: a tampered body gets its refusal and changes nothing.
        foreach (var route in all.Where(r => r.RequestType is null))
        {
            var before = Snapshot(Account(server, mine.Uid));
            var answer = await server.Client.Post(route.Path, new { uid = foreignUid, count = -1, itemCount = long.MaxValue }, token);
            requests++;
            Assert.NotEqual((int)Result.Success, answer.Result);
            Assert.Equal(before, Snapshot(Account(server, mine.Uid)));
        }
        var routes = all.Where(r => r.RequestType is not null)
            .OrderBy(r => r.Path is "status/withdrawPlayer" or "auth/login" ? 1 : 0).ThenBy(r => r.Path, StringComparer.Ordinal).ToList();

        foreach (var route in routes)
        {
            var ownUids = Account(server, mine.Uid).Items.Select(i => i.Uid).ToList();
            foreach (var (member, body) in HostileValues.Bodies(route.RequestType!, ownUids, foreignUid, Named))
            {
                var before = Account(server, mine.Uid);
                var allowed = allowance.For(route.Path, before);
                var answer = await server.Client.Post(route.Path, body, route.NeedsToken ? token : null);
                requests++;
                var after = Account(server, mine.Uid);
                var what = $"{route.Path} {member}={body.ToJsonString()[..Math.Min(120, body.ToJsonString().Length)]} → {answer.Result}";
                if (answer.Result != (int)Result.Success && answer.Data.Count == 0)
                    Assert.True(Snapshot(before) == Snapshot(after), $"a refusal changed the account: {what}");
                CheckHoldings(before, after, allowed, what);
                if ((Holding.Of(after) - Holding.Of(before)).AddsAny) granted.Add(route.Path);
                // A request that logged the player out or away gets a fresh login, as the game would.
                token = await Relogin(server, mine, token);
            }
            if (route.NeedsToken)
            {
                var before = Snapshot(Account(server, mine.Uid));
                var anonymous = await server.Client.Post(route.Path, new { });
                Assert.Equal((int)Result.AuthTokenKeyError, anonymous.Result);
                Assert.Equal(before, Snapshot(Account(server, mine.Uid)));
            }
            Assert.True(theirsBefore == Holdings(Account(server, theirs.Uid)), $"{route.Path} changed another player's holdings");
        }
        // The other player's mail, named by the small ids all along, is still theirs to claim.
        Assert.Equal(1, (await otherMachine.Post("post/rewardPost", new { post_index = 1 }, theirs.AccessToken)).Result);

        foreach (var data in new[] { "[]", "5", "\"x\"", "{", "{\"token_key\":", "null" })
        {
            var answer = await server.Client.PostForm("inventory/equip", new() { ["data"] = data });
            Assert.Equal((int)Result.Fail, answer.Result);
        }
        // The game's own reports land in the same log; only the server's failures count here.
        var log = Path.Combine(server.DataDirectory, ErrorLog.FileName);
        var failures = File.Exists(log) ? File.ReadLines(log).Where(l => l.Contains("[server ", StringComparison.Ordinal)).ToList() : [];
        Assert.True(failures.Count == 0, string.Join("\n", failures.Take(5)));
        Assert.True(requests > 2000, $"{requests} requests");
        // The bounds were met by real grants, not only by refusals.
        Assert.Superset(new HashSet<string> { "stage/resultAdventureStage", "post/rewardPost", "attendance/attendance", "shop/onBuyShopItem" }, granted);
    }

    static async Task PlayFirstStage(ApiClient client, string token)
    {
        Assert.Equal(1, (await client.Post("stage/enterAdventureStage", new { }, token)).Result);
        Assert.Equal(1, (await client.Post("stage/resultAdventureStage", new { stageRetry = false, listGetRewardItem = Array.Empty<long>() }, token)).Result);
    }

    static async Task<string> Relogin(TestServer server, Player player, string token)
    {
        var probe = await server.Client.Post("post/getPost", new { }, token);
        if (probe.Result is not ((int)Result.AuthTokenKeyError or (int)Result.AuthTokenKeyTimeover)) return token;
        await server.Client.Post("status/sdkAccountTokenReal", new { sdk_token = player.SdkToken });
        if (Account(server, player.Uid).Status != AccountStatus.Valid)
            Assert.Equal(1, (await server.Client.Post("status/restorePlayer", new { uid = player.Uid })).Result);
        var login = await server.Client.Post("auth/login", Player.Login(player.Uid));
        Assert.Equal(1, login.Result);
        return login.Data.Get<string>("access_token_key");
    }

    static Account Account(TestServer server, string uid) => Allowance.Load(server, uid);

    static string Snapshot(Account account) =>
        JsonSerializer.Serialize(account.State) + account.Status + Holdings(account);

    static string Holdings(Account account) =>
        $"{account.State.Gold}/{account.State.Gem}/" +
        string.Join(";", account.Items.OrderBy(i => i.Uid).Select(i => i.Record.ToJsonString()));

    static void CheckHoldings(Account before, Account after, Holding allowed, string what)
    {
        Assert.True(after.State.Gold >= 0 && after.State.Gem >= 0, $"a currency went negative: {what}");
        foreach (var item in after.Items)
            Assert.True(item.Count <= int.MaxValue, $"item {item.DataIndex} holds {item.Count}: {what}");
        var gain = Holding.Of(after) - Holding.Of(before);
        Assert.True(gain.Within(allowed), $"gained {gain}, the path's rule allows {allowed}: {what}");
    }
}
