namespace Qirvane.Engine.Platform;

/// <summary>What a load-and-show video service reports about its video.</summary>
public enum RewardedVideoEvent
{
    Loaded,
    FailedToLoad,
    Opening,
    Started,
    Rewarded,
    Closed,
    LeftApplication,
}
