using System.Globalization;
using System.Text;
using Qirvane.Engine.Canvas;
using Qirvane.Engine.Filters;
using Qirvane.Game.DesignData;
using Qirvane.Game.UI;

namespace Qirvane.Game.Screens.Lobby;

/// <summary>
/// The nickname box of a new account: it keeps only letters and digits of any script as they are typed, and hands a
/// nickname of 2 to 12 characters with no bad word in it to whoever opened it.
/// </summary>
public sealed class UINicknameBox : UIPopUp
{
    public TextInput? m_inputField;
    public Action<string>? OnOKEvent;
    string m_inputNick = string.Empty;

    protected override void OnCreate()
    {
        base.OnCreate();
        if (m_inputField is not { } field) return;
        // The field's own labels are its children "text" and "prompt".
        foreach (var label in field.GetComponentsInChildren<Label>(true))
        {
            if (label.Name == "text") field.TextLabel ??= label;
            else if (label.Name == "prompt") field.PromptLabel ??= label;
        }
        field.CharacterLimit = 12;
    }

    public override int GetPopUIID() => (int)UI_ID.UI_NICKNAME;

    public override void SetLocalize()
    {
        string[] keys = ["$strKey_Title_Nickname", "$strKey_Title_InsertNick", "$strKey_Title_RuleNick", "$strKey_UI_OK"];
        for (var i = 0; i < keys.Length && i < m_textLocalize.Length; i++) IUITools.SetLabelText(m_textLocalize[i], qirDataManager.ToLocalize(keys[i]));
    }

    public void SetEvent(Action<string>? okEvent)
    {
        m_inputNick = string.Empty;
        if (m_inputField is { } field)
        {
            field.Text = string.Empty;
            field.OnValueChanged.RemoveListener(OnValueChanged);
            field.OnValueChanged.AddListener(OnValueChanged);
        }
        OnOKEvent = okEvent;
    }

    void OnValueChanged(string text)
    {
        if (text == m_inputNick || m_inputField is null) return;
        m_inputNick = checkLetterOrDigit(text);
        m_inputField.Text = m_inputNick;
    }

    public void RemoveSpaces()
    {
        if (m_inputField is { } field) field.Text = field.Text.Replace(" ", string.Empty, StringComparison.Ordinal);
    }

    public void OnClickOK()
    {
        var text = m_inputField?.Text ?? string.Empty;
        if (!checkNicknameValidate(text))
        {
            SystemPopUpManager.OnLineMessageBox(qirDataManager.ToLocalize("$strKey_Title_NotMatchRuleNick"));
            return;
        }
        OnOKEvent?.Invoke(text);
        Close();
    }

    public static bool checkNicknameValidate(string text) => text.Length is >= 2 and <= 12 && !ProfanityFilter.Default.Contains(text);

    /// <summary>The letters, digits and other number characters of the text, in order.</summary>
    public static string checkLetterOrDigit(string text)
    {
        var kept = new StringBuilder(text.Length);
        foreach (var c in text)
        {
            var category = char.GetUnicodeCategory(c);
            if (char.IsLetterOrDigit(c) || category is UnicodeCategory.LetterNumber or UnicodeCategory.OtherNumber) kept.Append(c);
        }
        return kept.ToString();
    }
}
