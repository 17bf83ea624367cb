/*
 * Takes the player from the hub to expeditions, daily dungeons, rank battles, duels and the
 * ranking. Where a request is needed, the click handler sends it and shows the wait screen only if
 * the send call returns true. The success callback then stores the reply in m_getGameInfo before
 * the entry screen opens and reads it. The ranking skips the request when the selected hero's list
 * is already stored.
 */
using System.Collections;
using System.Globalization;
using Qirvane.DesignData.Engine;
using Qirvane.DesignData.Tables;
using Qirvane.Game.DesignData;
using Qirvane.Game.Foundation;
using Qirvane.Game.Online;
using Qirvane.Game.PlayerState;
using Qirvane.Game.UI;

namespace Qirvane.Game.Screens.Modes.Hub;

// Entering the other modes and the battle-power ranking. All but the expedition first fetch fresh state from the
// server and store it, then open their entry screen.
public partial class UIGameModeAdventure
{
    public void OnClickPunitiveExpedition()
    {
        OnCloseMenu();
        if (PopUpManager.Instance?.OpenPopUpUI(UI_ID.UI_PUNITIVE_EXPEDITION) is not Select.UIPunitiveExpedition screen) return;
        screen.SetEvent(OnPEModeResultEvent, OnOpenShop);
        screen.SetInfo(m_getGameInfo);
    }

    /// <summary>Back from an expedition: its choice screen, then the detail of the hunt just played.</summary>
    public void OnReopenPunitiveExpedition(bool bNamed)
    {
        OnClickPunitiveExpedition();
        // The opener returns nothing, so the stack is asked whether the screen really came up
        // before a hunt is chosen on it.
        if (PopUpManager.Instance?.GetPopUpUI(UI_ID.UI_PUNITIVE_EXPEDITION) is not Select.UIPunitiveExpedition { } screen || !screen.IsOpened()) return;
        if (bNamed) screen.OnClickNamedMonster();
        else screen.OnClickBossMonster();
    }

    public void OnClickDailyDungeon()
    {
        OnCloseMenu();
        if (WebNetwork.Instance is not { } net) return;
        // A request that was not sent leaves without a wait screen; no polling routine would be
        // there to close it.
        if (!net.OnSendDailyInfo(OnDailyInfoSuccess)) return;
        PopUpManager.ShowLoading();
        // The daily request takes no done callback: the wait screen is closed when the request ends, however it ends.
        StartRoutine(HideLoadingWhenDone(net, NetworkDataPacketType.NDTP_DailyInfo));
    }

    void OnDailyInfoSuccess(string strData)
    {
        // Closed before the dungeon screen opens. HideLoadingWhenDone hides it too once the
        // request has ended, so on success both calls are made.
        PopUpManager.HideLoading();
        m_getGameInfo?.OnDailyDungeonInfo(strData);
        if (PopUpManager.Instance?.OpenPopUpUI(UI_ID.UI_DAILY_DUNGEON) is not Select.UIDailyDungeon screen) return;
        screen.SetEvent(OnDailyEnterEvent);
        screen.SetInfo(m_getUnitPlayer);
    }

    static IEnumerator HideLoadingWhenDone(WebNetwork net, NetworkDataPacketType eType)
    {
        while (net.IsDoingNetworkDataPacket(eType)) yield return null;
        PopUpManager.HideLoading();
    }

    public void OnClickRankBattle()
    {
        OnCloseMenu();
        // Checked here first to spare a request on a closed day. The server can still answer that
        // the day is wrong, and OnRankBattleInfoResult then shows the same message.
        if (!IsRankBattleTime())
        {
            OnRankBattleTimeNotTodayMesssage();
            return;
        }
        if (WebNetwork.Instance?.OnSendRankBattleGet(OnRankBattleInfoResult, PopUpManager.HideLoading) == true) PopUpManager.ShowLoading();
    }

    /// <summary>
    /// Only a success is stored and opens the screen. The wrong-day result has its own message with
    /// the opening times, and every other result goes to the common network error message.
    /// </summary>
    public void OnRankBattleInfoResult(WebNetworkResultType eResult, string strData)
    {
        if (eResult == WebNetworkResultType.WNRS_BOSS_RANK_NOT_TODAY)
        {
            OnRankBattleTimeNotTodayMesssage();
            return;
        }
        if (eResult != WebNetworkResultType.WNRS_SUCCESS)
        {
            WebNetwork.OnNetworkErrorMessage((int)eResult, null, null, string.Empty);
            return;
        }
        m_getGameInfo?.SetRankBattleInfo(strData);
        OnOpenRankBattle();
    }

    public void OnOpenRankBattle()
    {
        if (PopUpManager.Instance?.OpenPopUpUI(UI_ID.UI_RANK_BATTLE) is not Select.UIRankBattle screen) return;
        screen.SetEvent(OnRankBattleModeResultEvent);
        screen.SetInfo(m_getGameInfo);
    }

    public void OnClickPvP()
    {
        m_UIMenuPvP?.OnNew(false, true);
        OnCloseMenu();
        // HideLoading is handed to the request as a callback, so this method only has to show the
        // wait screen.
        if (WebNetwork.Instance?.OnSendMyBattleRankInfo(OnOpenPvP, PopUpManager.HideLoading) == true) PopUpManager.ShowLoading();
    }

    public void OnOpenPvP(string strData)
    {
        m_getGameInfo?.SetMyBattleRankInfo(strData);
        if (PopUpManager.Instance?.OpenPopUpUI(UI_ID.UI_PVP) is not Duel.UIPvP arena) return;
        arena.SetInfo(m_getGameInfo, m_getUnitPlayer, GlobalFunction.GetStageMode(CommDefine.StageModeType.SMT_PVP));
        arena.SetEvent(OnPvPBattleModeResultEvent, OnOpenShop);
    }

    public void OnClickRank()
    {
        OnCloseMenu();
        if (m_getGameInfo?.GetCurSelectCharacterItemInfo() is not { } hero) return;
        var nIndex = hero.GetItemIndex();
        // Rankings are stored per hero item index. A hero whose list is already there opens at
        // once; switching to a hero without one sends a new request.
        if (m_getGameInfo.GetBattleRankInfo(nIndex) is not null)
        {
            OnOpenRank();
            return;
        }
        if (WebNetwork.Instance?.OnSendBattleRankGet(nIndex, OnRankInfoSuccess, PopUpManager.HideLoading) == true) PopUpManager.ShowLoading();
    }

    /// <summary>
    /// The same reply fills two places: the ranking of the hero with this index and the rank battle
    /// info. Both are set before the screen opens.
    /// </summary>
    public void OnRankInfoSuccess(int nIndex, string strData)
    {
        m_getGameInfo?.SetBattleRankInfo(nIndex, strData);
        m_getGameInfo?.SetRankBattleInfo(strData);
        OnOpenRank();
    }

    public void OnOpenRank()
    {
        if (m_getGameInfo is null || PopUpManager.Instance?.OpenPopUpUI(UI_ID.UI_RANK) is not Lobby.Ranking.UIRank rank) return;
        rank.SetInfo(m_getGameInfo, Lobby.Ranking.RankTabType.RTT_BattleRank);
    }

    public void OnRankBattleTimeNotTodayMesssage()
    {
        if (m_getGameInfo is not { } gameInfo) return;
        var offset = TimeManager.Instance?.GetOffsetTime() ?? TimeSpan.Zero;
        // Wraps the offset into 0 to 24 hours. The remainder keeps the sign in C#, so a day is
        // added before the second remainder: minus 5 hours becomes 19 hours, while plus 9 stays 9.
        offset = TimeSpan.FromTicks(((offset.Ticks % TimeSpan.TicksPerDay) + TimeSpan.TicksPerDay) % TimeSpan.TicksPerDay);
        // The closing time is the wrapped offset plus the play time in hours, cut to one day. From
        // 19:00 with 8 hours of play, 27 hours become 03:00.
        var close = TimeSpan.FromTicks((offset + TimeSpan.FromHours(gameInfo.GetRankBattlePlayTime())).Ticks % TimeSpan.TicksPerDay);
        SystemPopUpManager.OnLineMessageBox(string.Format(CultureInfo.CurrentCulture,
            qirDataManager.ToLocalize("$strKey_NetworkError_Message_WNRS_BOSS_RANK_NOT_TODAY"),
            UIFunction.GetDayOfWeekString(gameInfo.GetRankBattleDays()), HoursAndMinutes(offset), HoursAndMinutes(close), UIFunction.GetUtcOffsetString(offset)));
    }

    static string HoursAndMinutes(TimeSpan time) =>
        QuorinFunction.FormatRemainTime(time, false, true, true, false, false, true, false, false, true, true, false, false);
}
