/*
 * Leaves the adventure for a duel in two steps: OnStart begins the fade and stops the units, then
 * StageChange, given to the fade as its callback, chooses the stage and requests the loading
 * scene. The choice travels through PlayerGameInfo, so it is stored before the load is requested.
 */
using Qirvane.DesignData.Engine;
using Qirvane.DesignData.Tables;
using Qirvane.Engine.Core;
using Qirvane.Game.Combat.Registry;
using Qirvane.Game.Flow.Camera;
using Qirvane.Game.Flow.Hud;
using Qirvane.Game.PlayerState;
using Qirvane.Game.Screens.Modes.Hub;
using Qirvane.Game.UI;

namespace Qirvane.Game.Flow.Stage;

/// <summary>The adventure's way into a matched duel: the screen fades with every unit held, then the first duel stage loads.</summary>
public sealed class InGamePhasePvPModeStart(UIGameManager? uiGameManager, UIGameModeAdventure? uiGameMode, UnitManager unitManager,
    GameCameraManager? cameraManager, Func<InGamePhaseType, InGamePhase?>? onChangeGamePhase)
    : InGamePhase(uiGameManager, uiGameMode, unitManager, cameraManager, onChangeGamePhase)
{
    public override InGamePhaseType GetGameModePhaseType() => InGamePhaseType.IGPT_PvPModeStart;

    public override void OnStart()
    {
        base.OnStart();
        PopUpManager.ShowScreenFade(StageChange);
        m_getUnitManager.OnStopAll(true);
    }

    public void StageChange()
    {
        // The lowest Index wins whatever the table's order: rows 3, 1, 2 give 1. A missing table
        // counts as empty, which leaves the stored stage unchanged.
        var first = (theManagerData.Method?.GetTable(rtDataEnum.TABLE.PVPStage)?.Values ?? []).OfType<rtDataPvPStage>().OrderBy(r => r.Index).FirstOrDefault();
        if (first is not null) PlayerGameInfo.Instance?.SetChangeStageIndex(first);
        World.Current.SceneLoader.LoadAsync(InGamePhaseEndAdventureStage.LoadingScene);
    }
}
