using Qirvane.Engine.Core;
using Qirvane.Engine.Platform;

namespace Qirvane.StandIns;

/// <summary>
/// The gem video service on this machine: always ready once initialised, shown as the placeholder card, its result
/// given once per showing on a later frame.
/// </summary>
public sealed class VideoAdsStandIn : IVideoAds
{
    readonly LaterFrame m_later;

    public VideoAdsStandIn(World world) => m_later = new LaterFrame(world);

    public VideoCard Card { get; } = new();

    public bool IsInitialised { get; private set; }

    public void Initialize(string gameId) => IsInitialised = true;

    public bool IsReady(string placementId) => IsInitialised && !Card.IsShowing;

    public void Show(string placementId, Action<VideoShowResult> result)
    {
        if (!IsReady(placementId))
        {
            m_later.Post(() => result(VideoShowResult.Failed));
            return;
        }
        Card.Show("Gem video", finished =>
            m_later.Post(() => result(finished ? VideoShowResult.Finished : VideoShowResult.Skipped)));
    }
}
