using Qirvane.Engine.Core;
using Qirvane.Engine.Platform;

namespace Qirvane.StandIns;

/// <summary>Installs every local stand-in as a service of a world, the way a host starts the game without outside services.</summary>
public sealed class LocalServices
{
    public const string AnalyticsFileName = "analytics.log";

    LocalServices(World world, string dataDirectory, Action restart)
    {
        Pages = new WebViewStandIn(world);
        Publisher = new PublisherSdkStandIn(world, dataDirectory, restart, Pages);
        ShopVideos = new RewardedVideoStandIn(world);
        GemVideos = new VideoAdsStandIn(world);
        Analytics = new AnalyticsStandIn(Path.Combine(dataDirectory, AnalyticsFileName));
        Leaderboards = new LeaderboardsStandIn(world);
    }

    public WebViewStandIn Pages { get; }
    public PublisherSdkStandIn Publisher { get; }
    public RewardedVideoStandIn ShopVideos { get; }
    public VideoAdsStandIn GemVideos { get; }
    public AnalyticsStandIn Analytics { get; }
    public LeaderboardsStandIn Leaderboards { get; }

    /// <param name="dataDirectory">The installation's data folder: the publisher identity and the analytics log live there.</param>
    /// <param name="restart">Starts the game as a new process and ends this one.</param>
    public static LocalServices Install(World world, string dataDirectory, Action restart)
    {
        Directory.CreateDirectory(dataDirectory);
        var services = new LocalServices(world, dataDirectory, restart);
        world.SetService<IWebView>(services.Pages);
        world.SetService<IPublisherSdk>(services.Publisher);
        world.SetService<IRewardedVideo>(services.ShopVideos);
        world.SetService<IVideoAds>(services.GemVideos);
        world.SetService<IAnalytics>(services.Analytics);
        world.SetService<ILeaderboards>(services.Leaderboards);
        world.SetService(services);
        return services;
    }
}
