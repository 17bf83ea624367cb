using Qirvane.DesignData.Engine;
using Qirvane.DesignData.Tables;
using Qirvane.Game.PlayerState;
using Qirvane.Game.Screens.Modes.Stage;

namespace Qirvane.Game.Flow.Stage;

/// <summary>
/// The punitive expedition: the named or boss monsters of one rank, granted one at a time by the server. Leaving
/// ends the fight first, so the clear report goes out as for a cleared run, then the exit screen shows.
/// </summary>
public abstract class GameModePunitiveExpedition : GameModeHunt<rtDataPunitiveExpeditionStage>
{
    public const string ScreenTemplate = "PunitiveExpeditionMode";

    readonly PunitiveExpeditionRun m_run = new();
    protected UIGameModePunitiveExpedition? m_UIGameModePunitiveExpedition;

    public override CommDefine.StageType GetStageType() => CommDefine.StageType.ST_NamedHunter;

    public override IHuntRun GetRun() => m_run;

    protected override UIGameModeHunt? HuntScreen => m_UIGameModePunitiveExpedition;

    protected override InGamePhaseType FailPhaseType => InGamePhaseType.IGPT_StageFail;

    public override void CreateUIGameMode()
    {
        var screen = CreateModeScreen<UIGameModePunitiveExpedition>(ScreenTemplate);
        screen.SetEvent(ChangeTargetMonster, OnPunitiveExpeditionExit);
        screen.SetInfo(PlayerGameInfo.Instance, m_listStage, GetStageType());
        m_UIGameModePunitiveExpedition = screen;
        m_UIGameMode = screen;
    }

    public override void CreateGameModePhase()
    {
        var screen = m_UIGameModePunitiveExpedition;
        CreateHuntPhases(new InGamePhasePlayPunitiveExpeditionStage(m_getUIGameManager, screen, m_UnitManager, m_getGameCameraManager, OnChangeGameModePhase, GetCurrentInGamePhaseType, m_run),
            new InGamePhasePunitiveExpeditionStageFail(m_getUIGameManager, screen, m_UnitManager, m_getGameCameraManager, OnChangeGameModePhase),
            new InGamePhaseEndPEModeExit(m_getUIGameManager, screen, m_UnitManager, m_getGameCameraManager, OnChangeGameModePhase),
            new InGamePhaseEndPunitiveExpeditionStage(m_getUIGameManager, screen, m_UnitManager, m_getGameCameraManager, OnChangeGameModePhase),
            new InGamePhasePunitiveExpeditionStageClear(m_getUIGameManager, screen, m_UnitManager, m_getGameCameraManager, OnChangeGameModePhase));
    }

    /// <summary>The screen's exit: the fight ends by its own end (which sends the clear report), then the exit phase shows.</summary>
    public void OnPunitiveExpeditionExit()
    {
        if (IsRunEnding()) return;
        GetCurrentPhase()?.OnEnd();
        OnChangeGameModePhase(InGamePhaseType.IGPT_PEModeExit);
    }
}
