/*
 * Handles the buttons of the customer-service box by handing each request on to the device or to
 * the SDK. Support builds a "mailto:" address from the service settings, the device texts and the
 * player's id, and opens it through the replaceable OpenAddress. The policy and terms buttons pick
 * a page by the current language and show it in the SDK's web view. Logout and withdrawal go
 * through a yes/no question first, and the SDK is called only from its callback.
 */
using System.Globalization;
using System.Web;
using Qirvane.Engine.Core;
using Qirvane.Engine.Device;
using Qirvane.Game.DesignData;
using Qirvane.Game.Online.Sdk;
using Qirvane.Game.PlayerState;
using Qirvane.Game.Screens.Lobby.Options;
using Qirvane.Game.UI;

namespace Qirvane.Game.Screens.Lobby;

/// <summary>The customer-service box: a support mail, the privacy policy and terms, logout and withdrawal.</summary>
public class UICSMessageBox : UIPopUp
{
    public const string BodyFormat = "________\nDevice Model = {0}\nDevice OS = {1}\nUserID = {2}\n________\n\n\n";

    /// <summary>Opens an address with the device: the mail application for a "mailto:" address.</summary>
    public static Func<string, bool> OpenAddress { get; set; } = static address =>
        World.HasCurrent && DeviceServices.Current.OpenAddress(address);

    public override int GetPopUIID() => (int)UI_ID.UI_CS_MessageBox;

    public override void SetLocalize()
    {
        string[] keys = ["$strKey_CS_Support", "$strKey_CS_PrivacyPolicy", "$strKey_CS_Termsofservice", "$strKey_CS_Logout", "$strKey_CS_Withdrawal", "$strKey_UI_OK", "$strKey_CS_title"];
        for (var i = 0; i < keys.Length && i < m_textLocalize.Length; i++) IUITools.SetLabelText(m_textLocalize[i], qirDataManager.ToLocalize(keys[i]));
    }

    /// <summary>Form-encoded, with the spaces as "%20" rather than "+".</summary>
    public static string Escape(string text) => HttpUtility.UrlEncode(text).Replace("+", "%20", StringComparison.Ordinal);

    public static string SupportMailAddress(string strModel, string strOs, string strUid)
    {
        var settings = ServiceSettings.Current;
        // The arguments fill {0} to {2} in the order model, OS, user id, so a change to BodyFormat
        // has to keep that order.
        var body = string.Format(CultureInfo.InvariantCulture, BodyFormat, strModel, strOs, strUid);
        // Subject and body are escaped separately, so an "&" or a line break inside them can't end
        // the parameter. A typed "+" is already "%2B" when Escape swaps the pluses, so "a b+c"
        // becomes "a%20b%2Bc".
        return "mailto:" + settings.SupportMailAddress + "?subject=" + Escape(settings.SupportMailSubject) + "&body=" + Escape(body);
    }

    public void OnClickSurpport()
    {
        // Without a current world the device texts are sent empty, and the default OpenAddress
        // returns false, so the click ends in the message below.
        var device = World.HasCurrent ? DeviceServices.Current : null;
        if (!OpenAddress(SupportMailAddress(device?.DeviceModel ?? string.Empty, device?.SystemText ?? string.Empty,
                PlayerGameInfo.Instance?.GetUID() ?? string.Empty)))
            SystemPopUpManager.OnLineMessageBox(qirDataManager.ToLocalize("$strKey_CS_SupportNotHere"));
    }

    /// <summary>
    /// The language is read again at each call, so a change of language applies from the next
    /// click; the match is exact, including case.
    /// </summary>
    static bool IsJapanese() => LanguageCode.Get() == "Japanese";

    /// <summary>The Japanese page for Japanese, the English one for every other language.</summary>
    public static string PrivacyPolicyAddress() => IsJapanese() ? ServiceSettings.Current.PrivacyPolicyJapanese : ServiceSettings.Current.PrivacyPolicyEnglish;

    public static string TermsAddress() => IsJapanese() ? ServiceSettings.Current.TermsJapanese : ServiceSettings.Current.TermsEnglish;

    public void OnClickPrivacyPolicy() => MirqSDKManaer.Instance?.MirqWebView(PrivacyPolicyAddress());

    public void OnClickTermsofservice() => MirqSDKManaer.Instance?.MirqWebView(TermsAddress());

    public void OnClickLogOut() =>
        UIOptionGameInfo.AskYesNo("$strKey_CS_Logout", "$strKey_CS_LogoutWarnning", _ => MirqSDKManaer.Instance?.Mirq_Logout());

    public void OnClickWithdrawal() =>
        UIOptionGameInfo.AskYesNo("$strKey_CS_Withdrawal", "$strKey_CS_WithdrawalWarnning", box =>
        {
            // This closes the yes/no box passed to the callback, not the customer-service box, and
            // does so before withdrawal is requested.
            box.Close();
            MirqSDKManaer.Instance?.Mirq_Withraw();
        });
}
