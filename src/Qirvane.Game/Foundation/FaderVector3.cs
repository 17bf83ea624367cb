using Qirvane.Engine.Maths;

namespace Qirvane.Game.Foundation;

/// <summary>Eases a 3-vector from a start to an end over a time; advanced by its owner like <see cref="Fader"/>.</summary>
public sealed class FaderVector3
{
    const float MinFadeTime = 0.0001f;

    Vector3 m_vStartValue;
    Vector3 m_vEndValue;
    Vector3 m_vCurValue;
    Vector3 m_vDeltaValue;
    float m_fFadeTime;
    float m_fElapsedTime;
    bool m_bDoing;
    QuorinMath.EaseType m_eEaseType = QuorinMath.EaseType.linear;

    public void Start(Vector3 vStartValue, Vector3 vEndValue, float fTime, QuorinMath.EaseType eEaseType = QuorinMath.EaseType.linear)
    {
        m_vStartValue = vStartValue;
        m_vEndValue = vEndValue;
        m_vCurValue = vStartValue;
        m_vDeltaValue = Vector3.Zero;
        m_fFadeTime = fTime <= 0f ? MinFadeTime : fTime;
        m_fElapsedTime = 0f;
        m_eEaseType = eEaseType;
        m_bDoing = true;
    }

    public void Update(float fDeltaTime)
    {
        if (!m_bDoing) return;
        m_fElapsedTime += fDeltaTime;
        var t = Math.Min(m_fElapsedTime / m_fFadeTime, 1f);
        var k = QuorinMath.EasingCurves(0f, 1f, t, m_eEaseType);
        var value = new Vector3(
            m_vStartValue.X + (m_vEndValue.X - m_vStartValue.X) * k,
            m_vStartValue.Y + (m_vEndValue.Y - m_vStartValue.Y) * k,
            m_vStartValue.Z + (m_vEndValue.Z - m_vStartValue.Z) * k);
        m_vDeltaValue = value - m_vCurValue;
        m_vCurValue = value;
        if (m_fElapsedTime >= m_fFadeTime) m_bDoing = false;
    }

    public bool IsDoing() => m_bDoing;

    public Vector3 GetCurValue() => m_vCurValue;

    public Vector3 GetDeltaValue() => m_vDeltaValue;

    public float GetFadeTime() => m_fFadeTime;

    public float GetElapsedTime() => m_fElapsedTime;

    public void SetCurValue(Vector3 fValue) => m_vCurValue = fValue;

    public void ForceEnd()
    {
        m_vStartValue = Vector3.Zero;
        m_vEndValue = Vector3.Zero;
        m_vCurValue = Vector3.Zero;
        m_vDeltaValue = Vector3.Zero;
        m_fFadeTime = 0f;
        m_fElapsedTime = 0f;
        m_bDoing = false;
    }

    public void Copy(FaderVector3 org)
    {
        m_vCurValue = org.m_vCurValue;
        m_vDeltaValue = org.m_vDeltaValue;
        m_fFadeTime = org.m_fFadeTime;
        m_fElapsedTime = org.m_fElapsedTime;
    }
}
