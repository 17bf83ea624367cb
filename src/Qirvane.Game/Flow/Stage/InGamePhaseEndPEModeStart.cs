/*
 * Supplies the phase type and the expedition's stage index to InGamePhaseModeStart, which fades
 * the screen and then loads the row found under that index.
 */
using Qirvane.Game.Combat.Registry;
using Qirvane.Game.Flow.Camera;
using Qirvane.Game.Flow.Hud;
using Qirvane.Game.PlayerState;
using Qirvane.Game.Screens.Modes.Hub;

namespace Qirvane.Game.Flow.Stage;

/// <summary>The adventure's way into an entered expedition: its record's row loads through "Loading".</summary>
public sealed class InGamePhaseEndPEModeStart(UIGameManager? uiGameManager, UIGameModeAdventure? uiGameMode, UnitManager unitManager,
    GameCameraManager? cameraManager, Func<InGamePhaseType, InGamePhase?>? onChangeGamePhase)
    : InGamePhaseModeStart(uiGameManager, uiGameMode, unitManager, cameraManager, onChangeGamePhase)
{
    public override InGamePhaseType GetGameModePhaseType() => InGamePhaseType.IGPT_PEModeStart;

    /// <summary>
    /// The 0 fallback never reaches the table from StageChange, which returns first when there is
    /// no player info.
    /// </summary>
    protected override int GetStageIndex() => PlayerGameInfo.Instance?.GetPEStageInfo().m_nIndex ?? 0;
}
