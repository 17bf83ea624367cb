using Qirvane.Engine.Canvas;

namespace Qirvane.Game.UI;

/// <summary>An online-status notice from the chat server; closes after 3 s and never pauses play.</summary>
public sealed class UIOnlineMessage : UIPopUp
{
    public const float ShowSeconds = 3f;

    public Label? m_textMessage;

    protected override void OnCreate()
    {
        base.OnCreate();
        m_bGamePause = false;
    }

    public override int GetPopUIID() => (int)UI_ID.UI_ONLINE_MESSAGE;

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
