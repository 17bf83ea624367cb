/*
 * Handles the losing end of a duel in two stages around the base's countdown. OnStart applies the
 * colour grading, tells the mode screen of the death and raises the input block; OpenResult then
 * hides the mode screen, lifts the block and shows the popup. The phase itself does not stop the
 * units, unlike the win and draw phases.
 */
using Qirvane.Game.Combat.Registry;
using Qirvane.Game.Flow.Camera;
using Qirvane.Game.Flow.Hud;
using Qirvane.Game.PlayerState;
using Qirvane.Game.Screens.Modes.Duel;
using Qirvane.Game.UI;

namespace Qirvane.Game.Flow.Stage;

/// <summary>The duel lost: defeat colours with input blocked while the winner stands, then the defeat screen.</summary>
public sealed class InGamePhasePvPStageFail(UIGameManager? uiGameManager, UIGameModePvP? uiGameMode, UnitManager unitManager,
    GameCameraManager? cameraManager, Func<InGamePhaseType, InGamePhase?>? onChangeGamePhase)
    : InGamePhasePvPResult(uiGameManager, uiGameMode, unitManager, cameraManager, onChangeGamePhase)
{
    readonly UIGameModePvP? m_getUIGameModePvP = uiGameMode;
    Action<string>? OnChangeCharacterEvent;
    Action<string>? OnRevivalEvent;

    public override InGamePhaseType GetGameModePhaseType() => InGamePhaseType.IGPT_PvPModeDefeat;

    public void SetEvent(Action<string>? changeCharacterEvent, Action<string>? revivalEvent)
    {
        OnChangeCharacterEvent = changeCharacterEvent;
        OnRevivalEvent = revivalEvent;
    }

    public override void OnStart()
    {
        base.OnStart();
        m_getGameCameraManager?.OnStartColorGrading();
        m_getUIGameManager?.OnClickLootItemClose();
        m_getUIGameModePvP?.OnPlayerUnitDead();
        // Stays up for the base's whole wait; ShowStageFailResult is the step that takes it down.
        m_getUIGameManager?.OnShowInGameBlockScreen();
    }

    protected override void OpenResult() => ShowStageFailResult();

    public void ShowStageFailResult()
    {
        m_getUIGameModePvP?.OnHide();
        // Lifted before the popup is requested, so input comes back even when the early return
        // below is taken.
        m_getUIGameManager?.OnHideInGameBlockScreen();
        if (PopUpManager.Instance?.OpenPopUpUI(UI_ID.UI_PVP_Defeat) is not UI_PVPDefeat defeat) return;
        defeat.SetEvent(OnOK);
        defeat.SetInfo(PlayerGameInfo.Instance, m_nTierResult);
    }
}
