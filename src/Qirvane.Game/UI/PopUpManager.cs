using Qirvane.Engine.Core;
using Qirvane.Game.DesignData;
using Qirvane.Game.Online;
using Qirvane.Game.Online.Chat;
using Qirvane.Game.Online.Sdk;

namespace Qirvane.Game.UI;

/// <summary>
/// The main screen stack (depths from 100): pages, dialogs, the wait screen and the fade. It tracks the top screen and
/// tells the game mode when play should pause (a pausing screen opens while none is open) and resume (the last one
/// closes), and offers shortcuts for the shared screens.
/// </summary>
public class PopUpManager : PopUpSystem
{
    static PopUpManager? m_Instance;
    static Action<UIMessageBox>? s_onMessageBoxCancle;

    UIPopUp? m_TopOpenPopUpUI;
    Action<UIPopUp>? m_PopupFirstOpenEvent;
    Action<UIPopUp>? m_PopupAllCloseEvent;

    /// <summary>The stack of the current scene, looked up again once the one found before is gone.</summary>
    public static PopUpManager? Instance
    {
        get
        {
            if (!World.HasCurrent) return null;
            if (!Component.Alive(m_Instance) || m_Instance!.World != World.Current) m_Instance = World.Current.FindFirst<PopUpManager>();
            return m_Instance;
        }
    }

    /// <summary>The shared listener of a button that only closes its box.</summary>
    public static Action<UIMessageBox> MessageBoxCancleEvent => s_onMessageBoxCancle ??= OnMessageBoxCancle;

    // The server requests show their result codes in this stack's box, the chat its alarms on these screens and the
    // publisher bridge its pages in this stack's web-view popup.
    protected override void OnCreate()
    {
        base.OnCreate();
        WebNetwork.MessageBox ??= UINetworkMessageBox.Shared;
        CSAlarmSystem.Screens ??= UIChatScreens.Shared;
        MirqSDKManaer.OpenWebViewPopup ??= UIWebView.OpenPopup;
    }

    public void SetEvent(Action<UIPopUp>? onFirstOpen, Action<UIPopUp>? onAllClose)
    {
        m_PopupFirstOpenEvent = onFirstOpen;
        m_PopupAllCloseEvent = onAllClose;
    }

    public UIPopUp? GetTopPopUpUI() => m_TopOpenPopUpUI;

    public bool UpdateAndroidKey(AndroidKeyReult eKey)
    {
        if (m_TopOpenPopUpUI is null) return false;
        m_TopOpenPopUpUI.UpdateAndroidKey(eKey);
        return true;
    }

    protected override UIPopUp OpenPopUpUI(UIPopUp popup)
    {
        // A screen that opens over another never pauses; nor does one that does not ask to, even as the first.
        if (m_TopOpenPopUpUI is null && m_PopupFirstOpenEvent is not null && popup.GetGamePause()) m_PopupFirstOpenEvent(popup);
        base.OpenPopUpUI(popup);
        m_TopOpenPopUpUI = popup;
        return popup;
    }

    public override void ClosePopUpUI(UIPopUp? popup)
    {
        if (popup is null) return;
        base.ClosePopUpUI(popup);
        m_TopOpenPopUpUI = null;
        if (m_listOpenPopUpUI.Count == 0) m_PopupAllCloseEvent?.Invoke(popup);
        else m_TopOpenPopUpUI = m_listOpenPopUpUI[^1];
    }

    public static UIMessageBox? OnMessageBox(string strTitle, string strText, string strWarning, string strOK, string strCancel,
        Action<UIMessageBox>? onOK)
    {
        if (Instance?.OpenPopUpUI(UI_ID.UI_MESSAGEBOX) is not UIMessageBox box) return null;
        box.SetInfo(strTitle, strText, strWarning, strOK, strCancel, onOK);
        return box;
    }

    public static UIMessageBox? OnMessageBox(string strTitle, string strText, string strWarning, string strOK, string strCancel,
        Action<UIMessageBox>? onOK, Action<UIMessageBox>? onCancel)
    {
        if (Instance?.OpenPopUpUI(UI_ID.UI_MESSAGEBOX) is not UIMessageBox box) return null;
        box.SetInfo(strTitle, strText, strWarning, strOK, strCancel, onOK, onCancel);
        return box;
    }

    public static void OnMessageBoxCancle(UIMessageBox? box) => box?.Close();

    public static void ShowLoading() => Instance?.OpenPopUpUI(UI_ID.UI_LOADING);

    public static void HideLoading() => CloseIfOpen(UI_ID.UI_LOADING);

    public static void ShowSafeMode() => ShowLoading();

    public static void HideSafeMode() => HideLoading();

    /// <summary>Without a fade screen to show there is nothing to wait for: the end action runs at once.</summary>
    public static void ShowScreenFade(Action? onEnd)
    {
        if (Instance?.OpenPopUpUI(UI_ID.UI_SCREEN_FADE) is not UIScreenFade fade)
        {
            onEnd?.Invoke();
            return;
        }
        fade.SetEvent(onEnd);
        fade.StartScreenFade();
    }

    public static void HideScreenFade(Action? onEnd)
    {
        if (Opened(UI_ID.UI_SCREEN_FADE) is not UIScreenFade fade)
        {
            onEnd?.Invoke();
            return;
        }
        fade.SetEvent(onEnd);
        fade.EndScreenFade();
    }

    public static void CloseScreenFade() => CloseIfOpen(UI_ID.UI_SCREEN_FADE);

    public static void ShowComingSoon() =>
        OnMessageBox(qirDataManager.ToLocalize("$strKey_UI_Information"), qirDataManager.ToLocalize("$strKey_UI_ComingSoon"),
            string.Empty, string.Empty, string.Empty, MessageBoxCancleEvent);

    public static void OpenPowerSavingPopup() => Instance?.OpenPopUpUI(UI_ID.UI_POWERSAVING);

    public static void SetEventPowerSaveingClick(Action? onClick, Component? cameraManager)
    {
        if (Instance?.GetPopUpUI(UI_ID.UI_POWERSAVING) is not IUIPowerSaving powerSaving) return;
        powerSaving.SetEvent(onClick);
        powerSaving.SetInfo(cameraManager);
    }

    public static void HidePowerSaving() => CloseIfOpen(UI_ID.UI_POWERSAVING);

    public static bool IsPowerSaving() => Opened(UI_ID.UI_POWERSAVING) is not null;

    static UIPopUp? Opened(UI_ID eUIID) => Instance?.GetPopUpUI(eUIID) is { } popup && popup.IsOpened() ? popup : null;

    static void CloseIfOpen(UI_ID eUIID) => Opened(eUIID)?.Close();
}
