using System.Globalization;
using Qirvane.Game.DesignData;
using Qirvane.Game.Online;
using Qirvane.Game.UI;

namespace Qirvane.Game.Flow.Stage;

/// <summary>
/// What a failed stage entry or stage result shows: the request's error text in a box whose OK tries again. An entry
/// may also go back to the title; a result only tries again, since the server keeps the run until it is paid.
/// An expired or unknown login always goes back to the title, as every other request does.
/// </summary>
public static class StageRequestFailure
{
    public const string RetryKey = "$strKey_Stage_Request_Retry";
    public const string TitleKey = "$strKey_Stage_Request_Title";

    public static void Show(int code, Action retry, bool bOfferTitle)
    {
        if (code is (int)WebNetworkResultType.WNRS_AUTH_TOKEN_KEY_ERROR or (int)WebNetworkResultType.WNRS_AUTH_TOKEN_KEY_TIMEOVER)
        {
            WebNetwork.OnNetworkErrorMessage(code, null, null, "");
            return;
        }
        var title = qirDataManager.ToLocalize("$strKey_UI_Information");
        var text = ErrorText(code);
        var box = bOfferTitle
            ? PopUpManager.OnMessageBox(title, text, string.Empty, qirDataManager.ToLocalize(RetryKey), qirDataManager.ToLocalize(TitleKey),
                _ => retry(), box => WebNetwork.OnGotoTitle(box))
            : PopUpManager.OnMessageBox(title, text, string.Empty, qirDataManager.ToLocalize(RetryKey), string.Empty, _ => retry());
        // Without a screen stack there is nobody to ask: try again at once rather than wait for ever.
        if (box is null) retry();
    }

    static string ErrorText(int code)
    {
        if (code == (int)WebNetworkResultType.WNRS_NETWORK_ERROR) return qirDataManager.ToLocalize("$strKey_NetworkError_Message_Error");
        var name = Enum.IsDefined(typeof(WebNetworkResultType), code) ? ((WebNetworkResultType)code).ToString() : code.ToString(CultureInfo.InvariantCulture);
        var key = "$strKey_NetworkError_Message_" + name;
        var text = qirDataManager.ToLocalize(key);
        return text.Length == 0 || text == key
            ? qirDataManager.ToLocalize("$strKey_NetworkError_Message_Unknown") + "(" + code.ToString(CultureInfo.InvariantCulture) + ")"
            : text;
    }
}
