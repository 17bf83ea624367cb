/*
 * Fills the result screen of a won rank battle on top of what the inherited punitive expedition
 * screen shows. SetInfo runs the inherited fill, puts in the rank battle's rewards, lets ShowRun
 * write the time and clear count, and reports the record to analytics last.
 */
using Qirvane.Engine.Canvas;
using Qirvane.Game.DesignData;
using Qirvane.Game.Online.Analytics;
using Qirvane.Game.PlayerState;
using Qirvane.Game.UI;

namespace Qirvane.Game.Screens.Modes.Stage;

/// <summary>The rank battle won: what its kills paid, the monsters cleared and the play time that was reported.</summary>
public class UIRankBattleVictory : UIPunitiveExpeditionVictory
{
    public Label? m_textPlayTime;
    public Label? m_textClearCount;

    public override int GetPopUIID() => (int)UI_ID.UI_RANK_BATTLE_VICTORY;

    public void SetInfo(PlayerGameInfo? gameInfo, TimeSpan timePlay)
    {
        SetInfo(gameInfo);
        // UIStageRewardList.SetInfo replaces the whole list and returns to page 1, so coming after
        // the inherited SetInfo makes these rewards the ones shown.
        m_UIRewardList?.SetInfo(gameInfo?.GetRankBattleRewardInfo(), PageCells);
        ShowRun(gameInfo, timePlay);
        if (gameInfo?.GetRankBattleStageInfo() is { } record) AttributionManager.Instance?.AttributionTracking_RankBattle(record.m_nIndex, record.m_nClearCount);
    }

    protected void ShowRun(PlayerGameInfo? gameInfo, TimeSpan timePlay)
    {
        IUITools.SetLabelText(m_textPlayTime, string.Format(System.Globalization.CultureInfo.CurrentCulture,
            qirDataManager.ToLocalize("$strKey_RankBattle_PlayTime"), HuntTimeText.HoursMinutesSeconds(timePlay)));
        IUITools.SetLabelText(m_textClearCount, string.Format(System.Globalization.CultureInfo.CurrentCulture,
            qirDataManager.ToLocalize("$strKey_RankBattle_ClearCount"), gameInfo?.GetRankBattleStageInfo().m_nClearCount ?? 0));
    }
}
