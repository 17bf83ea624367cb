/*
 * Runs the panel's live side: OnFrame checks the duel hours, switches labels and start button
 * between open and closed, and refreshes the countdown. The start handlers choose between
 * matching, the gem purchase box and the closed notice, and the paths that enter a duel meet in
 * OpenMatchingPvpDlg, which checks tickets and gems itself. The other handlers open dialogs,
 * switch the blessing or send requests whose replies are written into the shared m_getGameInfo
 * before the screen is refreshed from it. SetInfo must have stored m_getGameInfo first; until then
 * the start handlers do nothing.
 */
using Qirvane.DesignData.Engine;
using Qirvane.Game.DesignData;
using Qirvane.Game.Foundation;
using Qirvane.Game.Online;
using Qirvane.Game.Online.Analytics;
using Qirvane.Game.Online.Sdk;
using Qirvane.Game.PlayerState;
using Qirvane.Game.Screens.Lobby.Options;
using Qirvane.Game.Screens.Lobby.Ranking;
using Qirvane.Game.UI;

namespace Qirvane.Game.Screens.Modes.Duel;

/// <summary>The panel's clock of open hours, its start of a duel and its other buttons.</summary>
public partial class UIPvPMyBattleInfo
{
    protected override void OnFrame() => UpdateBattleTimer();

    public void SetBattleTimer()
    {
        // Shifts the play hour by the clock's offset: an offset of 9 h and a play hour of 10 give
        // a timeEnd of 19:00.
        timeStart = TimeManager.Instance?.GetOffsetTime() ?? TimeSpan.Zero;
        timeEnd = timeStart + TimeSpan.FromHours(m_getGameInfo?.GetPVPPlayTime() ?? 0);
        UpdateBattleTimer();
    }

    /// <summary>Open on the duel days from 00:00 UTC up to the play hour, by the game's clock.</summary>
    public bool IsPvPTime() => m_getGameInfo is { } info && Hub.UIGameModeAdventure.IsOpenNow(info.GetPVPDays(), info.GetPVPPlayTime());

    public void UpdateBattleTimer()
    {
        if (IsPvPTime())
        {
            IUITools.SetActive(m_textPvPOpenRemainTime, true);
            IUITools.SetActive(m_textPvPCloseComment, false);
            // Counts against the device's local time of day: a timeEnd of 19:00 at 17:30 leaves
            // 1:30. IsPvPTime decides separately whether duels are open, so the label is held at
            // zero should this difference go negative.
            countdownts = timeEnd - TimeManager.Device.GetLocalNow().TimeOfDay;
            IUITools.SetLabelText(m_textPvPCloseWaitTime, QuorinFunction.FormatRemainTime(countdownts < TimeSpan.Zero ? TimeSpan.Zero : countdownts,
                false, true, true, true, false, true, false, false, true, true, true, false));
            startCountDown = countdownts >= TimeSpan.FromSeconds(1);
            // The button takes false while duels are open and true while they are closed.
            m_StartPvP?.SetOnOff(false);
            return;
        }
        IUITools.SetActive(m_textPvPOpenRemainTime, false);
        IUITools.SetActive(m_textPvPCloseComment, true);
        IUITools.SetLabelText(m_textPvPCloseComment, ClosedComment());
        IUITools.SetLabelText(m_textPvPCloseWaitTime, string.Empty);
        m_StartPvP?.SetOnOff(true);
        // Out of hours nothing may start a duel, whatever the countdown last read.
        startCountDown = false;
    }

    /// <summary>Closed, and when it opens on the player's clock.</summary>
    string ClosedComment() => m_getGameInfo is { } info
        ? qirDataManager.ToLocalize("$strKey_PvP_OpenReady") + "\n" + UIFunction.GetOpenHoursString(info.GetPVPDays(), info.GetPVPPlayTime())
        : qirDataManager.ToLocalize("$strKey_PvP_OpenReady");

    public void OnClickStart()
    {
        // The hours are checked again at the tap, since the labels only tell the state of the last
        // update. A ticket leads straight to the matching; without one the player is first asked
        // to pay gems.
        if (m_getGameInfo is not { } info) return;
        if (!IsPvPTime())
        {
            SystemPopUpManager.OnLineBigMessageBox(ClosedComment(), null);
            return;
        }
        if (info.GetPVPPlayCount() > 0) OpenMatchingPvpDlg();
        else OpenBuyBox();
    }

    /// <summary>
    /// SetInfo hands this to m_StartPvP as its click handler. In open hours it decides just as
    /// OnClickStart does.
    /// </summary>
    public void OnClickDisableStart()
    {
        if (m_getGameInfo is not { } info) return;
        if (IsPvPTime())
        {
            if (info.GetPVPPlayCount() > 0) OpenMatchingPvpDlg();
            else OpenBuyBox();
            return;
        }
        // Reached out of hours. UpdateBattleTimer clears startCountDown once closed, so the flag
        // still holds here only if the hours ended after the last update.
        if (startCountDown) OpenMatchingPvpDlg();
        else SystemPopUpManager.OnLineBigMessageBox(ClosedComment(), null);
    }

    void OpenBuyBox()
    {
        if (m_getGameInfo is not { } info || PopUpManager.Instance?.OpenPopUpUI(UI_ID.UI_MESSAGEBOX_BUY) is not UIMessageBoxBuy box) return;
        // Confirming only leads on to OpenMatchingPvpDlg, where the gem price is compared with
        // what the player owns.
        box.SetEvent(OpenMatchingPvpDlg);
        box.SetInfo(qirDataManager.ToLocalize("$strKey_UI_Information"), qirDataManager.ToLocalize("$strKey_PvP_UseDiaStart"), string.Empty,
            info.GetPVPEnterGemPayCount(), info.GetItemCurrency(CommDefine.CurrencyType.CT_Dia), true);
    }

    /// <summary>
    /// Opens the matching, which sends the entry. Without a ticket the entry costs the gem price: too few gems lead to
    /// the shop instead.
    /// </summary>
    public void OpenMatchingPvpDlg()
    {
        if (m_getGameInfo is not { } info) return;
        var noTicket = info.GetPVPPlayCount() <= 0;
        // The price is raised to at least zero before the cast, because -1 cast unchecked to ulong
        // would become a huge number nobody could pay. With a price of 30, 29 gems lead to the
        // shop and 30 go on.
        if (noTicket && info.GetGemCount() < (ulong)Math.Max(0, info.GetPVPEnterGemPayCount()))
        {
            PopUpManager.OnMessageBox(qirDataManager.ToLocalize("$strKey_UI_Information"),
                qirDataManager.ToLocalize("$strKey_NetworkError_Message_WNRS_CURRENCY_GEM_NOT_ENOUGH"), string.Empty,
                qirDataManager.ToLocalize("$strKey_UI_OK"), qirDataManager.ToLocalize("$strKey_UI_CANCEL"), box =>
                {
                    box.Close();
                    OnOpenShopEvent?.Invoke(ShopTabType.STT_Dia);
                }, PopUpManager.OnMessageBoxCancle);
            return;
        }
        if (PopUpManager.Instance?.OpenPopUpUI(UI_ID.UI_PVP_Matching) is not UI_PvP_Matching matching) return;
        matching.SetEvent(OnPvPModeResultEvent);
        matching.SetInfo(info);
        // UIPvP passes its own Close here, so the arena goes away only after the matching has
        // opened; when the matching cannot open, the return above leaves the arena standing.
        m_getOnPvPModeCloseEvent?.Invoke();
        // An entry without a ticket is tracked twice, as a gem entry and as an entry. noTicket was
        // read before the matching opened, so a later change of the count does not matter.
        if (noTicket) AttributionManager.Instance?.AttributionTracking(CommDefine.ATTRIBUTIONEVENT.arena_battle_dia);
        AttributionManager.Instance?.AttributionTracking(CommDefine.ATTRIBUTIONEVENT.arena_battle_ent);
    }

    /// <summary>The ticket countdown ran out: the tickets are counted again, and a countdown that ended early starts once more.</summary>
    public void OnTickRefreshEvent()
    {
        if (m_getGameInfo is not { } info) return;
        ShowTickets();
        // ShowTickets has just recounted, so these numbers are fresh: 3 tickets of 5 pass 2 as
        // still missing, and a full set starts no countdown.
        if (info.GetPVPPlayCount() < info.GetPVPPlayMaxCount())
            m_StartPvP?.SetInfo(info.GetPVPTicketRefreshTime(), info.GetPVPPlayMaxCount() - info.GetPVPPlayCount());
    }

    public void OnClickSelectHero()
    {
        if (PopUpManager.Instance?.OpenPopUpUI(UI_ID.UI_PVP_Hero) is not UI_PVP_Hero popup) return;
        popup.SetInfo(m_getGameInfo, m_rtDataPVPReward, m_rtDataPVPTierInfo);
        popup.SetEvent(OnChangeSelectHero);
    }

    public void OnChangeSelectHero(WebNetworkResultType eResult, string strData)
    {
        // The reply goes into the player data first, because SetHeroInfo reads the selected hero's
        // index from there.
        m_getGameInfo?.OnUpdateGameDataInfo(strData);
        SetHeroInfo();
    }

    public void OnClickShowRankTable()
    {
        // The loading cover appears only if the request was really sent.
        if (WebNetwork.Instance?.OnSendPvPRankResult(OnShowRank, PopUpManager.HideLoading) == true) PopUpManager.ShowLoading();
    }

    public void OnShowRank(string strData)
    {
        if (m_getGameInfo is not { } info) return;
        info.UpdatePvPRank(strData);
        if (PopUpManager.Instance?.OpenPopUpUI(UI_ID.UI_RANK) is UIRank rank) rank.SetInfo(info, RankTabType.RTT_PvPRank);
    }

    public void OnClickBattleRecord()
    {
        if (PopUpManager.Instance?.OpenPopUpUI(UI_ID.UI_PVP_Record) is UI_PVP_Record record) record.SetInfo(m_getGameInfo);
    }

    public void OnClickShowRewardInfo() => MirqSDKManaer.Instance?.MirqWebView(ServiceSettings.Current.DuelRewardPage);

    public void OnClickRecvReward()
    {
        if (WebNetwork.Instance?.OnSendPvPRewardSend(OnPvPRewardSuccess, PopUpManager.HideLoading) == true) PopUpManager.ShowLoading();
    }

    public void OnPvPRewardSuccess(string strData)
    {
        if (m_getGameInfo is not { } info) return;
        // The rewards are spread into a new collection for the message before ClearPvPReward runs;
        // clearing first would leave nothing to show.
        SystemPopUpManager.OnLineMultiRewardMessageBox(qirDataManager.ToLocalize("$strKey_PvP_Rewarded_Description"), [.. info.GetPVPReward()]);
        info.SetPostInfo(strData);
        info.ClearPvPReward();
        if (m_btnRewardGet is not null) m_btnRewardGet.Interactable = info.GetPVPReward().Count > 0;
    }

    public void OnClickAresBlessOn()
    {
        // The method is named after the state being left: m_objAresBlessOn shows while the option
        // is on, and this turns it off.
        OptionManager.SetPVPUseAresBless(false);
        UpdateAresBlessUse();
    }

    public void OnClickAresBlessOff()
    {
        OptionManager.SetPVPUseAresBless(true);
        UpdateAresBlessUse();
    }

    void UpdateAresBlessUse()
    {
        // Reads the stored option back, so that just one of the two objects is active.
        var on = OptionManager.GetPVPUseAresBless();
        IUITools.SetActive(m_objAresBlessOn, on);
        IUITools.SetActive(m_objAresBlessOff, !on);
    }
}
