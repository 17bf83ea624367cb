using Qirvane.DesignData.Engine;
using Qirvane.DesignData.Tables;
using Qirvane.Game.PlayerState;
using Qirvane.Game.UI;
using Qirvane.Server.Accounts;
using Qirvane.Server.Storage;

namespace Qirvane.Journeys.Endurance;

/// <summary>
/// Each granting request of the game spoiled once on its way, as the proxy does at random: answered twice, or applied
/// with its answer lost so that the game sends it again. The server's store afterwards holds the start plus exactly one
/// grant of each, but for a purchase, which the protocol cannot tell from a second one: that is charged and delivered
/// twice, whole.
/// </summary>
[Collection(JourneyCollection.Name)]
public sealed class GrantFaultJourneys
{
    const int Blessing = 3006;

    static string T(string key) => Journey.Text(key);

    [Fact]
    public void A_claim_answered_twice_or_sent_again_pays_once_and_a_repeated_purchase_is_a_second_one()
    {
        using var proxy = new FaultProxy(51, 0);
        using var game = Journey.Start(route: proxy.Route,
            coupons: [new Qirvane.Server.CouponSettings { Code = "WELCOME", RewardItemIndex = 1002, RewardCount = 500 }]);
        LobbyServiceJourneys.ToHub(game, "Careful");
        var state = PlayerGameInfo.Instance!;
        var uid = state.GetUID();
        var folder = Path.Combine(game.DataFolder, "server");
        Account Stored()
        {
            using var store = Database.Open(folder).Begin(DateTime.UtcNow);
            return store.FindAccountByUid(uid)!;
        }

        // Two stages' results: the first answered twice, the second's answer lost and sent again by the game. Each
        // pays its own roll's gold once, and only items of that roll.
        foreach (var fault in new[] { Fault.Repeated, Fault.ReplyLost })
        {
            var before = Stored();
            var run = before.State.AdventureRun ?? throw new InvalidOperationException("No stage is being played.");
            SpoilNext(proxy, fault, "stage/resultAdventureStage");
            FirstRunJourneys.PlayUntil(game, () => Stored().State.AdventureRun is { } next && next.RunId > run.RunId,
                $"the stage after a result {fault}", gameSeconds: 240);
            var after = Stored();
            Assert.Equal(before.State.Gold + run.Gold, after.State.Gold);
            var rolled = run.Items.Concat(run.BossItems).Select(i => i["UID"]!.GetValue<long>()).ToHashSet();
            Assert.All(after.Items.Where(i => before.FindItem(i.Uid) is null), i => Assert.Contains(i.Uid, rolled));
        }
        Spoiled(proxy, Fault.Repeated, 1);
        Spoiled(proxy, Fault.ReplyLost, 1);

        // A mail's claim whose answer is lost: the game's second try is refused, and the mail paid its 500 gold once.
        Redeem(game, "WELCOME");
        var beforeMail = Stored().State.Gold;
        SpoilNext(proxy, Fault.ReplyLost, "post/rewardPost");
        LobbyServiceJourneys.FromMenu(game, "$strKey_Post_Name", UI_ID.UI_POST);
        game.Click(T("$strKey_Post_GetReward"));
        game.Until(() => !LobbyServiceJourneys.Opened(UI_ID.UI_LOADING), "the claim's answer", gameSeconds: 20);
        Spoiled(proxy, Fault.ReplyLost, 2);
        Assert.Equal(beforeMail + 500, Stored().State.Gold);
        LobbyServiceJourneys.CloseScreen(game, UI_ID.UI_POST);

        // Both attendance claims answered twice: day one of each is paid once.
        var beforeDays = Stored().State.Gold;
        SpoilNext(proxy, Fault.Repeated, "attendance/attendanceEvent", "attendance/attendance");
        LobbyServiceJourneys.FromMenu(game, "$strKey_Attendance_MenuName", UI_ID.UI_ATTENDANCE);
        game.Until(() => state.GetAttendanceEventInfo().m_listRewardedIndex.Count == 1, "the event day's claim");
        game.Until(() => !LobbyServiceJourneys.Opened(UI_ID.UI_LOADING), "the event day's answer", gameSeconds: 20);
        game.Click(T("$strKey_Attendance_Daily_TabName"));
        game.Until(() => state.GetAttendanceInfo().m_listRewardedIndex.Count == 1, "the daily claim");
        game.Until(() => !LobbyServiceJourneys.Opened(UI_ID.UI_LOADING), "the daily answer", gameSeconds: 20);
        LobbyServiceJourneys.CloseScreen(game, UI_ID.UI_ATTENDANCE);
        Spoiled(proxy, Fault.Repeated, 3);
        var days = Stored();
        Assert.Equal([1], days.State.Attendance);
        Assert.Equal([1], days.State.AttendanceEvent);
        Assert.Equal(beforeDays + DayOneGold(rtDataEnum.TABLE.Attendance) + DayOneGold(rtDataEnum.TABLE.AttendanceNewUserEvent),
            days.State.Gold);

        // Gems bought for cash as usual, then a blessing for 300 gems whose purchase reaches the server twice: it is
        // two purchases, each charged and delivered, and the game shows the second answer's purse.
        game.Click(T("$strKey_Shop_Name"));
        game.Until(() => LobbyServiceJourneys.Opened(UI_ID.UI_SHOP), "the shop");
        game.Wait(2);
        game.Click(T("$strKey_Shop_Dia_Name"));
        ShopRowJourneys.BuyAndConfirm(game, "19.99");
        var beforeBuy = Stored();
        SpoilNext(proxy, Fault.Repeated, "shop/onBuyShopItem");
        game.Click(T("$strKey_Shop_Expendable_Name"));
        ShopRowJourneys.BuyAndConfirm(game, "300");
        Spoiled(proxy, Fault.Repeated, 4);
        var bought = Stored();
        Assert.Equal((beforeBuy.State.Gem - 600, Blessings(beforeBuy) + 2), (bought.State.Gem, Blessings(bought)));
        Assert.Equal((bought.State.Gem, (double)Blessings(bought)), ((long)state.GetGemCount(), state.GetItemCount(Blessing)));

        // The day's loot mission, finished by a box of eleven and claimed with its answer lost: the game's second try
        // is told that it was paid, and it was, once.
        DailyMissionJourneys.OpenBoxOfEleven(game);
        LobbyServiceJourneys.CloseScreen(game, UI_ID.UI_SHOP);
        game.Until(() => state.GetDailyMissionInfo().Find(q => q.m_nIndex == DailyMissionJourneys.Loot) is { m_bComplete: true }, "the mission's completion");
        var beforeMission = Stored();
        SpoilNext(proxy, Fault.ReplyLost, "quest/rewardDailyMission");
        LobbyServiceJourneys.FromMenu(game, "$strKey_Quest_Mission_Name", UI_ID.UI_QUEST);
        game.Click(T("$strKey_Quest_GetReward"));
        game.Until(() => game.Shows(T("$strKey_NetworkError_Message_WNRS_MISSION_ALREADY_REWARDED")), "the second try's refusal", gameSeconds: 20);
        game.Click(T("$strKey_UI_OK"));
        Spoiled(proxy, Fault.ReplyLost, 3);
        var claimed = Stored();
        Assert.True(claimed.State.DailyMissions[DailyMissionJourneys.Loot].Rewarded);
        Assert.Equal((1, Stack(beforeMission, DailyMissionJourneys.RewardItem) + DailyMissionJourneys.RewardCount),
            (claimed.State.DailyAccumulateCount, Stack(claimed, DailyMissionJourneys.RewardItem)));
        proxy.Plan = null;

        // A clean start logs in to exactly what the store holds.
        game.Restart();
        game.Until(() => game.Shows(T("$strKey_Title_Start")), "the start prompt");
        var again = PlayerGameInfo.Instance!;
        Assert.Equal((claimed.State.Gold, claimed.State.Gem, (double)Blessings(claimed), (double)Stack(claimed, DailyMissionJourneys.RewardItem)),
            ((long)again.GetGoldCount(), (long)again.GetGemCount(), again.GetItemCount(Blessing), again.GetItemCount(DailyMissionJourneys.RewardItem)));
    }

    /// <summary>Spoils the next request to each path once with <paramref name="fault"/>; every other request passes.</summary>
    static void SpoilNext(FaultProxy proxy, Fault fault, params string[] paths)
    {
        var left = new HashSet<string>(paths);
        proxy.Plan = path =>
        {
            lock (left) return left.RemoveWhere(p => path.EndsWith(p, StringComparison.Ordinal)) > 0 ? fault : Fault.None;
        };
    }

    static void Spoiled(FaultProxy proxy, Fault fault, int count) =>
        Assert.True(proxy.Counts.GetValueOrDefault(fault) == count, $"{count} requests should have met {fault}: {proxy.Recent()}");

    static ulong Stack(Account account, int item) => account.FindStack(item)?.Count ?? 0;

    static ulong Blessings(Account account) => Stack(account, Blessing);

    /// <summary>The gold that day one of an attendance calendar pays.</summary>
    static long DayOneGold(rtDataEnum.TABLE table)
    {
        var row = Game.DesignData.qirDataManager.GetMethod()!.GetTable(table)!.Values.OfType<rtDataAttendance>()
            .Single(r => r.Table == table && r.m_nDay == 1);
        Assert.Equal(1002, row.linkRewardItem.GetDataIndex());
        return row.m_RewardCount;
    }

    /// <summary>Types a coupon into the options' coupon box; its reward arrives as mail.</summary>
    static void Redeem(Journey game, string code)
    {
        LobbyServiceJourneys.FromMenu(game, "$strKey_UI_Option", UI_ID.UI_OPTION);
        game.Click(T("$strKey_Option_GameInfo_Coupon"));
        game.Until(() => LobbyServiceJourneys.Opened(UI_ID.UI_COUPON), "the coupon box");
        game.Type(code);
        game.Click(T("$strKey_UI_OK"));
        game.Until(() => game.Shows(T("$strKey_Coupon_Success")), "the coupon's success");
        game.Click(T("$strKey_UI_OK"));
        LobbyServiceJourneys.CloseScreen(game, UI_ID.UI_OPTION);
    }
}
