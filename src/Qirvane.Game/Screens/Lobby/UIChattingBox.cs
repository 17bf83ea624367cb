using System.Collections;
using System.Text;
using Qirvane.DesignData.Text;
using Qirvane.Engine.Canvas;
using Qirvane.Engine.Core;
using Qirvane.Engine.Maths;
using Qirvane.Game.DesignData;
using Qirvane.Game.Online.Chat;
using Qirvane.Game.UI;

namespace Qirvane.Game.Screens.Lobby;

/// <summary>
/// The chat box: the room's last lines and the player's own line to send. It does not pause play. Lines come from other
/// players, so they are drawn as plain text, never as markup.
/// </summary>
public class UIChattingBox : UIPopUp, IUIChattingBox
{
    public const float MinHeight = 580f;
    public const float TextWidth = 370f;
    public const string UnreadableKey = "$strKey_Chat_Unreadable";

    public TextInput? m_inputField;
    public Label? m_textChatting;
    public Scrollbar? m_Scrollbar;
    public RectNode? textRect;
    public SceneObject? m_objEmpty;
    public Vector2 v2_size = new(TextWidth, MinHeight);

    /// <summary>Queues the player's line to the room; the chat connection by default.</summary>
    public static Func<string, bool> SendRoomChat { get; set; } = static line => CSConnect.Instance?.SendRoomChat(line) ?? false;

    protected override void OnCreate()
    {
        base.OnCreate();
        m_bGamePause = false;
    }

    public override int GetPopUIID() => (int)UI_ID.UI_CHATTING;

    public override void SetLocalize()
    {
    }

    protected override void OnActivate()
    {
        base.OnActivate();
        if (m_textChatting is not null)
        {
            m_textChatting.RichText = false;
            m_textChatting.Text = string.Empty;
        }
        textRect ??= m_textChatting?.Transform as RectNode;
        CSAlarmSystem.DisplaySimpleChat(false);
        LineProcess(CSAlarmSystem.GetChatPacket(CSAlarmSystem.ChatLineCount));
    }

    public void LineProcess(List<string> listLine)
    {
        var text = new StringBuilder();
        foreach (var line in listLine) text.Append(line).Append('\n');
        // A room that has said nothing shows why the view is empty.
        IUITools.SetActive(m_objEmpty, listLine.Count == 0);
        if (m_textChatting is not null)
        {
            // Set as it stands: no markup and no escape sequences are read from what players typed.
            m_textChatting.RichText = false;
            m_textChatting.Text = text.ToString();
            var fHeight = m_textChatting.PreferredHeight;
            if (fHeight > MinHeight && fHeight > v2_size.Y)
            {
                v2_size = new Vector2(TextWidth, fHeight);
                textRect?.SetSize(v2_size);
            }
        }
        if (IsAttached && SceneObject.ActiveInHierarchy) StartRoutine(ScrollToNewest());
    }

    IEnumerator ScrollToNewest()
    {
        var fWait = 0.05f;
        while (fWait > 0f)
        {
            yield return null;
            fWait -= Clock.UnscaledDeltaTime;
        }
        if (m_Scrollbar is null) yield break;
        while (m_Scrollbar.Value != 0f)
        {
            m_Scrollbar.Value = 0f;
            yield return null;
        }
    }

    public void OnClickOK()
    {
        var text = m_inputField?.Text ?? string.Empty;
        if (text.Length == 0) return;
        // What the others would see as empty boxes, or in the wrong order, is not sent; the line stays to be mended.
        if (!ReadableText.IsDrawn(text))
        {
            SystemPopUpManager.OnLineMessageBox(qirDataManager.ToLocalize(UnreadableKey));
            return;
        }
        SendRoomChat(ProfanityFilter.ReplaceAll(text));
        if (m_inputField is not null) m_inputField.Text = string.Empty;
    }

    public void OnClickClose() => Close();

    /// <summary>However the box closes (its button, the back key, a screen closing all), the main screen's strip comes back.</summary>
    public override void CloseWindow()
    {
        CSAlarmSystem.DisplaySimpleChat(true);
        base.CloseWindow();
    }
}
