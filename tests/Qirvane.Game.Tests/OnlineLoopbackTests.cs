/*
 * Runs the game's network client against a GameServer over loopback HTTP and checks that the two
 * agree. Each test starts a server on m_folder, points an OnlineHarness at it and signs in through
 * Login, which sends its requests through Answer and so steps the world until a reply or an error
 * box arrives. One test plays a stage, stops the server and starts another on the same folder to
 * see what was kept. The other puts an OnlineFakeListener between client and server, sends a list
 * of operations one by one and judges the replies that pass through. Servers must have stopped
 * before Dispose deletes the folder.
 */
using System.Collections.Concurrent;
using System.Text;
using Qirvane.DesignData.Engine;
using Qirvane.DesignData.Tables;
using Qirvane.Engine.Json;
using Qirvane.Game.DesignData;
using Qirvane.Game.Online;
using Qirvane.Game.PlayerState;
using Qirvane.Game.PlayerState.Items;
using Qirvane.Game.PlayerState.Records;
using Qirvane.Server;

namespace Qirvane.Game.Tests;

/// <summary>The real client against the real server over loopback, with a data folder of the test's own.</summary>
[Collection(FoundationCollection.Name)]
public sealed class OnlineLoopbackTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test, so tests never share accounts, while
    /// two servers started within one test do share this folder.
    /// </summary>
    readonly string m_folder = Directory.CreateTempSubdirectory("qirvane-online-").FullName;

    /// <summary>
    /// Runs after the test method has returned, when its using declarations have already stopped
    /// the servers. A file still held open could make the delete throw.
    /// </summary>
    public void Dispose() => Directory.Delete(m_folder, recursive: true);

    /// <summary>
    /// Each call builds new tables and new dice, so only the folder carries over from one server to
    /// the next. The fixed seed makes the dice give the same sequence after each start, which keeps
    /// rolled drops repeatable.
    /// </summary>
    Task<GameServer> StartServer() =>
        GameServer.StartAsync(new ServerOptions { DataDirectory = m_folder, DesignData = OnlineServerTables.Build(), Dice = new Random(3) },
            TestContext.Current.CancellationToken);

    /// <summary>Runs one request through the client and gives the reply data of its success callback.</summary>
    static string Answer(OnlineHarness game, Func<Action<string>, bool> send)
    {
        // Null means "not answered yet", so a success callback that passed null would leave the
        // wait below running into its timeout.
        string? data = null;
        // True only says that the client took the request; the reply comes later, while the world
        // is stepped.
        Assert.True(send(d => data = d));
        // An error box ends the wait too, so a refused request fails on the next line at once
        // instead of after ten seconds.
        game.Until(() => data is not null || game.Boxes.Opened.Count > 0);
        // The recorder keeps boxes for the harness's whole life, so a box left by an earlier
        // request fails this check as well.
        Assert.Empty(game.Boxes.Opened);
        // With no box open, the wait can only have ended because data was set, so it is not null
        // here.
        return data!;
    }

    /// <summary>
    /// The text itself becomes the exception message, so a reply that does not parse can be read in
    /// the test output.
    /// </summary>
    static JsonObject Parse(string text) => JsonParser.TryParseObject(text, out var obj) ? obj : throw new InvalidOperationException(text);

    /// <summary>
    /// A value that does not fit a 64-bit integer throws with the key's name, which tells which
    /// field of the snapshot was wrong.
    /// </summary>
    static long Number(JsonObject obj, string name) => ((JsonValue)obj[name]!).TryGetInt64(out var v) ? v : throw new InvalidOperationException(name);

    /// <summary>
    /// Presenting the same token again leads back to the same account, which is what the restart
    /// test relies on. Accounts of different tests stay apart because each has its own folder.
    /// </summary>
    const string SdkToken = "install-0123456789abcdef0123456789abcdef";

    /// <summary>
    /// The order is fixed: the token reply gives the user id, the login needs that id, and
    /// SetMyInfo then loads the snapshot from which GetAccessToken gets its value. Without
    /// SetMyInfo the client would have logged in but hold no access token for what follows.
    /// </summary>
    static string Login(OnlineHarness game, string nickname)
    {
        var status = Parse(Answer(game, s => game.Net.OnSendPlayerToken(SdkToken, s, null)));
        var uid = status["uid"]!.ValueText;
        var snapshot = Answer(game, s => game.Net.OnSendLogin(uid, nickname, PlatformType.PT_PlayStore, DeviceType.DT_AOS, s, null, null));
        Assert.True(PlayerGameInfo.Instance!.SetMyInfo(snapshot));
        Assert.NotEqual("", PlayerGameInfo.Instance.GetAccessToken());
        return snapshot;
    }

    [Fact]
    public async Task A_new_account_plays_a_stage_and_finds_it_kept_after_the_server_restarts()
    {
        // Both are declared outside the try block because the checks after the restart compare
        // against them.
        JsonObject after;
        long picked;
        var server = await StartServer();
        try
        {
            // Scoped to the try block, so the client is disposed before the finally block stops
            // its server, and the shared singletons are reset before the second harness is made.
            using var game = new OnlineHarness(server.BaseAddress.ToString(), server.ErrorLogAddress.ToString());
            Answer(game, s => game.Net.OnSendServerStatus(s, null));
            var first = Parse(Login(game, "Walker"));
            Assert.Equal("Walker", first["nickname"]!.ValueText);

            // The sender is a routine that StartRoutine has to run, so Answer, which expects a
            // bool, does not fit. This wait does not watch for boxes: a refusal would show as a
            // timeout.
            string? roll = null;
            game.Net.StartRoutine(game.Net.sendAdventureEnterStage(d => roll = d, null));
            game.Until(() => roll is not null);
            var drops = (JsonArray)Parse(roll!)["reward_item"]!;
            picked = Number((JsonObject)drops[0], "UID");

            string? result = null;
            // The client names the drop it takes by its UID alone, so the server has to remember
            // what it rolled on entry.
            game.Net.sendResultAdventureStage(false, [new GDItemInfo { m_UID = picked }], d => result = d);
            game.Until(() => result is not null);
            after = Parse(result!);
            // Compared with the login snapshot rather than a fixed total, so the check does not
            // depend on the gold a new account starts with.
            Assert.Equal(Number(first, "gold") + 50, Number(after, "gold"));
            Assert.Empty(game.Boxes.Opened);
        }
        finally
        {
            // Also runs when an assertion above fails, and has to finish before the second server
            // opens the same folder.
            await server.DisposeAsync();
        }

        await using var restarted = await StartServer();
        using var again = new OnlineHarness(restarted.BaseAddress.ToString(), restarted.ErrorLogAddress.ToString());
        // The empty nickname makes sure that "Walker" below can only come from the stored account,
        // not from this login.
        var snapshot = Parse(Login(again, ""));
        Assert.Equal("Walker", snapshot["nickname"]!.ValueText);
        Assert.Equal(Number(after, "gold"), Number(snapshot, "gold"));
        Assert.Equal(2, Number(snapshot, "doing_adventure_stageNumber"));
        var weapons = (JsonArray)snapshot["item_equip_weapon"]!;
        // Looks only among the weapons, so the first drop of the roll has to be a weapon under the
        // test tables and the seeded dice.
        Assert.Contains(weapons.Items, w => Number((JsonObject)w, "UID") == picked);
    }

    /// <summary>
    /// The kill senders take an IUnitIndex, so a kill can be reported without spawning a unit in
    /// the world.
    /// </summary>
    sealed record Monster(int Index) : IUnitIndex
    {
        public int GetUnitIndex() => Index;
    }

    /// <summary>
    /// Checks the form of requests, not their success: the account need not own the ids used below,
    /// and a refusal under a game rule passes as long as its code is not one of those ruled out at
    /// the end.
    /// </summary>
    [Fact]
    public async Task Every_operation_builds_a_request_that_the_server_parses()
    {
        await using var server = await StartServer();
        using var http = new HttpClient { BaseAddress = server.BaseAddress };
        var replies = new ConcurrentQueue<(string Path, int Status, int Result)>();
        // A pass-through in front of the server shows each reply's code, whatever the operation's policy does with it.
        using var proxy = new OnlineFakeListener(post =>
        {
            // The body is forwarded as received, still form-encoded, so the server parses exactly
            // what the client built.
            using var content = new StringContent(post.Body, Encoding.UTF8, "application/x-www-form-urlencoded");
            // The listener's answer delegate is synchronous, so the call blocks its serving loop.
            // That loop takes one post at a time, which keeps replies in the order of the
            // requests.
            using var response = http.PostAsync(post.Path, content).GetAwaiter().GetResult();
            var body = response.Content.ReadAsStringAsync().GetAwaiter().GetResult();
            // A body that is not a JSON object, or has no 32-bit integer result, is recorded as
            // int.MinValue, which the final check rejects.
            var result = JsonParser.TryParseObject(body, out var envelope) && envelope["result"] is JsonValue value && value.TryGetInt32(out var code)
                ? code : int.MinValue;
            // Recorded before the client receives the reply, so a higher count alone does not mean
            // that the client has finished with the operation.
            replies.Enqueue((post.Path, (int)response.StatusCode, result));
            return ((int)response.StatusCode, body);
        });
        // Error-log posts go to the listener's own queue and never reach the delegate, so they do
        // not count as replies.
        using var game = new OnlineHarness(proxy.BaseAddress, proxy.LogAddress);
        var net = game.Net;
        var uid = Parse(Login(game, "Tester"))["uid"]!.ValueText;
        var potion = new ItemInfoGame();
        // The row comes from the same table builder that the server uses, so the item index sent
        // is one the server knows.
        potion.SetData((rtDataItem)OnlineServerTables.Build().GetData(rtDataEnum.TABLE.GameItem, OnlineServerTables.HpPotion)!,
            new GDItemInfo { m_ulCount = 3 });
        List<GDItemInfo> picked = [new() { m_UID = 5 }];

        // Run in list order against one account, so each operation meets the state left by those
        // before it. Callbacks are mostly null because the proxy supplies the replies. The lambdas
        // delay evaluation: the purchase, for example, reads the access token when it is sent.
        Action[] operations =
        [
            () => net.OnSendServerStatus(null, null),
            () => net.OnSendAdminStatus(uid, null, null),
            // A login grant opens one login: the status is asked for under a grant of its own, as after a fresh start.
            () => net.OnSendPlayerToken(SdkToken, null, null),
            () => net.OnSendPlayerStatus(uid, null, null),
            () => net.StartRoutine(net.sendGetGameInfo(null, null)),
            () => net.OnSendTutorial(1, null, null),
            () => net.OnSendAttendanceEvent(null, null),
            () => net.OnSendAttendance(null, null),
            () => net.OnSendCoupon("NONE", null, null),
            () => net.OnSendPostGet(null, null),
            () => net.OnSendPostRead(1, null, null),
            () => net.OnSendPostReward(1, null, null),
            () => net.OnSendDailyTime(null),
            () => net.OnSendAdsDiamondReward(null, null),
            () => net.OnSendAdsShopReward(null, null),
            () => net.StartRoutine(net.sendAdventureEnterStage(null, null)),
            () => net.sendResultAdventureStage(true, picked, null),
            () => net.OnSendRevival(null, null),
            () => net.OnSendStageWarp(1, null, null, null),
            () => net.OnSendStageMove(1, null, null, null),
            () => net.OnSendStageFail(null, null),
            () => net.OnSendDailyInfo(null),
            () => net.OnSendDailyEnter(1, null, null),
            () => net.OnSendDailyClear(1, 10, picked, null),
            () => net.OnSendDailyFailed(1, 10, picked, null),
            () => net.OnSendPEEnter((CommDefine.StageModeType)1, CommDefine.StageRank.SR_1, null, null),
            () => net.OnSendPESpawnMonster(1, null, null),
            () => net.OnSendPEDieMonster(new Monster(7), 1, null, null),
            () => net.OnSendPEHeroChange(OnlineServerTables.StartingHero, null, null, null),
            () => net.OnSendPEHeroDead(OnlineServerTables.StartingHero, null, null),
            () => net.OnSendPEClear(null, null),
            () => net.OnSendRankBattleGet(null, null),
            () => net.OnSendRankBattleEnter((CommDefine.StageModeType)1, null, null),
            () => net.OnSendRankBattleSpawnMonster(1, null, null),
            () => net.OnSendRankBattleDieMonster(new Monster(7), 1, null, null),
            () => net.OnSendRankBattleHeroChange(OnlineServerTables.StartingHero, null, null, null),
            () => net.OnSendRankBattleHeroDead(OnlineServerTables.StartingHero, null, null),
            () => net.OnSendRankBattleDone(TimeSpan.FromSeconds(61.25), null, null),
            () => net.OnSendRankBattleClear(TimeSpan.FromSeconds(90.5), null, null),
            () => net.OnSendSummonGuardian(null, null),
            () => net.OnSendEquipGuardian(9, null, null),
            () => net.OnSendUnEquipGuardian(9, 0.5f, null, null),
            () => net.OnSendLevelUpGuardian(9, 0.57f, null, null),
            () => net.OnSendEvolutionGuardian(9, null, null),
            () => net.OnSendDeathGuardian(9, null, null),
            () => net.OnSendRevivalGuardian(9, null, null),
            () => net.OnSendSkillUpgradeGuardian(9, 1, null, null),
            () => net.OnSendCureGuardianPrice(9, 0.25f, null, null),
            () => net.OnSendCureGuardianFree(9, null, null),
            () => net.OnSendRemoveGuardian(9, null, null),
            () => net.OnSendHeroEnchant(1, null, null),
            () => net.OnSendHeroUpgrade(null, null),
            () => net.OnSendHeroChange(OnlineServerTables.StartingHero, null, null, null),
            () => net.OnSendHeroChangeLobby(OnlineServerTables.StartingHero, null, null, null),
            () => net.OnSendSkillEquip(1, 0, null, null),
            () => net.OnSendSkillUnEquip(1, null, null),
            () => net.OnSendSkillAbilityUpgrade(1, 1, null, null),
            () => net.OnSendInitSkillUpgrade(1, null, null),
            () => net.OnSendSkillPassiveUpgrade(1, OnlineServerTables.StartingHero, null, null),
            () => net.OnSendInventoryEquip(5, 1, null, null),
            () => net.OnSendInventoryUnEquip(1, null, null),
            () => net.OnSendInventoryExtend(0, null, null),
            () => net.OnSendEquipLock(5, 1, false, true, null, null),
            () => net.OnSendEquipEnchant(5, 0, false, null, null),
            () => net.OnSendQuickEnchant(5, 0, false, null, null),
            () => net.OnSendMultiEnchant([5, 6], null, null),
            () => net.OnSendEquipBreak([5], null, null),
            () => net.OnSendEquipMakeInfo(null, null),
            () => net.OnSendEquipMakeInfoRefresh(null, null),
            () => net.OnSendEquipMake(1, null, null),
            () => net.OnSendUseGameItem(potion, null, null),
            () => net.OnSendSummonWing(30001, null, null),
            () => net.OnSendEquipWing(5, 10, null, null),
            () => net.OnSendUnEquipWing(5, 10, null, null),
            () => net.OnSendEnchantWing(5, true, null, null),
            () => net.OnSendPvPEnter(1, null, null),
            () => net.OnSendPvPHeroChange(OnlineServerTables.StartingHero, null, null),
            () => net.OnSendPvPResult(ulong.MaxValue, OnlineServerTables.StartingHero, -1, null, null),
            () => net.OnSendPvPRecord(null, null),
            () => net.OnSendMyBattleRankInfo(null, null),
            () => net.OnSendPvPRankResult(null, null),
            () => net.StartRoutine(net.sendPvPReward(null, null)),
            () => net.OnSendPvPRewardSend(null, null),
            () => net.OnSendPvPLastRank(null, null),
            () => net.StartRoutine(net.sendPvPLastRank(null, null)),
            () => net.OnSendBattleRankGet(OnlineServerTables.StartingHero, null, null),
            () => net.OnSendMissionReward(1, 1, null, null),
            () => net.OnSendDailyMissionReward(1, null, null),
            () => net.StartRoutine(net.sendGetShopInfo(null, null)),
            () => net.StartRoutine(net.sendGetEventPackageInfo(null, null)),
            () => net.StartRoutine(net.sendGetShopBuyLimitedInfo(null, null)),
            () => net.OnSendBuyShopItem(PlayerGameInfo.Instance!.GetAccessToken(), "receipt", new rtDataShop { Index = 1 }, null, null),
            // Last, as they end the account's login.
            () => net.OnSendPlayerWithdraw(uid, null, null),
            // The restore names only the user id too: it waits for the player's word under a grant of its own.
            () => net.OnSendPlayerToken(SdkToken, null, null),
            () => net.OnSendPlayerRestore(uid, null, null),
        ];
        foreach (var send in operations)
        {
            // Read before sending, since the reply may be recorded as soon as the request is out.
            var before = replies.Count;
            send();
            // Waits for the reply and then for the client to go idle, because a sender can be
            // refused while an earlier request is in flight. An operation that posts nothing never
            // raises the count and fails by timeout.
            game.Until(() => replies.Count > before && !WebNetworkLib.Instance!.IsSending() && !AnyInFlight(net));
        }

        var answered = replies.ToArray();
        Assert.DoesNotContain(answered, r => r.Status != 200 || r.Result is 0 or 100 or 101 or int.MinValue);
        // Paths are counted once however often they are posted, and the two posts made by Login
        // are included. A new operation with a path of its own raises this number.
        Assert.Equal(94, answered.Select(r => r.Path).Distinct().Count());
    }

    /// <summary>
    /// The client reports requests in flight only per packet type, so idle means that no value of
    /// the enum is marked.
    /// </summary>
    static bool AnyInFlight(WebNetwork net)
    {
        foreach (var type in Enum.GetValues<NetworkDataPacketType>())
            if (net.IsDoingNetworkDataPacket(type)) return true;
        return false;
    }
}
