using Qirvane.Game.Online.Sdk;
using Qirvane.Game.Screens.Lobby.Options;
using Qirvane.Game.Screens.Lobby.Rewards;
using Qirvane.Game.UI;

namespace Qirvane.Game.Screens.Modes.Hub;

// The lobby services of the hub: options, mail and attendance, each opened on the main stack and refreshed after
// every reply while it is open.
public partial class UIGameModeAdventure
{
    static T? OpenScreen<T>(UI_ID eId) where T : UIPopUp => PopUpManager.Instance?.OpenPopUpUI(eId) as T;

    void OpenAttendance()
    {
        OnCloseMenu();
        if (m_getGameInfo is null || OpenScreen<UIAttendance>(UI_ID.UI_ATTENDANCE) is not { } screen) return;
        screen.SetEvent(OnAttendanceReward);
        screen.SetInfo(m_getGameInfo);
    }

    void OpenPost()
    {
        OnCloseMenu();
        if (m_getGameInfo is null || OpenScreen<UIPost>(UI_ID.UI_POST) is not { } screen) return;
        screen.SetEvent(OnPostReward);
        screen.SetInfo(m_getGameInfo);
    }

    void OpenOption(OptionTabType eTab)
    {
        OnCloseMenu();
        if (m_getGameInfo is null || OpenScreen<UIOption>(UI_ID.UI_OPTION) is not { } screen) return;
        screen.SetEvent(OnUpdatePotionAutoUseInfo, OnShadowActive, OnSFXActive, OnChangeLanguage);
        screen.SetInfo(eTab, m_getGameInfo);
    }

    /// <summary>The publisher confirmed that the player left: the option screen sends the game's own withdrawal.</summary>
    void OnPublisherWithdraw()
    {
        OpenOption(OptionTabType.OTT_GameInfo);
        OpenedScreen<UIOption>(UI_ID.UI_OPTION)?.m_UIGameInfo?.WithdrawProcess();
    }

    void RegisterLobbyServices() => MirqSDKManaer.WithdrawProcess = OnPublisherWithdraw;

    void UnregisterLobbyServices()
    {
        if (MirqSDKManaer.WithdrawProcess == (Action)OnPublisherWithdraw) MirqSDKManaer.WithdrawProcess = null;
    }

    void RefreshLobbyScreens()
    {
        OpenedScreen<UIPost>(UI_ID.UI_POST)?.OnUpdateUIInfo();
        OpenedScreen<UIAttendance>(UI_ID.UI_ATTENDANCE)?.OnUpdateUIInfo();
    }
}
