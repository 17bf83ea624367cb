using Qirvane.Engine.Core;

namespace Qirvane.StandIns;

/// <summary>
/// The short placeholder card a local video service shows in place of a video: while <see cref="IsShowing"/>, a
/// <see cref="VideoCardPlayer"/> over the window counts it down and offers to close it.
/// </summary>
public sealed class VideoCard
{
    Action<bool>? m_ended;
    VideoCardPlayer? m_player;

    /// <summary>The game's texts by key, for the player's words; none keeps them in English.</summary>
    public Func<string, string?>? Localize { get; set; }

    /// <summary>The view of the card being shown, or none.</summary>
    public VideoCardPlayer? Player => m_player;

    public bool IsShowing => m_ended is not null;

    /// <summary>Which service shows the card, for its caption.</summary>
    public string Caption { get; private set; } = "";

    internal void Show(string caption, Action<bool> ended)
    {
        Caption = caption;
        m_ended = ended;
        if (World.CurrentOrNull is not null) m_player = VideoCardPlayer.Open(this);
    }

    /// <summary>Watched to the end: the reward follows.</summary>
    public void Finish() => End(true);

    /// <summary>Closed early: no reward.</summary>
    public void Skip() => End(false);

    void End(bool finished)
    {
        if (m_ended is not { } ended) return;
        m_ended = null;
        var player = m_player;
        m_player = null;
        player?.Ended();
        ended(finished);
    }
}
