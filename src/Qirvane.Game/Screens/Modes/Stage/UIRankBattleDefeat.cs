using Qirvane.DesignData.Engine;
using Qirvane.Engine.Canvas;
using Qirvane.Game.DesignData;
using Qirvane.Game.Flow.Stage;
using Qirvane.Game.Online;
using Qirvane.Game.Online.Analytics;
using Qirvane.Game.PlayerState;
using Qirvane.Game.UI;

namespace Qirvane.Game.Screens.Modes.Stage;

/// <summary>
/// The rank battle lost or left. Its exit reports the run's end with the play time shown here and leads on only
/// once the reply has arrived; a report that cannot be sent yet (one is in flight) does nothing.
/// </summary>
public class UIRankBattleDefeat : UIPunitiveExpeditionDefeat
{
    public Label? m_textPlayTime;
    public Label? m_textClearCount;
    TimeSpan m_timePlay;
    bool m_bDoneSent;
    bool m_bExited;

    protected override IHuntRun Run { get; } = new RankBattleRun();

    protected override UI_ID ContinueScreen => UI_ID.UI_RANK_BATTLE_CONTINUE;

    public override int GetPopUIID() => (int)UI_ID.UI_RANK_BATTLE_DEFEAT;

    public void SetInfo(PlayerGameInfo? gameInfo, TimeSpan timePlay, DefeatType eType)
    {
        SetInfo(gameInfo, eType);
        m_timePlay = timePlay;
        m_bDoneSent = m_bExited = false;
        m_UIRewardList?.SetInfo(gameInfo?.GetRankBattleRewardInfo(), PageCells);
        IUITools.SetLabelText(m_textPlayTime, string.Format(System.Globalization.CultureInfo.CurrentCulture,
            qirDataManager.ToLocalize("$strKey_RankBattle_PlayTime"), HuntTimeText.HoursMinutesSeconds(timePlay)));
        IUITools.SetLabelText(m_textClearCount, string.Format(System.Globalization.CultureInfo.CurrentCulture,
            qirDataManager.ToLocalize("$strKey_RankBattle_ClearCount"), gameInfo?.GetRankBattleStageInfo().m_nClearCount ?? 0));
    }

    public TimeSpan GetPlayTime() => m_timePlay;

    /// <summary>The named and the boss rank battle record their own hero changes.</summary>
    public override CommDefine.ATTRIBUTIONEVENT? ContinueEvent(int nRecordIndex) => nRecordIndex switch
    {
        40000 => CommDefine.ATTRIBUTIONEVENT.continue_rank_elite,
        50000 => CommDefine.ATTRIBUTIONEVENT.continue_rank_boss,
        _ => null,
    };

    /// <summary>Every press of the exit records how far the run got, whether or not its report can go out now.</summary>
    public override void OnClickExit()
    {
        var record = m_getGameInfo?.GetRankBattleStageInfo();
        AttributionManager.Instance?.AttributionTracking_RankBattle(record?.m_nIndex ?? 0, record?.m_nClearCount ?? 0);
        if (m_bDoneSent) return;
        if (WebNetwork.Instance?.OnSendRankBattleDone(m_timePlay, OnUpdateDone, OnDoneEnd) != true) return;
        m_bDoneSent = true;
        PopUpManager.ShowLoading();
    }

    public void OnUpdateDone(string strData)
    {
        m_bExited = true;
        base.OnClickExit();
    }

    /// <summary>A report that failed may be sent again.</summary>
    void OnDoneEnd()
    {
        PopUpManager.HideLoading();
        if (!m_bExited) m_bDoneSent = false;
    }
}
