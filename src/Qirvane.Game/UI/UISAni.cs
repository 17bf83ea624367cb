using Qirvane.Game.Foundation;

namespace Qirvane.Game.UI;

/// <summary>A small tween that starts each time its object becomes active: once, looping or back and forth.</summary>
public abstract class UISAni : UIBase
{
    public LoopType m_PlayStyle;
    public QuorinMath.EaseType m_AniPatternType = QuorinMath.EaseType.linear;
    public float m_Duration;

    protected readonly Fader m_fader = new();

    protected override void OnActivate() => OnStart();

    public virtual void OnStart() => m_fader.Start(0f, 1f, m_Duration, m_AniPatternType);

    protected override void OnFrame()
    {
        if (Advance()) Apply(m_fader.GetCurValue());
    }

    /// <summary>Advances the tween; true when the subclass should apply the value, the last one included.</summary>
    protected bool Advance()
    {
        if (!m_fader.IsDoing()) return false;
        m_fader.Update(Clock.DeltaTime);
        if (m_fader.IsDoing()) return true;
        var value = m_fader.GetCurValue();
        switch (m_PlayStyle)
        {
            case LoopType.LT_Loop:
                m_fader.Start(0f, 1f, m_Duration, m_AniPatternType);
                break;
            case LoopType.LT_PingPong:
                if (value == 1f) m_fader.Start(1f, 0f, m_Duration, m_AniPatternType);
                else m_fader.Start(0f, 1f, m_Duration, m_AniPatternType);
                break;
        }
        // The value the finished run reached is what shows on this frame.
        m_fader.SetCurValue(value);
        return true;
    }

    protected abstract void Apply(float t);
}
