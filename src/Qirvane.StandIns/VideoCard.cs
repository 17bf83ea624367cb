namespace Qirvane.StandIns;

/// <summary>
/// The short placeholder card a local video service shows in place of a video. The screen layer draws it while
/// <see cref="IsShowing"/> and offers the two ways out.
/// </summary>
public sealed class VideoCard
{
    Action<bool>? m_ended;

    public bool IsShowing => m_ended is not null;

    /// <summary>Which service shows the card, for its caption.</summary>
    public string Caption { get; private set; } = "";

    internal void Show(string caption, Action<bool> ended)
    {
        Caption = caption;
        m_ended = ended;
    }

    /// <summary>Watched to the end: the reward follows.</summary>
    public void Finish() => End(true);

    /// <summary>Closed early: no reward.</summary>
    public void Skip() => End(false);

    void End(bool finished)
    {
        if (m_ended is not { } ended) return;
        m_ended = null;
        ended(finished);
    }
}
