using Qirvane.DesignData.Engine;
using Qirvane.DesignData.Tables;
using Qirvane.Game.Flow.Hud;
using Qirvane.Game.PlayerState;
using Qirvane.Game.Screens.Modes.Stage;

namespace Qirvane.Game.Flow.Stage;

/// <summary>
/// The rank battle: the ranked twin of the expedition over every row of its table, with the play time reported.
/// The loot menu icon is hidden. Leaving only shows the exit phase: no clear report goes out; the defeat screen
/// reports the run's end instead.
/// </summary>
public abstract class GameModeRankStage : GameModeHunt<rtDataRankStage>
{
    public const string ScreenTemplate = "RankBattleMode";

    readonly RankBattleRun m_run = new();
    protected UIGameModeRankBattle? m_UIGameModeRankBattle;

    public UIGameModeRankBattle? GetRankScreen() => m_UIGameModeRankBattle;

    public override CommDefine.StageType GetStageType() => CommDefine.StageType.ST_NamedRank;

    public override IHuntRun GetRun() => m_run;

    protected override UIGameModeHunt? HuntScreen => m_UIGameModeRankBattle;

    protected override InGamePhaseType FailPhaseType => InGamePhaseType.IGPT_StageFail;

    protected override void OnCopiesBuilt(UIGameManager? uiGameManager) => uiGameManager?.OnActiveLootItem(false);

    public override void CreateUIGameMode()
    {
        var screen = CreateModeScreen<UIGameModeRankBattle>(ScreenTemplate);
        screen.SetEvent(ChangeTargetMonster, OnRankBattleExit);
        screen.SetInfo(PlayerGameInfo.Instance, m_listStage, GetStageType());
        m_UIGameModeRankBattle = screen;
        m_UIGameMode = screen;
        m_run.PlayTime = screen.GetPlayTime;
    }

    public override void CreateGameModePhase()
    {
        var screen = m_UIGameModeRankBattle;
        CreateHuntPhases(new InGamePhasePlayRankBattleStage(m_getUIGameManager, screen, m_UnitManager, m_getGameCameraManager, OnChangeGameModePhase, GetCurrentInGamePhaseType, m_run),
            new InGamePhaseRankBattleStageFail(m_getUIGameManager, screen, m_UnitManager, m_getGameCameraManager, OnChangeGameModePhase),
            new InGamePhaseEndRankBattleModeExit(m_getUIGameManager, screen, m_UnitManager, m_getGameCameraManager, OnChangeGameModePhase),
            new InGamePhaseEndRankBattleStage(m_getUIGameManager, screen, m_UnitManager, m_getGameCameraManager, OnChangeGameModePhase),
            new InGamePhaseRankBattleStageClear(m_getUIGameManager, screen, m_UnitManager, m_getGameCameraManager, OnChangeGameModePhase));
    }

    /// <summary>
    /// The screen's exit: the exit phase becomes current without ending the running one. A run that is already
    /// cleared, lost or closing is left to end as it is, so a clear is never shown as a defeat.
    /// </summary>
    public void OnRankBattleExit()
    {
        if (IsRunEnding()) return;
        OnChangeGameModePhase(InGamePhaseType.IGPT_RankBattleModeExit);
    }
}
