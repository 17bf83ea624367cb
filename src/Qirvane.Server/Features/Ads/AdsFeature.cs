using Qirvane.Server.Transport;

namespace Qirvane.Server.Features.Ads;

/// <summary>Rewards for watched videos. Their rules need the design tables.</summary>
public sealed class AdsFeature(ServerServices services) : Feature(services)
{
    public override void Map(ApiRoutes routes) => routes.NotAvailable(
        "ads/rewardAdsDiamond", "ads/rewardAdsShop");
}
