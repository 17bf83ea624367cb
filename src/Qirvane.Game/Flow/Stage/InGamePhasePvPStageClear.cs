/*
 * Handles the winning end of a duel on top of InGamePhasePvPResult. OnStart stops the units and
 * closes the loot item display, the base counts down and calls OpenResult, and the popup's OK
 * returns through OnOK to the closing phase.
 */
using Qirvane.Game.Combat.Registry;
using Qirvane.Game.Flow.Camera;
using Qirvane.Game.Flow.Hud;
using Qirvane.Game.PlayerState;
using Qirvane.Game.Screens.Modes.Duel;
using Qirvane.Game.UI;

namespace Qirvane.Game.Flow.Stage;

/// <summary>The duel won: both fighters stop, and the victory screen shows the fight's time and the points gained.</summary>
public sealed class InGamePhasePvPStageClear(UIGameManager? uiGameManager, UIGameModePvP? uiGameMode, UnitManager unitManager,
    GameCameraManager? cameraManager, Func<InGamePhaseType, InGamePhase?>? onChangeGamePhase)
    : InGamePhasePvPResult(uiGameManager, uiGameMode, unitManager, cameraManager, onChangeGamePhase)
{
    readonly UIGameModePvP? getUIGameModePvP = uiGameMode;

    public override InGamePhaseType GetGameModePhaseType() => InGamePhaseType.IGPT_PvPModeWin;

    public override void OnStart()
    {
        base.OnStart();
        m_getUnitManager.OnStopAll(true);
        m_getUIGameManager?.OnClickLootItemClose();
    }

    protected override void OpenResult() => ShowStageResult();

    public void ShowStageResult()
    {
        if (PopUpManager.Instance?.OpenPopUpUI(UI_ID.UI_PVP_Victory) is not UI_PVPVictory victory) return;
        victory.SetEvent(OnOK);
        // The play time is read as the popup opens, after the base's wait, and is zero without a
        // mode screen. The points are those last stored through SetTierScore, or 0 if none were.
        victory.SetInfo(PlayerGameInfo.Instance, getUIGameModePvP?.GetPlayTime() ?? TimeSpan.Zero, m_nTierResult);
    }
}
