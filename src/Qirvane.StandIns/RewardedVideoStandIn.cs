using Qirvane.Engine.Core;
using Qirvane.Engine.Platform;

namespace Qirvane.StandIns;

/// <summary>
/// The shop's video service on this machine: a video "loads" on the next frame and shows as the placeholder card;
/// finishing the card rewards, skipping only closes. Every event comes on a later frame.
/// </summary>
public sealed class RewardedVideoStandIn : IRewardedVideo
{
    readonly LaterFrame m_later;
    bool m_loading;

    public RewardedVideoStandIn(World world) => m_later = new LaterFrame(world);

    public event Action<RewardedVideoEvent, string>? Event;

    public VideoCard Card { get; } = new();

    public bool IsInitialised { get; private set; }

    public bool IsLoaded { get; private set; }

    /// <summary>Makes the loads fail, to try the game's answer to a service without videos.</summary>
    public bool FailLoads { get; set; }

    public void Initialize(string appId) => IsInitialised = true;

    public void Load(string adUnitId, string testDeviceId)
    {
        if (!IsInitialised || m_loading || Card.IsShowing) return;
        m_loading = true;
        m_later.Post(() =>
        {
            m_loading = false;
            if (FailLoads)
            {
                Raise(RewardedVideoEvent.FailedToLoad, "No video is available.");
                return;
            }
            IsLoaded = true;
            Raise(RewardedVideoEvent.Loaded, "");
        });
    }

    public void Show()
    {
        if (!IsLoaded || Card.IsShowing) return;
        IsLoaded = false;
        Card.Show("Shop video", finished => m_later.Post(() =>
        {
            if (finished) Raise(RewardedVideoEvent.Rewarded, "reward 1");
            Raise(RewardedVideoEvent.Closed, "");
        }));
        m_later.Post(() =>
        {
            Raise(RewardedVideoEvent.Opening, "");
            Raise(RewardedVideoEvent.Started, "");
        });
    }

    void Raise(RewardedVideoEvent kind, string message) => Event?.Invoke(kind, message);
}
