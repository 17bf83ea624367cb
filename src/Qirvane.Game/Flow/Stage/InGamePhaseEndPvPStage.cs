/*
 * Strips the duel's buffs from the player and the enemies, then records in PlayerGameInfo which
 * adventure stage to load and that the arena should reopen, and starts the loading scene. The
 * stage and reopen type are written before the load begins, because PlayerGameInfo carries them
 * across the scene change. Without player info nothing happens, not even the load.
 */
using Qirvane.DesignData.Tables;
using Qirvane.Engine.Core;
using Qirvane.Game.Combat.Registry;
using Qirvane.Game.Flow.Camera;
using Qirvane.Game.Flow.Hud;
using Qirvane.Game.PlayerState;
using Qirvane.Game.Screens.Modes.Duel;

namespace Qirvane.Game.Flow.Stage;

/// <summary>The duel's closing: both duel buffs end, and the adventure stage the player is on loads and reopens the arena.</summary>
public sealed class InGamePhaseEndPvPStage(UIGameManager? uiGameManager, UIGameModePvP? uiGameMode, UnitManager unitManager,
    GameCameraManager? cameraManager, Func<InGamePhaseType, InGamePhase?>? onChangeGamePhase)
    : InGamePhaseEnd(uiGameManager, uiGameMode, unitManager, cameraManager, onChangeGamePhase)
{
    rtDataPvPStage? m_dataDataPvPStage;

    public void OnInit(rtDataPvPStage? dataStage) => m_dataDataPvPStage = dataStage;

    public override void StageChange()
    {
        if (PlayerGameInfo.Instance is not { } info) return;
        m_getUnitManager.GetPlayer()?.OnDelBuff(info.GetPVPPlayerBuffIndex());
        foreach (var enemy in m_getUnitManager.GetEnemys()) enemy.OnDelBuff(info.GetPVPEnemyBuffIndex());
        // When the count matches no adventure row, the stage already set for the change is kept
        // and the load still goes ahead.
        if (GlobalFunction.GetAdventureStageDataByCount(info.GetDoingAdventureStageCount()) is { } adventure) info.SetChangeStageIndex(adventure);
        info.SetAdventureStageOpenUIType(AdventureStageEnterOpenUIType.ASEOT_PVP);
        m_bSceneLoading = true;
        World.Current.SceneLoader.LoadAsync(InGamePhaseEndAdventureStage.LoadingScene);
    }
}
