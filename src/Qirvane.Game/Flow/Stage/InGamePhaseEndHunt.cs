using Qirvane.DesignData.Tables;
using Qirvane.Engine.Core;
using Qirvane.Game.Combat.Registry;
using Qirvane.Game.Flow.Camera;
using Qirvane.Game.Flow.Hud;
using Qirvane.Game.PlayerState;
using Qirvane.Game.Screens.Modes.Hub;

namespace Qirvane.Game.Flow.Stage;

/// <summary>
/// The closing of a mode entered from the adventure: after the 2 s fade the adventure stage the player is on loads
/// through "Loading", which then reopens the entry screen of the mode just played.
/// </summary>
public abstract class InGamePhaseEndHunt(UIGameManager? uiGameManager, UIGameMode? uiGameMode, UnitManager unitManager,
    GameCameraManager? cameraManager, Func<InGamePhaseType, InGamePhase?>? onChangeGamePhase)
    : InGamePhaseEnd(uiGameManager, uiGameMode, unitManager, cameraManager, onChangeGamePhase)
{
    /// <summary>Given the run's stage row by the mode.</summary>
    public abstract void OnInit(rtDataStage? dataStage);

    /// <summary>The entry screen the adventure reopens on arrival.</summary>
    protected abstract AdventureStageEnterOpenUIType GetReopenType();

    public override void StageChange()
    {
        if (PlayerGameInfo.Instance is not { } info) return;
        info.SetChangeStageIndex(GlobalFunction.GetAdventureStageDataByCount(info.GetDoingAdventureStageCount()));
        info.SetAdventureStageOpenUIType(GetReopenType());
        m_bSceneLoading = true;
        World.Current.SceneLoader.LoadAsync(InGamePhaseEndAdventureStage.LoadingScene);
    }
}
