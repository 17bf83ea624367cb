/*
 * Collects a coupon code and gives it to the opener's callback. SetEvent prepares the box by
 * attaching the input filter, clearing the last code and storing the callback, so it has to run
 * before the player confirms.
 */
using Qirvane.Engine.Canvas;
using Qirvane.Game.DesignData;
using Qirvane.Game.UI;

namespace Qirvane.Game.Screens.Lobby;

/// <summary>The coupon box: a code of letters and digits, handed to the opener, which sends it.</summary>
public class UICouponBox : UIPopUp
{
    public TextInput? m_inputField;
    public string m_inputCoupon = string.Empty;

    public Action<string>? OnOKEvent;
    readonly InputFilter m_filter = new();

    public override int GetPopUIID() => (int)UI_ID.UI_COUPON;

    public override void SetLocalize()
    {
        string[] keys = ["$strKey_Option_GameInfo_Coupon", "$strKey_Coupon_Comment", "$strKey_UI_OK", "$strKey_UI_CANCEL"];
        for (var i = 0; i < keys.Length && i < m_textLocalize.Length; i++) IUITools.SetLabelText(m_textLocalize[i], qirDataManager.ToLocalize(keys[i]));
    }

    public void SetEvent(Action<string>? okEvent)
    {
        m_filter.Attach(m_inputField);
        m_inputCoupon = string.Empty;
        OnOKEvent = okEvent;
    }

    public static string checkLetterOrDigit(string? text) => InputFilter.LettersAndDigits(text);

    public void OnClickOK()
    {
        var text = m_inputField?.Text ?? string.Empty;
        // Stored before the check, so m_inputCoupon is also reset to empty when the player
        // confirms an empty field.
        m_inputCoupon = text;
        if (text.Length == 0)
        {
            SystemPopUpManager.OnLineMessageBox(qirDataManager.ToLocalize("$strKey_Coupon_StringEmpty"));
            return;
        }
        // The callback runs before the box closes; an empty code never gets here and leaves the
        // box open.
        OnOKEvent?.Invoke(text);
        Close();
    }
}
