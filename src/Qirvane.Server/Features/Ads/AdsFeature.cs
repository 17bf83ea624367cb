using System.Text.Json.Nodes;
using Qirvane.DesignData.Engine;
using Qirvane.DesignData.Tables;
using Qirvane.Server.Accounts;
using Qirvane.Server.Design;
using Qirvane.Server.Features.Account;
using Qirvane.Server.Features.Missions;
using Qirvane.Server.Transport;

namespace Qirvane.Server.Features.Ads;

/// <summary>
/// Rewards for watched videos: the n-th video of the UTC day pays the n-th row, and the next one waits for the
/// following row's cool time. The game sends no proof of viewing, so the count and the wait are the only limits.
/// </summary>
public sealed class AdsFeature(ServerServices services) : Feature(services)
{
    public override void Map(ApiRoutes routes)
    {
        if (Services.Tables is not { } tables || Services.Rewards is not { } rewards)
        {
            routes.NotAvailable("ads/rewardAdsDiamond", "ads/rewardAdsShop");
            return;
        }
        var diamond = Rows(tables, rtDataEnum.TABLE.AdsDiamondReward,
            (rtDataAdsDiamondReward r) => new VideoReward(r.m_CoolTime, r.m_RewardCount, r.linkRewardItem.GetDataIndex()));
        var shop = Rows(tables, rtDataEnum.TABLE.AdsShopReward,
            (rtDataAdsShopReward r) => new VideoReward(r.m_CoolTime, r.m_RewardCount, r.linkRewardItem.GetDataIndex()));
        routes.Player<EmptyRequest>("ads/rewardAdsDiamond", (context, account, _) => Watch(context, account, diamond, rewards, diamondKind: true));
        routes.Player<EmptyRequest>("ads/rewardAdsShop", (context, account, _) => Watch(context, account, shop, rewards, diamondKind: false));
    }

    Reply Watch(RequestContext context, Accounts.Account account, IReadOnlyList<VideoReward> rows, Rewards rewards,
        bool diamondKind)
    {
        var s = account.State;
        DailyReset.Apply(s, context.Now);
        var count = diamondKind ? s.DiamondAdsCount : s.ShopAdsCount;
        var next = diamondKind ? s.DiamondAdsTime : s.ShopAdsTime;
        if (count >= rows.Count) return Refuse(Result.AdsRewardDone);
        if (next is { } wait && wait > context.Now) return Refuse(Result.AdsRewardTimeRemain);
        var row = rows[count];
        // The screen refreshes only on a reward it can show, so a row that grants nothing is a refusal.
        if (rewards.Grant(account, row.ItemIndex, row.Count, context.Now) is not { Count: > 0 } granted)
            return Refuse(Result.RewardNoData);
        count++;
        var nextTime = context.Now.AddSeconds(count < rows.Count ? Math.Max(0, rows[count].CoolTime) : 0);
        if (diamondKind) (s.DiamondAdsCount, s.DiamondAdsTime) = (count, nextTime);
        else (s.ShopAdsCount, s.ShopAdsTime) = (count, nextTime);

        account.CountQuest(CommDefine.QuestConditionType.QCT_ADS);

        var reply = PartialUpdate.Of(account);
        reply["add_item"] = granted;
        // Both kinds, since the game's counts change only through replies and may still show yesterday's.
        reply["diamond_ads_count"] = s.DiamondAdsCount;
        reply["shop_ads_count"] = s.ShopAdsCount;
        Wire.SetDate(reply, "diamond_ads_time", s.DiamondAdsTime);
        Wire.SetDate(reply, "shop_ads_time", s.ShopAdsTime);
        return Success(reply);
    }

    static List<VideoReward> Rows<T>(DesignTables tables, rtDataEnum.TABLE table, Func<T, VideoReward> read) where T : rtData =>
        [.. (tables.Method.GetTable(table)?.Values ?? []).OfType<T>().Select(read)];
}
