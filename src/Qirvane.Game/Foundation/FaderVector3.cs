/*
 * Start sets both ends and hands the duration and curve to the clock kept in TimedFader, which
 * drives MoveTo with its progress. MoveTo turns that progress into a position on the line between
 * the ends and records how far the value moved since the previous call.
 */
using Qirvane.Engine.Maths;

namespace Qirvane.Game.Foundation;

/// <summary>Eases a 3-vector from a start to an end over a time; advanced by its owner like <see cref="Fader"/>.</summary>
public sealed class FaderVector3 : TimedFader
{
    Vector3 m_vStartValue;
    Vector3 m_vEndValue;
    Vector3 m_vCurValue;
    Vector3 m_vDeltaValue;

    public void Start(Vector3 vStartValue, Vector3 vEndValue, float fTime, QuorinMath.EaseType eEaseType = QuorinMath.EaseType.linear)
    {
        m_vStartValue = vStartValue;
        m_vEndValue = vEndValue;
        m_vCurValue = vStartValue;
        m_vDeltaValue = Vector3.Zero;
        StartClock(fTime, eEaseType);
    }

    protected override void MoveTo(float t)
    {
        // The curve is evaluated once as a weight shared by the three axes, so the path stays
        // straight: from (0,0,0) to (10,0,20), a weight of 0.25 gives (2.5,0,5).
        var k = QuorinMath.EasingCurves(0f, 1f, t, m_eEaseType);
        var value = new Vector3(
            m_vStartValue.X + (m_vEndValue.X - m_vStartValue.X) * k,
            m_vStartValue.Y + (m_vEndValue.Y - m_vStartValue.Y) * k,
            m_vStartValue.Z + (m_vEndValue.Z - m_vStartValue.Z) * k);
        // Taken before the current value is overwritten, so it also absorbs a value set through
        // SetCurValue.
        m_vDeltaValue = value - m_vCurValue;
        m_vCurValue = value;
    }

    public Vector3 GetCurValue() => m_vCurValue;

    public Vector3 GetDeltaValue() => m_vDeltaValue;

    public void SetCurValue(Vector3 fValue) => m_vCurValue = fValue;

    /// <summary>
    /// The value drops to zero, not to the end value.
    /// </summary>
    public void ForceEnd()
    {
        m_vStartValue = Vector3.Zero;
        m_vEndValue = Vector3.Zero;
        m_vCurValue = Vector3.Zero;
        m_vDeltaValue = Vector3.Zero;
        StopClock();
    }

    public void Copy(FaderVector3 org)
    {
        m_vCurValue = org.m_vCurValue;
        m_vDeltaValue = org.m_vDeltaValue;
        CopyClock(org);
    }
}
