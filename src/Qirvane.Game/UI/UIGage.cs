/*
 * Shows a rate, clamped to 0 to 1, as an image's fill: SetInfo only sets the fader, and OnFrame
 * advances it and writes the fill.
 */
using Qirvane.Engine.Canvas;
using Qirvane.Engine.Core;
using Qirvane.Game.Foundation;

namespace Qirvane.Game.UI;

/// <summary>A fill gauge that eases to a new rate over 0.2 s, or jumps there.</summary>
public class UIGage : Component
{
    public const float FadeSeconds = 0.2f;

    public Image? m_imageGage;

    protected readonly Fader m_fader = new();

    public virtual void SetInfo(float fRate, bool bFade)
    {
        fRate = Math.Clamp(fRate, 0f, 1f);
        if (bFade)
        {
            // Starting from the current value lets a new rate arrive mid-fade without a jump.
            m_fader.Start(m_fader.GetCurValue(), fRate, FadeSeconds, QuorinMath.EaseType.easeOutQuart);
            return;
        }
        m_fader.ForceEnd();
        m_fader.SetCurValue(fRate);
    }

    protected override void OnFrame()
    {
        m_fader.Update(Clock.DeltaTime);
        IUITools.SetFillAmount(m_imageGage, m_fader.GetCurValue());
    }
}
