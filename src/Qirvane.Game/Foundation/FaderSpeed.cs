/*
 * Start stores the range, speed and direction and sets the running flag; each Update from the base
 * then reaches Advance, which steps the value until it passes the end. That step is cut to the end
 * and clears the flag, so later updates leave both the value and the last step as they were.
 */
namespace Qirvane.Game.Foundation;

/// <summary>Moves one float towards its end at a constant speed and stops there.</summary>
public sealed class FaderSpeed : FaderBase
{
    float m_fStartValue = 1f;
    float m_fEndValue = 1f;
    float m_fCurValue = 1f;
    float m_fDeltaValue;
    float m_fFadeSpeed;
    float m_fDir;

    public void Start(float fStartValue, float fEndValue, float fSpeed)
    {
        m_fStartValue = fStartValue;
        m_fEndValue = fEndValue;
        m_fCurValue = fStartValue;
        m_fDeltaValue = 0f;
        m_fFadeSpeed = fSpeed;
        // Equal start and end count as upwards, so the first positive step overshoots and stops
        // there.
        m_fDir = fEndValue < fStartValue ? -1f : 1f;
        m_bDoing = true;
    }

    protected override void Advance(float fDeltaTime)
    {
        var value = m_fCurValue + m_fFadeSpeed * fDeltaTime * m_fDir;
        // From 0 to 10 at speed 4 with one-second frames the value goes 4, 8, then 12 cut to 10,
        // with a last step of 2.
        if ((m_fDir > 0f && value > m_fEndValue) || (m_fDir < 0f && value < m_fEndValue))
        {
            value = m_fEndValue;
            m_bDoing = false;
        }
        m_fDeltaValue = value - m_fCurValue;
        m_fCurValue = value;
    }

    public float GetCurValue() => m_fCurValue;

    public float GetDeltaValue() => m_fDeltaValue;

    public float GetFadeSpeed() => m_fFadeSpeed;

    public void SetCurValue(float fValue) => m_fCurValue = fValue;

    public void ForceEnd()
    {
        m_fStartValue = 1f;
        m_fEndValue = 1f;
        m_fCurValue = 1f;
        m_fDeltaValue = 0f;
        m_fFadeSpeed = 0f;
        m_fDir = 0f;
        m_bDoing = false;
    }

    public void Copy(FaderSpeed org)
    {
        m_fCurValue = org.m_fCurValue;
        m_fFadeSpeed = org.m_fFadeSpeed;
        m_fDeltaValue = org.m_fDeltaValue;
    }
}
