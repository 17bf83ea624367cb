using Qirvane.Engine.Canvas;

namespace Qirvane.Game.UI;

/// <summary>A large notice that closes after 3 s (or by its exit control) and then runs its listener.</summary>
public sealed class UILineBigMessage : UIPopUp
{
    public const float ShowSeconds = 3f;

    public Label? m_textMessage;

    public Action? OnOKEvent;

    public override int GetPopUIID() => (int)UI_ID.UI_LINE_BIG_MESSAGEBOX;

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

    public void SetInfo(string? strText)
    {
        IUITools.SetLabelText(m_textMessage, strText);
        SetAutoClose(ShowSeconds);
    }

    // The listener stays set for later closes, so it runs only for a close that really happens.
    public override void Close()
    {
        if (m_bClosing) return;
        base.Close();
        OnOKEvent?.Invoke();
    }
}
