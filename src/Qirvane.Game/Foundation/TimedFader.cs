namespace Qirvane.Game.Foundation;

/// <summary>
/// The clock of a fader that runs for a fixed time along an easing curve: its duration, the time advanced, the curve
/// and whether it runs. <see cref="Fader"/> and <see cref="FaderVector3"/> keep their values and say how a point of
/// the curve becomes one.
/// </summary>
public abstract class TimedFader : FaderBase
{
    const float MinFadeTime = 0.0001f;

    protected float m_fFadeTime;
    protected float m_fElapsedTime;
    protected QuorinMath.EaseType m_eEaseType = QuorinMath.EaseType.linear;

    /// <summary>The last advance reads the curve at its end and stops the fader.</summary>
    protected override void Advance(float fDeltaTime)
    {
        m_fElapsedTime += fDeltaTime;
        // A run of whole frames ends on its last frame, though the frame times sum to a hair under it; a run that
        // has not advanced yet has not ended, however short.
        var done = m_fElapsedTime > 0f && Qirvane.Engine.Core.Clock.Passed(m_fElapsedTime, m_fFadeTime);
        MoveTo(done ? 1f : Math.Min(m_fElapsedTime / m_fFadeTime, 1f));
        if (done) m_bDoing = false;
    }

    public float GetFadeTime() => m_fFadeTime;

    public float GetElapsedTime() => m_fElapsedTime;

    /// <summary>Sets the value and its change for the point <paramref name="t"/> (0 to 1) of the run.</summary>
    protected abstract void MoveTo(float t);

    /// <summary>A new run: a duration of 0 or less becomes the shortest one, so the first advance still divides.</summary>
    protected void StartClock(float fTime, QuorinMath.EaseType eEaseType)
    {
        m_fFadeTime = fTime <= 0f ? MinFadeTime : fTime;
        m_fElapsedTime = 0f;
        m_eEaseType = eEaseType;
        m_bDoing = true;
    }

    /// <summary>Stopped, with no duration; the curve stays.</summary>
    protected void StopClock()
    {
        m_fFadeTime = 0f;
        m_fElapsedTime = 0f;
        m_bDoing = false;
    }

    protected void CopyClock(TimedFader org)
    {
        m_fFadeTime = org.m_fFadeTime;
        m_fElapsedTime = org.m_fElapsedTime;
    }
}
