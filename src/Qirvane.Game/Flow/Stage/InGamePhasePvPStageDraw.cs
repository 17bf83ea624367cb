/*
 * Handles a duel without a winner: the base's countdown leads to OpenResult, and a flag reset by
 * OnStart lets the draw popup be requested once per run of the phase.
 */
using Qirvane.Game.Combat.Registry;
using Qirvane.Game.Flow.Camera;
using Qirvane.Game.Flow.Hud;
using Qirvane.Game.Screens.Modes.Duel;
using Qirvane.Game.UI;

namespace Qirvane.Game.Flow.Stage;

/// <summary>The battle timer ran out: both fighters stop, and the draw screen shows the points gained.</summary>
public sealed class InGamePhasePvPStageDraw(UIGameManager? uiGameManager, UIGameModePvP? uiGameMode, UnitManager unitManager,
    GameCameraManager? cameraManager, Func<InGamePhaseType, InGamePhase?>? onChangeGamePhase)
    : InGamePhasePvPResult(uiGameManager, uiGameMode, unitManager, cameraManager, onChangeGamePhase)
{
    bool m_bDoneResult;

    public override InGamePhaseType GetGameModePhaseType() => InGamePhaseType.IGPT_PvPModeDraw;

    public override void OnStart()
    {
        base.OnStart();
        m_bDoneResult = false;
        m_getUnitManager.OnStopAll(true);
        m_getUIGameManager?.OnClickLootItemClose();
    }

    protected override void OpenResult() => ShowStageResult();

    public void ShowStageResult()
    {
        // ShowStageResult is public, so a direct call could come on top of the countdown's. The
        // flag is set before the popup is requested, so a request that yields no UIPVPDraw also
        // counts as done.
        if (m_bDoneResult) return;
        m_bDoneResult = true;
        if (PopUpManager.Instance?.OpenPopUpUI(UI_ID.UI_PVP_Draw) is not UIPVPDraw draw) return;
        draw.SetEvent(OnOK);
        draw.SetInfo(m_nTierResult);
    }
}
