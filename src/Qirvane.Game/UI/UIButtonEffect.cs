using Qirvane.Engine.Canvas;
using Qirvane.Engine.Core;

namespace Qirvane.Game.UI;

/// <summary>Switches a button on and off, fading its group to the given opacity while off.</summary>
public sealed class UIButtonEffect : Component
{
    Button? m_btn;
    OpacityGroup? m_canvasGroup;

    protected override void OnCreate() => LookUp();

    void LookUp()
    {
        m_btn = GetComponent<Button>();
        // The screen files give each such button a group of its own, so that a switched-off button fades.
        m_canvasGroup = GetComponent<OpacityGroup>();
    }

    public void OnActiveButton(bool bActive, float fAlpha)
    {
        if (m_btn is null) LookUp();
        if (m_btn is not null) m_btn.Interactable = bActive;
        if (m_canvasGroup is not null) m_canvasGroup.Alpha = bActive ? 1f : fAlpha;
    }

    public bool IsActiveButton()
    {
        if (m_btn is null) LookUp();
        return m_btn?.Interactable ?? false;
    }
}
