using Qirvane.DesignData.Tables;
using Qirvane.Game.Combat.Registry;
using Qirvane.Game.Flow.Camera;
using Qirvane.Game.Flow.Hud;
using Qirvane.Game.Screens.Modes.Stage;

namespace Qirvane.Game.Flow.Stage;

/// <summary>The rank battle's fight: each granted row brings its named or boss monster, and the screen keeps the play time.</summary>
public sealed class InGamePhasePlayRankBattleStage(UIGameManager? uiGameManager, UIGameModeRankBattle? uiGameMode,
    UnitManager unitManager, GameCameraManager? cameraManager, Func<InGamePhaseType, InGamePhase?>? onChangeGamePhase,
    Func<InGamePhaseType>? onInGamePhaseType, IHuntRun run)
    : InGamePhasePlayHunt<rtDataRankStage>(uiGameManager, uiGameMode, unitManager, cameraManager, onChangeGamePhase, onInGamePhaseType, run)
{
    protected override rtDataMonster? GetBossMonster(rtDataRankStage dataStage) => dataStage.linkBossMonster.GetData();
}
