/*
 * Runs two separate video services that share one pending callback, OnADSDoneEvent. The shop path
 * starts in InitMobileAds, loads through RequestInterstitial, shows through AdsShow and hears back
 * through OnRewardedVideoEvent, which also schedules retries. The gem path starts in InitVideoAds,
 * shows through ShowRewardedAd and hears back through HandleShowResult. Each path needs its init
 * call first; without it, or without an installed service, a show request plays nothing. Since the
 * callback is shared, a later show on either path replaces one still waiting.
 */
using Qirvane.DesignData.Engine;
using Qirvane.Engine.Core;
using Qirvane.Engine.Platform;
using Qirvane.Game.Online.Ads;
using Qirvane.Game.Online.Analytics;

namespace Qirvane.Game.Online.Sdk;

/// <summary>
/// The two rewarded-video bridges: the shop's (load ahead, then show) and the gem window's (ready placements). Only
/// a rewarded or finished video calls the done callback, once; the reward itself comes from the game server.
/// </summary>
public sealed partial class MirqSDKManaer
{
    IRewardedVideo? m_rewardedVideo;
    IVideoAds? m_videoAds;
    /// <summary>
    /// Wait before the next load after a failure; it grows with failures in a row and returns to
    /// its first value once a video loads.
    /// </summary>
    float m_fLoadRetryDelay = AdSettings.FirstLoadRetrySeconds;

    public string appId = AdSettings.Current.AppId;
    public string adUnitId = AdSettings.Current.AdUnitId;
    public string videoads_AndroidGameID = AdSettings.Current.AndroidGameId;
    public string videoads_IosGameID = AdSettings.Current.IosGameId;
    public string videoads_RewardedVideoIndex = AdSettings.Current.RewardedVideoPlacement;

    public void InitMobileAds()
    {
        // Lets go of the service from an earlier call, so that calling this again does not handle
        // each event twice.
        if (m_rewardedVideo is not null) m_rewardedVideo.Event -= OnRewardedVideoEvent;
        m_rewardedVideo = World.TryGetService<IRewardedVideo>();
        if (m_rewardedVideo is null)
        {
            Log.Warning("No shop video service is installed.");
            return;
        }
        m_rewardedVideo.Initialize(appId);
        m_rewardedVideo.Event += OnRewardedVideoEvent;
        RequestInterstitial();
    }

    public void RequestInterstitial()
    {
        // Drops a retry still waiting from an earlier failure, so a load made now is not followed
        // by a stale second one.
        CancelInvoke(nameof(RequestInterstitial));
        m_rewardedVideo?.Load(adUnitId, AdSettings.Current.TestDeviceId);
    }

    public void AdsShow(Action? adsDoneEvent)
    {
        // Without a loaded video the callback is neither kept nor called; the player has to ask
        // again once the load started here is done.
        if (m_rewardedVideo is not { IsLoaded: true } video)
        {
            RequestInterstitial();
            Log.Info("The shop video is not ready yet.");
            return;
        }
        video.Show();
        OnADSDoneEvent = adsDoneEvent;
    }

    public void InitVideoAds()
    {
        m_videoAds = World.TryGetService<IVideoAds>();
        if (m_videoAds is null) Log.Warning("No gem video service is installed.");
        else m_videoAds.Initialize(videoads_AndroidGameID);
    }

    public void ShowRewardedAd(Action? adsDoneEvent)
    {
        // Returns without message or callback when the service is missing or the placement is not
        // ready.
        if (m_videoAds is not { } ads || !ads.IsReady(videoads_RewardedVideoIndex)) return;
        OnADSDoneEvent = adsDoneEvent;
        ads.Show(videoads_RewardedVideoIndex, HandleShowResult);
    }

    public void HandleShowResult(VideoShowResult result)
    {
        switch (result)
        {
            case VideoShowResult.Failed:
                Log.Warning("The gem video failed to show.");
                break;
            case VideoShowResult.Skipped:
                Log.Info("The gem video was skipped.");
                break;
            case VideoShowResult.Finished:
                Log.Info("The gem video finished.");
                // Cleared before it runs, so that a callback which starts another video does not
                // have its new callback wiped.
                var done = OnADSDoneEvent;
                OnADSDoneEvent = null;
                done?.Invoke();
                AttributionManager.Instance?.AttributionTracking(CommDefine.ATTRIBUTIONEVENT.view_ads_dia);
                break;
        }
    }

    void OnRewardedVideoEvent(RewardedVideoEvent kind, string message)
    {
        Log.Info($"Shop video: {kind} {message}".TrimEnd());
        switch (kind)
        {
            case RewardedVideoEvent.Loaded:
                // A loaded video stays until it is shown; loading again would only throw it away.
                m_fLoadRetryDelay = AdSettings.FirstLoadRetrySeconds;
                break;
            case RewardedVideoEvent.FailedToLoad:
                // A service without videos fails at once; asking again at once would ask without end.
                Invoke(nameof(RequestInterstitial), m_fLoadRetryDelay);
                // The delay above is used before it doubles: with a first wait of 5 and a cap of
                // 30, say, the waits would run 5, 10, 20, 30, 30.
                m_fLoadRetryDelay = Math.Min(m_fLoadRetryDelay * 2, AdSettings.LastLoadRetrySeconds);
                break;
            case RewardedVideoEvent.Rewarded:
                var done = OnADSDoneEvent;
                OnADSDoneEvent = null;
                done?.Invoke();
                RequestInterstitial();
                break;
            case RewardedVideoEvent.Closed:
            case RewardedVideoEvent.LeftApplication:
                RequestInterstitial();
                break;
        }
    }
}
