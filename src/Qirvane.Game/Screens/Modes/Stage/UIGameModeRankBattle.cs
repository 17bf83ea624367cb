using Qirvane.DesignData.Engine;
using Qirvane.DesignData.Tables;
using Qirvane.Game.DesignData;
using Qirvane.Game.Flow.Stage;
using Qirvane.Game.PlayerState;
using Qirvane.Game.UI;

namespace Qirvane.Game.Screens.Modes.Stage;

/// <summary>
/// The rank battle's battle screen: the expedition's panels over every row of the rank table, and the play time,
/// which it keeps for the clear, fail and exit phases to read back.
/// </summary>
public class UIGameModeRankBattle : UIGameModePunitiveExpedition
{
    TimeSpan m_timePlay;

    protected override string ExitTitleKey => "$strKey_RankBattle_Exit";

    protected override string ExitTextKey => "$strKey_RankBattle_Exit_Description";

    public void SetInfo(PlayerGameInfo? gameInfo, IEnumerable<rtDataRankStage> listStage, CommDefine.StageType eStageType)
    {
        base.SetInfo(gameInfo, Array.Empty<rtDataPunitiveExpeditionStage>(), eStageType);
        m_timePlay = TimeSpan.Zero;
        if (m_UIInGameHeroInfo is { } heroes)
        {
            heroes.m_run = new RankBattleRun();
            heroes.SetInfo(gameInfo);
        }
        if (m_UIInGameStepInfo is { } steps)
        {
            var rows = listStage.ToList();
            // The step icons follow the expedition's: named monsters drop material, bosses soul stones.
            steps.m_eStageType = eStageType == CommDefine.StageType.ST_NamedRank ? CommDefine.StageType.ST_NamedHunter : CommDefine.StageType.ST_BossHunter;
            var template = Content.GameResourceManager.Instance?.GetUIPrefab(UIPEInGameStepInfo.ItemTemplate);
            for (var n = 0; n < rows.Count; n++) steps.CreateStepInfoItem(template, n, rows[n], n == rows.Count - 1);
        }
        OnUpdatePlayTime(TimeSpan.Zero);
    }

    public override void OnUpdatePlayTime(TimeSpan timePlay)
    {
        m_timePlay = timePlay;
        IUITools.SetLabelText(m_textPlayTime, string.Format(System.Globalization.CultureInfo.CurrentCulture,
            qirDataManager.ToLocalize("$strKey_RankBattle_PlayTime"), HuntTimeText.HoursMinutesSeconds(timePlay)));
    }

    public TimeSpan GetPlayTime() => m_timePlay;
}
