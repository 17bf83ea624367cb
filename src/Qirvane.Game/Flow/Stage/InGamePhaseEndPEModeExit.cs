using Qirvane.Game.Combat.Registry;
using Qirvane.Game.Flow.Camera;
using Qirvane.Game.Flow.Hud;
using Qirvane.Game.PlayerState;
using Qirvane.Game.Screens.Modes.Stage;
using Qirvane.Game.UI;

namespace Qirvane.Game.Flow.Stage;

/// <summary>An expedition left by its exit control: the defeat screen in its exit form.</summary>
public class InGamePhaseEndPEModeExit(UIGameManager? uiGameManager, UIGameModePunitiveExpedition? uiGameMode, UnitManager unitManager,
    GameCameraManager? cameraManager, Func<InGamePhaseType, InGamePhase?>? onChangeGamePhase)
    : InGamePhaseHuntExit(uiGameManager, uiGameMode, unitManager, cameraManager, onChangeGamePhase)
{
    protected readonly UIGameModePunitiveExpedition? m_getUIGameModePunitiveExpedition = uiGameMode;

    public override InGamePhaseType GetGameModePhaseType() => InGamePhaseType.IGPT_PEModeExit;

    public override void ShowStageResult()
    {
        m_getUIGameMode?.OnHide();
        m_getUIGameManager?.OnHideInGameBlockScreen();
        if (PopUpManager.Instance?.OpenPopUpUI(UI_ID.UI_PUNITIVE_EXPEDITION_DEFEAT) is not UIPunitiveExpeditionDefeat defeat) return;
        defeat.SetEvent(OnExit, null);
        defeat.SetInfo(PlayerGameInfo.Instance, UIPunitiveExpeditionDefeat.DefeatType.DT_Exit);
    }
}
