/*
 * Supplies the expedition's own pieces of the clear flow run by InGamePhaseHuntClear: the request
 * to send, the test for whether it is still running, and the popup to open. The order of these
 * steps is not decided here, since the three overrides only answer when they are called.
 */
using Qirvane.Game.Combat.Registry;
using Qirvane.Game.Flow.Camera;
using Qirvane.Game.Flow.Hud;
using Qirvane.Game.Online;
using Qirvane.Game.PlayerState;
using Qirvane.Game.Screens.Modes.Stage;
using Qirvane.Game.UI;

namespace Qirvane.Game.Flow.Stage;

/// <summary>The expedition's end report and victory screen (also reached by leaving, which replaces it at once).</summary>
public sealed class InGamePhasePunitiveExpeditionStageClear(UIGameManager? uiGameManager, UIGameModePunitiveExpedition? uiGameMode,
    UnitManager unitManager, GameCameraManager? cameraManager, Func<InGamePhaseType, InGamePhase?>? onChangeGamePhase)
    : InGamePhaseHuntClear(uiGameManager, uiGameMode, unitManager, cameraManager, onChangeGamePhase)
{

    /// <summary>
    /// False when there is no network instance; in that case neither callback has been handed on,
    /// so neither will run.
    /// </summary>
    protected override bool SendClear(Action<string> onSuccess, Action onDone) => WebNetwork.Instance?.OnSendPEClear(onSuccess, onDone) ?? false;

    protected override bool IsClearInFlight() => WebNetwork.Instance?.IsDoingNetworkDataPacket(NetworkDataPacketType.NDTP_PEClear) ?? false;

    protected override void ShowStageClearResult()
    {
        // The type pattern also fails on null, so a missing manager and an unexpected popup both
        // end here.
        if (PopUpManager.Instance?.OpenPopUpUI(UI_ID.UI_PUNITIVE_EXPEDITION_VICTORY) is not UIPunitiveExpeditionVictory victory) return;
        victory.SetEvent(OnOK);
        victory.SetInfo(PlayerGameInfo.Instance);
    }
}
