/*
 * Chooses the next adventure stage when the fade of InGamePhaseEnd is complete. StageChange sets
 * the stage the progress count names, then either starts the loading scene or has the mode's
 * interface rebuild the stage in place.
 */
using Qirvane.DesignData.Tables;
using Qirvane.Engine.Core;
using Qirvane.Game.Combat.Registry;
using Qirvane.Game.Flow.Camera;
using Qirvane.Game.Flow.Hud;
using Qirvane.Game.PlayerState;
using Qirvane.Game.Screens.Modes.Hub;

namespace Qirvane.Game.Flow.Stage;

/// <summary>The adventure's closing: the stage the progress names now, rebuilt here or loaded through "Loading".</summary>
public sealed class InGamePhaseEndAdventureStage(UIGameManager? uiGameManager, UIGameModeAdventure? uiGameMode, UnitManager unitManager,
    GameCameraManager? cameraManager, Func<InGamePhaseType, InGamePhase?>? onChangeGamePhase)
    : InGamePhaseEnd(uiGameManager, uiGameMode, unitManager, cameraManager, onChangeGamePhase)
{
    public const string LoadingScene = "Loading";

    rtDataAdventureStage? m_dataAdventureStage;
    readonly UIGameModeAdventure? m_UIGameModeAdventure = uiGameMode;

    public void OnInit(rtDataAdventureStage? dataAdventureStage) => m_dataAdventureStage = dataAdventureStage;

    public override void StageChange()
    {
        m_UIGameModeAdventure?.OnGameClickBlock(false);
        if (PlayerGameInfo.Instance is not { } info) return;
        var next = GlobalFunction.GetAdventureStageDataByCount(info.GetDoingAdventureStageCount());
        // Kept before SetChangeStageIndex, after which GetLevelInfo describes the new stage. Two
        // stages that share a scene compare equal and need no load.
        var scene = info.GetLevelInfo().m_strSceneName;
        info.SetChangeStageIndex(next);
        if (info.GetLevelInfo().m_strSceneName != scene)
        {
            // InGamePhaseEnd calls OnEnd after this return as well, so the flag is what tells a
            // started load from a rebuild.
            m_bSceneLoading = true;
            World.Current.SceneLoader.LoadAsync(LoadingScene);
            return;
        }
        m_UIGameModeAdventure?.OnUpdateStageInfo();
    }
}
