namespace Qirvane.Engine.Platform;

/// <summary>
/// A video service that loads one video ahead and shows it on request. Events come on the main thread on a later
/// frame, with a message (the failure's reason, or the reward as "type amount").
/// </summary>
public interface IRewardedVideo
{
    event Action<RewardedVideoEvent, string>? Event;

    void Initialize(string appId);

    /// <summary>Starts loading a video for the unit; Loaded or FailedToLoad follows.</summary>
    void Load(string adUnitId, string testDeviceId);

    bool IsLoaded { get; }

    void Show();
}
