using Qirvane.Engine.Canvas;

namespace Qirvane.Game.UI;

/// <summary>A one-line notice over everything that closes itself after a second of real time; it never pauses play.</summary>
public class UILineMessage : UIPopUp
{
    public const float ShowSeconds = 1f;

    public Label? m_textMessage;

    protected override void OnCreate()
    {
        base.OnCreate();
        m_bGamePause = false;
    }

    public override int GetPopUIID() => (int)UI_ID.UI_LINE_MESSAGEBOX;

    public override void SetLocalize()
    {
    }

    public override void OpenSound()
    {
    }

    public override void CloseSound()
    {
    }

    public void SetInfo(string? strText)
    {
        IUITools.SetLabelText(m_textMessage, strText);
        SetAutoClose(ShowSeconds);
    }
}
