namespace Qirvane.Engine.Platform;

/// <summary>A video service of ready placements: the result of each showing comes on the main thread on a later frame.</summary>
public interface IVideoAds
{
    void Initialize(string gameId);

    bool IsReady(string placementId);

    void Show(string placementId, Action<VideoShowResult> result);
}
