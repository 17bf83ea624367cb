using Qirvane.Engine.Core;

namespace Qirvane.Game.UI;

/// <summary>Relays a control's press and release (bound in the template) to a listener.</summary>
public sealed class UIButtonPress : Component
{
    bool m_bPressed;

    public Action<bool>? OnCallBackEvent;

    public void SetEvent(Action<bool>? onPress) => OnCallBackEvent = onPress;

    public bool IsPressed() => m_bPressed;

    public void OnPress(bool bPressed)
    {
        m_bPressed = bPressed;
        OnCallBackEvent?.Invoke(bPressed);
    }
}
