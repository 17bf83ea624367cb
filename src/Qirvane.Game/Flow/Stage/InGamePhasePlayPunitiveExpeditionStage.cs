/*
 * Supplies the shared hunt fight with the monster for a granted expedition row, while spawning,
 * kill reports and clearing all run in the base class.
 */
using Qirvane.DesignData.Tables;
using Qirvane.Game.Combat.Registry;
using Qirvane.Game.Flow.Camera;
using Qirvane.Game.Flow.Hud;
using Qirvane.Game.Screens.Modes.Stage;

namespace Qirvane.Game.Flow.Stage;

/// <summary>The expedition's fight: each granted row brings its named or boss monster.</summary>
public sealed class InGamePhasePlayPunitiveExpeditionStage(UIGameManager? uiGameManager, UIGameModePunitiveExpedition? uiGameMode,
    UnitManager unitManager, GameCameraManager? cameraManager, Func<InGamePhaseType, InGamePhase?>? onChangeGamePhase,
    Func<InGamePhaseType>? onInGamePhaseType, IHuntRun run)
    : InGamePhasePlayHunt<rtDataPunitiveExpeditionStage>(uiGameManager, uiGameMode, unitManager, cameraManager, onChangeGamePhase, onInGamePhaseType, run)
{
    /// <summary>
    /// A null here makes the base's SpawnMonster skip the grant with a warning and restart the
    /// countdown.
    /// </summary>
    protected override rtDataMonster? GetBossMonster(rtDataPunitiveExpeditionStage dataStage) => dataStage.linkBossMonster.GetData();
}
