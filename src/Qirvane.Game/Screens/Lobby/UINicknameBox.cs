using Qirvane.DesignData.Text;
using Qirvane.Engine.Canvas;
using Qirvane.Game.DesignData;
using Qirvane.Game.UI;

namespace Qirvane.Game.Screens.Lobby;

/// <summary>
/// The nickname box of a new account: 2 to 12 letters and digits, no bad word; the opener creates the account with it.
/// Enter in the field is OK.
/// </summary>
public class UINicknameBox : UIPopUp
{
    public const int MinLength = 2;
    public const int MaxLength = 12;

    public TextInput? m_inputField;
    public string m_inputNick = string.Empty;

    public Action<string>? OnOKEvent;
    readonly InputFilter m_filter = new();

    public override int GetPopUIID() => (int)UI_ID.UI_NICKNAME;

    public override void SetLocalize()
    {
        string[] keys = ["$strKey_Title_Nickname", "$strKey_Title_InsertNick", "$strKey_Title_RuleNick", "$strKey_UI_OK"];
        for (var i = 0; i < keys.Length && i < m_textLocalize.Length; i++) IUITools.SetLabelText(m_textLocalize[i], qirDataManager.ToLocalize(keys[i]));
    }

    public void SetEvent(Action<string>? okEvent)
    {
        m_filter.Attach(m_inputField);
        m_inputNick = string.Empty;
        OnOKEvent = okEvent;
    }

    public void RemoveSpaces()
    {
        if (m_inputField is not null && m_inputField.Text.Contains(' ')) m_inputField.Text = m_inputField.Text.Replace(" ", string.Empty);
    }

    /// <summary>
    /// 2 to 12 characters, no bad word, and nothing the game would draw wrongly or as an empty box for the players who
    /// will read the name: the server holds names to the same table.
    /// </summary>
    public static bool checkNicknameValidate(string? text) =>
        text is { Length: >= MinLength and <= MaxLength } && ReadableText.IsDrawn(text) && !ProfanityFilter.HasBadWord(text);

    public static string checkLetterOrDigit(string? text) => InputFilter.LettersAndDigits(text);

    public void OnClickOK()
    {
        var text = m_inputField?.Text ?? string.Empty;
        m_inputNick = text;
        if (!checkNicknameValidate(text))
        {
            SystemPopUpManager.OnLineMessageBox(qirDataManager.ToLocalize("$strKey_Title_NotMatchRuleNick"));
            // The player goes on typing where he was.
            m_inputField?.Focus();
            return;
        }
        OnOKEvent?.Invoke(text);
        Close();
    }
}
