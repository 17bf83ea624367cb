/*
 * Shows the account details held by a player state object and turns the page's buttons into calls
 * on the option store, the platform SDK, the web layer and popups. SetInfo comes first: it keeps
 * the player object and the id that later handlers read. A push switch keeps three places in step:
 * the stored option, the switch's look and the flags sent to the SDK. Coupon entry runs in a loop:
 * the box hands its code to SendCoupon, the reply reaches OnCouponResult, and a refused code
 * reopens the box once its message is confirmed.
 */
using Qirvane.Engine.Canvas;
using Qirvane.Engine.Core;
using Qirvane.Engine.Device;
using Qirvane.Game.DesignData;
using Qirvane.Game.Flow.Stage;
using Qirvane.Game.Foundation;
using Qirvane.Game.Online;
using Qirvane.Game.Online.Sdk;
using Qirvane.Game.PlayerState;
using Qirvane.Game.UI;

namespace Qirvane.Game.Screens.Lobby.Options;

/// <summary>
/// The game-info page: version, nickname, creation date and account id, with the account and service actions (copy the
/// id, push switches, logout, withdrawal, customer service, community, item rates, coupon, language).
/// </summary>
public class UIOptionGameInfo : Component
{
    public Label? m_textVersion;
    public Label? m_textNickName;
    public Label? m_textCreatedAt;
    public Label? m_textUID;
    public UIOptionOnOff? m_btnPush;
    public UIOptionOnOff? m_btnNightPush;
    public SceneObject? m_objNightPush;
    /// <summary>
    /// Empty until SetInfo runs. Withdrawal sends this value, and copying falls back to it when the
    /// id label gives no text.
    /// </summary>
    public string m_Uid = string.Empty;

    public Action? m_OnupdateChangeLagnuage;
    /// <summary>
    /// Kept from the last SetInfo so that a coupon reply and a language change can reach the player
    /// state without being handed it again.
    /// </summary>
    public PlayerGameInfo? m_gameInfo;

    /// <summary>The device's own language, read where the night-push row is decided.</summary>
    public static Func<SystemLanguage> SystemLanguage { get; set; } = static () =>
        World.HasCurrent ? DeviceServices.Current.Language : Engine.Device.SystemLanguage.English;

    public void SetEvent(Action? updateChangeLagnuage) => m_OnupdateChangeLagnuage = updateChangeLagnuage;

    public void SetInfo(PlayerGameInfo gameInfo)
    {
        m_gameInfo = gameInfo;
        IUITools.SetLabelText(m_textVersion, QirvaneSystem.Instance?.GetBuildVersionInfo() ?? string.Empty);
        IUITools.SetLabelText(m_textNickName, gameInfo.GetNickName());
        IUITools.SetLabelText(m_textCreatedAt, QuorinFunction.FormatDateTimeString(gameInfo.GetCreatedAt()));
        m_Uid = gameInfo.GetUID();
        IUITools.SetLabelText(m_textUID, m_Uid);
        m_btnPush?.SetInfo(OptionManager.GetPush());
        m_btnNightPush?.SetInfo(OptionManager.GetNightPush());
        if (MirqSDKManaer.Instance is { } sdk)
        {
            // The handler is set before the request, so even an immediate reply finds it. The
            // reply then replaces the stored night flag drawn just above.
            sdk.m_OnMirqGetnightFlagEvent = GetNightFlagString;
            sdk.Mirq_GetNightFlag();
        }
        // Decided by the device's language, not by the game language that GoCustomerSetvice checks
        // through LanguageCode.
        IUITools.SetActive(m_objNightPush, SystemLanguage() == Engine.Device.SystemLanguage.Korean);
    }

    /// <summary>
    /// Only the exact text "false" means off; "true" or an empty text both count as on. The result
    /// is stored and drawn, then sent back with the other flag.
    /// </summary>
    public void GetNightFlagString(string text)
    {
        var bOn = text != "false";
        OptionManager.SetNightPush(bOn);
        m_btnNightPush?.SetInfo(bOn);
        SendPushFlags();
    }

    /// <summary>
    /// Both flags go out together and are read from the store, so a caller must save its change
    /// before calling this.
    /// </summary>
    static void SendPushFlags() => MirqSDKManaer.Instance?.Mirq_PushFlag(OptionManager.GetPush(), OptionManager.GetNightPush());

    /// <summary>
    /// The new state is the opposite of what the switch shows, or of the stored option when there
    /// is no switch. With the switch on, bOn is false: that is stored, drawn as off and sent along
    /// with the unchanged night flag.
    /// </summary>
    public void OnClickPush()
    {
        var bOn = !(m_btnPush?.GetOn() ?? OptionManager.GetPush());
        OptionManager.SetPush(bOn);
        m_btnPush?.SetInfo(bOn);
        SendPushFlags();
    }

    public void OnClickNightPush()
    {
        var bOn = !(m_btnNightPush?.GetOn() ?? OptionManager.GetNightPush());
        OptionManager.SetNightPush(bOn);
        m_btnNightPush?.SetInfo(bOn);
        SendPushFlags();
    }

    public void OnClickCopyGameId()
    {
        OnClickClipBoard();
        SystemPopUpManager.OnLineMessageBox(qirDataManager.ToLocalize("$strKey_CopyStringAccount"));
    }

    public void OnClickClipBoard() => GlobalFunction.Clipboard = m_textUID?.Text ?? m_Uid;

    public void OnClickLogOut() => AskYesNo("$strKey_UI_Logout", "$strKey_UI_LogoutDesc", _ => MirqSDKManaer.Instance?.Mirq_Logout());

    /// <summary>
    /// YES closes the box before the request goes out; nothing is sent on NO.
    /// </summary>
    public void OnClickWithdraw() => AskYesNo("$strKey_UI_Withdraw", "$strKey_UI_WithdrawDesc", box =>
    {
        box.Close();
        WithdrawProcess();
    });

    /// <summary>Sends the withdrawal of the account shown at the last fill; the server honours it only for its own login.</summary>
    public void WithdrawProcess() =>
        WebNetwork.Instance?.OnSendPlayerWithdraw(m_Uid, _ => MirqSDKManaer.Instance?.RestartApp(), null);

    /// <summary>The notice box with YES and NO; NO closes it.</summary>
    public static void AskYesNo(string strTitle, string strText, Action<UIMessageBox> onYes) =>
        PopUpManager.OnMessageBox(qirDataManager.ToLocalize(strTitle), qirDataManager.ToLocalize(strText), string.Empty,
            qirDataManager.ToLocalize("$strKey_UI_YES"), qirDataManager.ToLocalize("$strKey_UI_NO"), onYes, PopUpManager.MessageBoxCancleEvent);

    /// <summary>
    /// The game language picks the route: Korean opens the SDK's customer centre, any other
    /// language the in-game box.
    /// </summary>
    public void GoCustomerSetvice()
    {
        if (LanguageCode.Get() == "Korean") MirqSDKManaer.Instance?.Mirq_CustomerCenter();
        else PopUpManager.Instance?.OpenPopUpUI(UI_ID.UI_CS_MessageBox);
    }

    public void GoNaverCafe() => UIMenu.ShowCommunity();

    public void OnClickPrivacyPolicy() => MirqSDKManaer.Instance?.MirqWebView(UICSMessageBox.PrivacyPolicyAddress());

    public void OnClickTermsofservice() => MirqSDKManaer.Instance?.MirqWebView(UICSMessageBox.TermsAddress());

    public void OnClickShowPercent() => MirqSDKManaer.Instance?.MirqWebView(ServiceSettings.Current.ItemRatePage);

    /// <summary>
    /// Serves both the page's button and the return after a refused code. The send handler is
    /// attached only when the popup that opens is a UICouponBox.
    /// </summary>
    public void OnClickOpenCoupon()
    {
        if (PopUpManager.Instance?.OpenPopUpUI(UI_ID.UI_COUPON) is not UICouponBox box) return;
        box.SetEvent(SendCoupon);
    }

    /// <summary>
    /// The loading cover goes up only when the send reports true, because the reply in
    /// OnCouponResult is what takes it down.
    /// </summary>
    public void SendCoupon(string strCode)
    {
        if (WebNetwork.Instance?.OnSendCoupon(strCode, OnCouponResult, null) == true) PopUpManager.ShowLoading();
    }

    public void OnCouponResult(WebNetworkResultType eResult, string strData)
    {
        PopUpManager.HideLoading();
        // A result without its own line, such as a general server error, gets the unknown-error
        // text.
        var key = eResult switch
        {
            WebNetworkResultType.WNRS_SUCCESS => "$strKey_Coupon_Success",
            WebNetworkResultType.WNRS_COUPON_NOT_FOUND => "$strKey_Coupon_NotFound",
            WebNetworkResultType.WNRS_COUPON_DATE_END => "$strKey_Coupon_DateEnd",
            WebNetworkResultType.WNRS_COUPON_PACKAGE_NOT_FOUND => "$strKey_Coupon_PackageNotFound",
            WebNetworkResultType.WNRS_COUPON_USED_DISPOSAL => "$strKey_Coupon_UsedDisposal",
            WebNetworkResultType.WNRS_COUPON_USED_PLAYER => "$strKey_Coupon_UsedPlayer",
            _ => "$strKey_Coupon_UnknownError",
        };
        // Success stores the reply in the player state and ends there. For
        // WNRS_COUPON_USED_PLAYER, the player reads the message, presses OK and is back at the
        // coupon box.
        if (eResult == WebNetworkResultType.WNRS_SUCCESS)
        {
            m_gameInfo?.SetPostInfo(strData);
            PopupMessage(key, null);
        }
        else PopupMessage(key, OnClickOpenCoupon);
    }

    public static void PopupMessage(string key, Action? action) =>
        PopUpManager.OnMessageBox(qirDataManager.ToLocalize("$strKey_Option_GameInfo_Coupon"), qirDataManager.ToLocalize(key), string.Empty,
            qirDataManager.ToLocalize("$strKey_UI_OK"), string.Empty, box =>
            {
                // Closed before the action runs, since the action may open another popup.
                box.Close();
                action?.Invoke();
            });

    public void OnClickOpenChangeLanguage()
    {
        if (PopUpManager.Instance?.OpenPopUpUI(UI_ID.UI_Changelanguage) is not UIChangeLanguage box) return;
        box.SetEvent(ChangeLangEvent);
    }

    /// <summary>
    /// Writes the creation date again, then tells the listener given to SetEvent. Before SetInfo
    /// there is no date to write and only the listener is called.
    /// </summary>
    public void ChangeLangEvent()
    {
        if (m_gameInfo is not null) IUITools.SetLabelText(m_textCreatedAt, QuorinFunction.FormatDateTimeString(m_gameInfo.GetCreatedAt()));
        m_OnupdateChangeLagnuage?.Invoke();
    }
}
