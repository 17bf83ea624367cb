using System.Collections;
using Qirvane.DesignData.Tables;
using Qirvane.Engine.Canvas;
using Qirvane.Engine.Core;
using Qirvane.Game.DesignData;
using Qirvane.Game.Foundation;
using Qirvane.Game.UI;

namespace Qirvane.Game.Screens.Modes.Stage;

/// <summary>
/// The daily dungeon's stage panel: the dungeon's name, kills against the target with a gauge, the gold earned so
/// far, and the battle countdown. When the countdown passes zero without a clear the run is left through the exit
/// callback; a clear, a death or leaving stops it, so a run is ended once.
/// </summary>
public class UIDailyInGameStageInfo : Component
{
    public Label? m_textStageName;
    public Label? m_textKill;
    public Label? m_textTotal;
    public Label? m_textPlayTime;
    public Label? m_textGetGold;
    public Image? m_imgKillGraph;
    public rtDataDailyStage? m_rtDataDailyStage;
    public int m_killToGold;
    public bool m_bClear;
    public Action? OnDailyExitEvent;
    Routine? m_coCountdown;
    bool m_bStopped;

    public void SetEvent(Action? dailyExitEvent) => OnDailyExitEvent = dailyExitEvent;

    public void SetInfo(rtDataStage? dataStage)
    {
        if (dataStage is not rtDataDailyStage row) return;
        m_rtDataDailyStage = row;
        m_killToGold = row.m_ClearMonsterCount == 0 ? 0 : row.m_GoldRewardCount / row.m_ClearMonsterCount;
        IUITools.SetLabelText(m_textStageName, qirDataManager.ToLocalize(row.m_strViewName));
        IUITools.SetLabelText(m_textKill, "0");
        IUITools.SetLabelText(m_textTotal, row.m_ClearMonsterCount);
        IUITools.SetLabelText(m_textGetGold, "0");
        IUITools.SetFillAmount(m_imgKillGraph, 0f);
        m_bClear = false;
        m_bStopped = false;
        if (m_coCountdown is { IsDone: false }) StopRoutine(m_coCountdown);
        m_coCountdown = StartRoutine(Countdown(row.m_BattleTime));
    }

    /// <summary>The run has ended some other way: the countdown stops and will not leave the run.</summary>
    public void StopCountdown() => m_bStopped = true;

    public bool IsCountdownRunning() => m_coCountdown is { IsDone: false } && !m_bStopped;

    IEnumerator Countdown(int nSeconds)
    {
        var remaining = TimeSpan.FromSeconds(nSeconds);
        while (true)
        {
            if (m_bStopped) yield break;
            if (remaining < TimeSpan.Zero || m_bClear)
            {
                if (!m_bClear) OnDailyExitEvent?.Invoke();
                yield break;
            }
            remaining -= TimeSpan.FromSeconds(1);
            IUITools.SetLabelText(m_textPlayTime, HuntTimeText.MinutesSeconds((float)remaining.TotalSeconds));
            yield return Wait.Seconds(1f);
        }
    }

    public void SetKillCount(int count)
    {
        IUITools.SetLabelText(m_textKill, count);
        if (m_rtDataDailyStage is not { } row) return;
        if (count < row.m_ClearMonsterCount)
        {
            IUITools.SetLabelText(m_textGetGold, QuorinFunction.PositionalNumber((long)count * m_killToGold));
            IUITools.SetFillAmount(m_imgKillGraph, row.m_ClearMonsterCount == 0 ? 0f : (float)count / row.m_ClearMonsterCount);
            return;
        }
        m_bClear = true;
        IUITools.SetLabelText(m_textGetGold, QuorinFunction.PositionalNumber(row.m_GoldRewardCount));
        IUITools.SetFillAmount(m_imgKillGraph, 1f);
    }
}
