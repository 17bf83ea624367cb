/*
 * Runs the inherited exit sequence for an expedition: the base counts down its wait, then calls
 * OpenDefeat with the exit form and no continue callback.
 */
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

    /// <summary>
    /// OpenDefeat opens this id and the base's ContinueWithHero closes it, so both must go through
    /// this property.
    /// </summary>
    protected override UI_ID DefeatScreenId => UI_ID.UI_PUNITIVE_EXPEDITION_DEFEAT;

    protected override void OpenDefeat(UIPunitiveExpeditionDefeat.DefeatType eType, Action<string>? onContinue)
    {
        if (PopUpManager.Instance?.OpenPopUpUI(DefeatScreenId) is not UIPunitiveExpeditionDefeat defeat) return;
        // OnExit ends the phase through OnEnd, while onContinue is null in the exit form and set
        // only when ShowFailResult opens the screen.
        defeat.SetEvent(OnExit, onContinue);
        defeat.SetInfo(PlayerGameInfo.Instance, eType);
    }
}
