using Qirvane.Engine.Maths;
using Qirvane.Game.Foundation;

namespace Qirvane.Game.UI;

/// <summary>A side panel that slides in to x −290 and out to x 290 over 0.2 s, from wherever it is.</summary>
public sealed class UISideMenu : UIBase
{
    public const float OpenX = -290f;
    public const float ClosedX = 290f;
    public const float SlideSeconds = 0.2f;

    readonly Fader m_fader = new();
    bool m_bOpen;

    public Action? OnCloseSideMenuEvent;

    public void SetEvent(Action? onClose) => OnCloseSideMenuEvent = onClose;

    public void OnOpen()
    {
        m_fader.Start(GetLocalPosition().X, OpenX, SlideSeconds, QuorinMath.EaseType.easeOutQuart);
        m_bOpen = true;
    }

    // The listener hears of the close at once, not when the slide ends.
    public void OnClose()
    {
        m_fader.Start(GetLocalPosition().X, ClosedX, SlideSeconds, QuorinMath.EaseType.easeInQuart);
        m_bOpen = false;
        OnCloseSideMenuEvent?.Invoke();
    }

    public bool IsOpen() => m_bOpen;

    protected override void OnFrame()
    {
        if (!m_fader.IsDoing()) return;
        m_fader.Update(Clock.DeltaTime);
        var position = GetLocalPosition();
        SetLocalPosition(new Vector3(m_fader.GetCurValue(), position.Y, position.Z));
    }
}
