using Qirvane.DesignData.Engine;
using Qirvane.DesignData.Tables;
using Qirvane.Server.Accounts;
using Qirvane.Server.Design;
using Qirvane.Server.Features.Mail;
using Qirvane.Server.Features.Missions;
using Qirvane.Server.Features.Shop;
using Qirvane.Server.Tests.Support;

namespace Qirvane.Server.Tests.Hostile;

/// <summary>Gold, gems and items held, where an item is one record, or one piece of a stack.</summary>
readonly record struct Holding(long Gold, long Gem, long Items)
{
    public static readonly Holding None = new(0, 0, 0);

    public static Holding Of(Account account) => new(account.State.Gold, account.State.Gem,
        account.Items.Sum(i => i.Type == ItemType.Plain ? (long)Math.Min(i.Count, long.MaxValue / 4) : 1));

    public static Holding operator -(Holding a, Holding b) => new(a.Gold - b.Gold, a.Gem - b.Gem, a.Items - b.Items);
    public static Holding operator +(Holding a, Holding b) => new(a.Gold + b.Gold, a.Gem + b.Gem, a.Items + b.Items);

    public bool AddsAny => Gold > 0 || Gem > 0 || Items > 0;

    public bool Within(Holding most) => Gold <= most.Gold && Gem <= most.Gem && Items <= most.Items;

    public static Holding Most(IEnumerable<Holding> all) =>
        all.Aggregate(None, (a, b) => new(Math.Max(a.Gold, b.Gold), Math.Max(a.Gem, b.Gem), Math.Max(a.Items, b.Items)));
}

/// <summary>
/// The most that one request to a granting path may add, read from the account before it and the tables: the
/// pending stage's roll, the open mails' contents, the day's attendance row, a shop row's contents and so on. A path
/// not listed grants nothing. Each bound is one request's worth: a rule that pays one of several things may pay the
/// largest of them, never two.
/// </summary>
sealed class Allowance(TestServer server)
{
    readonly DesignTables m_tables = server.Server.Services.Tables!;

    /// <summary>The bound for a request about to be sent; it reads the store, so it is taken before the request.</summary>
    public Holding For(string path, Account before)
    {
        var s = before.State;
        var today = server.Time.GetUtcNow().UtcDateTime.Date;
        return path switch
        {
            "stage/resultAdventureStage" => s.AdventureRun is { } run ? new(run.Gold, 0, run.Items.Count + run.BossItems.Count) : Holding.None,
            "daily/resultDaily" or "daily/failedDaily" when s.DailyRun is { } daily &&
                m_tables.Row<rtDataDailyStage>(rtDataEnum.TABLE.DailyStage, daily.StageIndex) is { } row =>
                new Holding(daily.Gold, 0, daily.Items.Count) + Grant(before, row.m_ClearRewardItem, row.m_ClearRewardCount),
            "attendance/attendance" when s.AttendanceLastRewardDate != today =>
                Day<rtDataAttendance>(before, rtDataEnum.TABLE.Attendance, s.Attendance.Count + 1),
            "attendance/attendanceEvent" when s.AttendanceEventLastRewardDate != today =>
                Day<rtDataAttendanceNewUserEvent>(before, rtDataEnum.TABLE.AttendanceNewUserEvent, s.AttendanceEvent.Count + 1),
            "ads/rewardAdsDiamond" => Video<rtDataAdsDiamondReward>(before, rtDataEnum.TABLE.AdsDiamondReward, s.DiamondAdsCount),
            "ads/rewardAdsShop" => Video<rtDataAdsShopReward>(before, rtDataEnum.TABLE.AdsShopReward, s.ShopAdsCount),
            "post/rewardPost" => Holding.Most(OpenMail(before).Select(m => Grant(before, m.Index, m.Count))),
            "quest/rewardMission" => Holding.Most(s.MissionLines.Values.Where(q => q.Complete && !q.Rewarded)
                .Select(q => m_tables.Row<rtDataMission>(rtDataEnum.TABLE.Mission, q.Index))
                .Select(r => r is null ? Holding.None : Grant(before, r.linkRewardItem.GetDataIndex(), r.m_RewardCount))),
            // A daily mission pays its own reward and may reach every milestone in the same reply.
            "quest/rewardDailyMission" => Holding.Most(s.DailyMissions.Values.Where(q => q.Complete && !q.Rewarded)
                    .Select(q => m_tables.Row<rtDataDailyMission>(rtDataEnum.TABLE.DailyMission, q.Index))
                    .Select(r => r is null ? Holding.None : Grant(before, r.linkRewardItem.GetDataIndex(), r.m_RewardCount))) +
                MissionProgress.Milestones(m_tables).Where(m => !s.DailyAccumulateRewarded.Contains(m.Index))
                    .Aggregate(Holding.None, (sum, m) => sum + Grant(before, m.linkRewardItem.GetDataIndex(), m.m_RewardCount)),
            "shop/onBuyShopItem" => Holding.Most(server.Server.Services.Options.Shop.Select(r =>
                Delivery(before, r.BuyItem, r.BuyItemCount) + Delivery(before, r.BonusItem, r.BonusItemCount))),
            _ => Holding.None,
        };
    }

    Holding Day<T>(Account before, rtDataEnum.TABLE table, int day) where T : rtDataAttendance =>
        Holding.Most((m_tables.Method.GetTable(table)?.Values ?? []).OfType<T>().Where(r => r.Table == table && r.m_nDay == day)
            .Select(r => Grant(before, r.linkRewardItem.GetDataIndex(), r.m_RewardCount)));

    Holding Video<T>(Account before, rtDataEnum.TABLE table, int watched) where T : rtData =>
        (m_tables.Method.GetTable(table)?.Values ?? []).OfType<T>().ElementAtOrDefault(watched) switch
        {
            rtDataAdsDiamondReward r => Grant(before, r.linkRewardItem.GetDataIndex(), (long)Math.Min(r.m_RewardCount, long.MaxValue)),
            rtDataAdsShopReward r => Grant(before, r.linkRewardItem.GetDataIndex(), (long)Math.Min(r.m_RewardCount, long.MaxValue)),
            _ => Holding.None,
        };

    IEnumerable<(int Index, long Count)> OpenMail(Account before)
    {
        using var store = server.Server.Services.Database.Begin(server.Time.GetUtcNow().UtcDateTime);
        var box = Mailbox.Of(store, before, server.Time.GetUtcNow().UtcDateTime);
        return [.. box.Array("posts").Concat(box.Array("posts_all"))
            .Select(p => (p.Get<int>("reward_item_index"), p.Get<long>("reward_item_count")))];
    }

    /// <summary>A shop delivery: an equipment box draws its pieces, anything else is granted.</summary>
    Holding Delivery(Account before, int index, int count) =>
        m_tables.Method.GetData(rtDataEnum.GROUP.Item, index) is rtDataRandomBoxItem
            ? new(0, 0, Math.Clamp(count, 0, RandomBox.MostPieces))
            : Grant(before, index, count);

    /// <summary>What granting <paramref name="count"/> of an item gives, measured on a copy of the account.</summary>
    Holding Grant(Account before, int index, long count)
    {
        if (count <= 0) return Holding.None;
        var copy = Load(server, before.Uid);
        var was = Holding.Of(copy);
        server.Server.Services.Rewards!.Grant(copy, index, (ulong)count, server.Time.GetUtcNow().UtcDateTime);
        return Holding.Of(copy) - was;
    }

    public static Account Load(TestServer server, string uid)
    {
        using var store = server.Server.Services.Database.Begin(server.Time.GetUtcNow().UtcDateTime);
        return store.FindAccountByUid(uid) ?? throw new InvalidOperationException("no account " + uid);
    }
}
