namespace Qirvane.Game.Foundation;

/// <summary>
/// Eases one float from a start to an end over a time. It has no clock: its owner advances it with the frame time the
/// owner goes by and reads the value afterwards.
/// </summary>
public sealed class Fader : TimedFader
{
    float m_fStartValue = 1f;
    float m_fEndValue = 1f;
    float m_fCurValue = 1f;
    float m_fDeltaValue;
    bool m_bReverse;

    public void Start(float fStartValue, float fEndValue, float fTime, QuorinMath.EaseType eEaseType = QuorinMath.EaseType.linear,
        bool bReverse = false)
    {
        m_fStartValue = fStartValue;
        m_fEndValue = fEndValue;
        m_fCurValue = fStartValue;
        m_fDeltaValue = 0f;
        m_bReverse = bReverse;
        StartClock(fTime, eEaseType);
    }

    protected override void MoveTo(float t)
    {
        var value = QuorinMath.EasingCurves(m_fStartValue, m_fEndValue, m_bReverse ? 1f - t : t, m_eEaseType);
        m_fDeltaValue = value - m_fCurValue;
        m_fCurValue = value;
    }

    public float GetCurValue() => m_fCurValue;

    public float GetEndValue() => m_fEndValue;

    public float GetDeltaValue() => m_fDeltaValue;

    public void SetCurValue(float fValue) => m_fCurValue = fValue;

    /// <summary>Back to the state after construction, curve kept. The value becomes 1, not the end value.</summary>
    public void ForceEnd()
    {
        m_fStartValue = 1f;
        m_fEndValue = 1f;
        m_fCurValue = 1f;
        m_fDeltaValue = 0f;
        m_bReverse = false;
        StopClock();
    }

    public void Copy(Fader org)
    {
        m_fCurValue = org.m_fCurValue;
        m_fDeltaValue = org.m_fDeltaValue;
        CopyClock(org);
    }
}
