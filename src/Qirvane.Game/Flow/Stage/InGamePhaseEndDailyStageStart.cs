/*
 * Supplies the phase type and stage index that InGamePhaseModeStart needs; the inherited OnStart
 * begins the fade, whose callback uses the index to find the row to load.
 */
using Qirvane.Game.Combat.Registry;
using Qirvane.Game.Flow.Camera;
using Qirvane.Game.Flow.Hud;
using Qirvane.Game.PlayerState;
using Qirvane.Game.Screens.Modes.Hub;

namespace Qirvane.Game.Flow.Stage;

/// <summary>The adventure's way into an entered daily dungeon: its record's row loads through "Loading".</summary>
public sealed class InGamePhaseEndDailyStageStart(UIGameManager? uiGameManager, UIGameModeAdventure? uiGameMode, UnitManager unitManager,
    GameCameraManager? cameraManager, Func<InGamePhaseType, InGamePhase?>? onChangeGamePhase)
    : InGamePhaseModeStart(uiGameManager, uiGameMode, unitManager, cameraManager, onChangeGamePhase)
{
    public override InGamePhaseType GetGameModePhaseType() => InGamePhaseType.IGPT_DailyModeStart;

    /// <summary>
    /// The base looks this index up in the Stage table, and an index with no row there stops the
    /// load.
    /// </summary>
    protected override int GetStageIndex() => PlayerGameInfo.Instance?.GetDailyStageInfo().m_nIndex ?? 0;
}
