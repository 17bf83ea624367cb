using Qirvane.Game.Combat.Registry;
using Qirvane.Game.Flow.Camera;
using Qirvane.Game.Flow.Hud;
using Qirvane.Game.Screens.Modes.Stage;

namespace Qirvane.Game.Flow.Stage;

/// <summary>The daily dungeon's hero fell: reported as failed, the monsters fighting on until the defeat screen shows.</summary>
public sealed class InGamePhaseDailyStageFail(UIGameManager? uiGameManager, UIGameModeDailyStage? uiGameMode, UnitManager unitManager,
    GameCameraManager? cameraManager, Func<InGamePhaseType, InGamePhase?>? onChangeGamePhase)
    : InGamePhaseEndDailyStageExit(uiGameManager, uiGameMode, unitManager, cameraManager, onChangeGamePhase)
{
    public override InGamePhaseType GetGameModePhaseType() => InGamePhaseType.IGPT_DailyModeFail;

    protected override bool StopUnits => false;
}
