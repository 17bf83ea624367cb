/*
 * Adapts the hunt closing to the daily dungeon: it keeps the dungeon's row from OnInit and names
 * ASEOT_Daily as the screen to reopen in the adventure.
 */
using Qirvane.DesignData.Tables;
using Qirvane.Game.Combat.Registry;
using Qirvane.Game.Flow.Camera;
using Qirvane.Game.Flow.Hud;
using Qirvane.Game.PlayerState;
using Qirvane.Game.Screens.Modes.Stage;

namespace Qirvane.Game.Flow.Stage;

/// <summary>The daily dungeon's closing: back to the adventure, which reopens the dungeon entry.</summary>
public sealed class InGamePhaseEndDailyExpeditionStage(UIGameManager? uiGameManager, UIGameModeDailyStage? uiGameMode, UnitManager unitManager,
    GameCameraManager? cameraManager, Func<InGamePhaseType, InGamePhase?>? onChangeGamePhase)
    : InGamePhaseEndHunt(uiGameManager, uiGameMode, unitManager, cameraManager, onChangeGamePhase)
{
    rtDataDailyStage? m_dataDailyExpeditionStage;

    /// <summary>
    /// A row of another type, or none, leaves the field null instead of throwing.
    /// </summary>
    public override void OnInit(rtDataStage? dataStage) => m_dataDailyExpeditionStage = dataStage as rtDataDailyStage;

    protected override AdventureStageEnterOpenUIType GetReopenType() => AdventureStageEnterOpenUIType.ASEOT_Daily;
}
