namespace Qirvane.Game.Foundation;

/// <summary>
/// What every fader shares: it runs or not, and its owner advances it with the frame time the owner goes by. A fader
/// that is not running ignores the advance.
/// </summary>
public abstract class FaderBase
{
    protected bool m_bDoing;

    public bool IsDoing() => m_bDoing;

    public void Update(float fDeltaTime)
    {
        if (m_bDoing) Advance(fDeltaTime);
    }

    /// <summary>One advance of a running fader.</summary>
    protected abstract void Advance(float fDeltaTime);
}
