/*
 * Shows a skill-unlock text and icon on a timed pop-up: either SetInfo overload fills it and sets
 * the automatic close, and Close then passes control to the listener stored by SetEvent.
 */
using Qirvane.Engine.Canvas;

namespace Qirvane.Game.UI;

/// <summary>A skill-unlock notice with the skill's icon; closes after 3 s (or by its exit control), then runs its listener.</summary>
public sealed class UILineUnlockMessage : UIPopUp
{
    public const float ShowSeconds = 3f;

    public Label? m_textMessage;
    public Image? m_imageSkill;

    public Action? OnOKEvent;

    public override int GetPopUIID() => (int)UI_ID.UI_LINE_UNLOCK_MESSAGEBOX;

    public override void SetLocalize()
    {
    }

    public override void OpenSound()
    {
    }

    public override void CloseSound()
    {
    }

    public void SetEvent(Action? onClose) => OnOKEvent = onClose;

    public void SetInfo(string? strText, string? strSpriteName)
    {
        IUITools.SetLabelText(m_textMessage, strText);
        IUITools.SetAtlasSprite(m_imageSkill, strSpriteName, false);
        SetAutoClose(ShowSeconds);
    }

    public void SetInfo(string? strText, Image? image)
    {
        IUITools.SetLabelText(m_textMessage, strText);
        // A null image clears the sprite, because the null carries through to the assignment.
        if (m_imageSkill is not null) m_imageSkill.Sprite = image?.Sprite;
        SetAutoClose(ShowSeconds);
    }

    public override void Close()
    {
        // A call that arrives while the box is already closing returns here, so it does not run
        // the listener again.
        if (m_bClosing) return;
        base.Close();
        OnOKEvent?.Invoke();
    }
}
