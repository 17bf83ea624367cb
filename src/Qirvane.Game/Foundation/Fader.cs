namespace Qirvane.Game.Foundation;

/// <summary>
/// Eases one float from a start to an end over a time. It has no clock: its owner advances it with the frame time the
/// owner goes by and reads the value afterwards.
/// </summary>
public sealed class Fader
{
    const float MinFadeTime = 0.0001f;

    float m_fStartValue = 1f;
    float m_fEndValue = 1f;
    float m_fCurValue = 1f;
    float m_fDeltaValue;
    float m_fFadeTime;
    float m_fElapsedTime;
    bool m_bDoing;
    bool m_bReverse;
    QuorinMath.EaseType m_eEaseType = QuorinMath.EaseType.linear;

    public void Start(float fStartValue, float fEndValue, float fTime, QuorinMath.EaseType eEaseType = QuorinMath.EaseType.linear,
        bool bReverse = false)
    {
        m_fStartValue = fStartValue;
        m_fEndValue = fEndValue;
        m_fCurValue = fStartValue;
        m_fFadeTime = fTime <= 0f ? MinFadeTime : fTime;
        m_fElapsedTime = 0f;
        m_fDeltaValue = 0f;
        m_bReverse = bReverse;
        m_eEaseType = eEaseType;
        m_bDoing = true;
    }

    public void Update(float fDeltaTime)
    {
        if (!m_bDoing) return;
        m_fElapsedTime += fDeltaTime;
        var t = Math.Min(m_fElapsedTime / m_fFadeTime, 1f);
        var value = QuorinMath.EasingCurves(m_fStartValue, m_fEndValue, m_bReverse ? 1f - t : t, m_eEaseType);
        m_fDeltaValue = value - m_fCurValue;
        m_fCurValue = value;
        if (m_fElapsedTime >= m_fFadeTime) m_bDoing = false;
    }

    public bool IsDoing() => m_bDoing;

    public float GetCurValue() => m_fCurValue;

    public float GetEndValue() => m_fEndValue;

    public float GetDeltaValue() => m_fDeltaValue;

    public float GetFadeTime() => m_fFadeTime;

    public float GetElapsedTime() => m_fElapsedTime;

    public void SetCurValue(float fValue) => m_fCurValue = fValue;

    /// <summary>Back to the state after construction, curve kept. The value becomes 1, not the end value.</summary>
    public void ForceEnd()
    {
        m_fStartValue = 1f;
        m_fEndValue = 1f;
        m_fCurValue = 1f;
        m_fDeltaValue = 0f;
        m_fFadeTime = 0f;
        m_fElapsedTime = 0f;
        m_bDoing = false;
        m_bReverse = false;
    }

    public void Copy(Fader org)
    {
        m_fCurValue = org.m_fCurValue;
        m_fFadeTime = org.m_fFadeTime;
        m_fElapsedTime = org.m_fElapsedTime;
        m_fDeltaValue = org.m_fDeltaValue;
    }
}
