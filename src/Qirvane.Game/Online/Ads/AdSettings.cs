namespace Qirvane.Game.Online.Ads;

/// <summary>The video services' ids: deployment values that the host may replace before the title starts.</summary>
public sealed class AdSettings
{
    /// <summary>Seconds before a failed video load is tried again; the wait doubles up to the last value.</summary>
    public const float FirstLoadRetrySeconds = 5f;
    public const float LastLoadRetrySeconds = 120f;

    public static AdSettings Current { get; set; } = new();

    public string AppId { get; init; } = "qirvane-shop-videos";
    public string AdUnitId { get; init; } = "qirvane-shop-rewarded";
    public string TestDeviceId { get; init; } = "qirvane-test-device";
    public string AndroidGameId { get; init; } = "qirvane-gem-videos";
    public string IosGameId { get; init; } = "qirvane-gem-videos-ios";
    public string RewardedVideoPlacement { get; init; } = "rewardedVideo";
}
