using Qirvane.Engine.Canvas;
using Qirvane.Game.Foundation;

namespace Qirvane.Game.UI;

/// <summary>
/// A full-screen image faded in or out over 2 s; the end action belongs to one fade and runs once when it finishes.
/// The fade replaces the automatic close: it stays open, opaque, until closed or faded out.
/// </summary>
public sealed class UIScreenFade : UIPopUp
{
    public const float FadeSeconds = 2f;

    public Image? m_image;

    readonly Fader m_fader = new();

    public Action? OnEndActionEvent;

    public override int GetPopUIID() => (int)UI_ID.UI_SCREEN_FADE;

    public override void SetLocalize()
    {
    }

    public void SetEvent(Action? onEnd) => OnEndActionEvent = onEnd;

    public void StartScreenFade()
    {
        m_fader.Start(0f, 1f, FadeSeconds, QuorinMath.EaseType.easeInOutQuart);
        m_image?.Alpha(m_fader.GetCurValue());
    }

    public void EndScreenFade()
    {
        m_fader.Start(m_fader.GetCurValue(), 0f, FadeSeconds, QuorinMath.EaseType.easeInOutQuart);
        m_image?.Alpha(m_fader.GetCurValue());
    }

    public float GetAlpha() => m_fader.GetCurValue();

    protected override void OnFrame()
    {
        if (!m_fader.IsDoing()) return;
        m_fader.Update(Clock.DeltaTime);
        m_image?.Alpha(m_fader.GetCurValue());
        if (m_fader.IsDoing()) return;
        var onEnd = OnEndActionEvent;
        OnEndActionEvent = null;
        onEnd?.Invoke();
    }
}
