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

/// <summary>
/// Leaving the adventure for another mode once the server has accepted the entry: the adventure's screens close, the
/// screen fades out with every unit held, and the mode's stage row (named by the entry's record) loads through "Loading".
/// </summary>
public abstract class InGamePhaseModeStart(UIGameManager? uiGameManager, UIGameModeAdventure? uiGameMode, UnitManager unitManager,
    GameCameraManager? cameraManager, Func<InGamePhaseType, InGamePhase?>? onChangeGamePhase)
    : InGamePhase(uiGameManager, uiGameMode, unitManager, cameraManager, onChangeGamePhase)
{
    /// <summary>The stage row index of the entered run.</summary>
    protected abstract int GetStageIndex();

    public override void OnStart()
    {
        base.OnStart();
        // The entry screens that led here close: the mode's stage opens with none of the adventure's screens over it.
        PopUpManager.Instance?.AllOpenPopUpUIClose();
        PopUpManager.ShowScreenFade(StageChange);
        m_getUnitManager.OnStopAll(true);
    }

    public void StageChange()
    {
        if (PlayerGameInfo.Instance is not { } info) return;
        if (theManagerData.Method?.GetData(rtDataEnum.GROUP.Stage, GetStageIndex()) is not rtDataStage stage) return;
        info.SetChangeStageIndex(stage);
        World.Current.SceneLoader.LoadAsync(InGamePhaseEndAdventureStage.LoadingScene);
    }
}
