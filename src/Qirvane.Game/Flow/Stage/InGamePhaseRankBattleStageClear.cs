/*
 * Supplies the rank battle's pieces of the clear flow run by InGamePhaseHuntClear. SendClear must
 * come before ShowStageClearResult, because it stores the time that the popup later displays.
 */
using Qirvane.Game.Combat.Registry;
using Qirvane.Game.Flow.Camera;
using Qirvane.Game.Flow.Hud;
using Qirvane.Game.Online;
using Qirvane.Game.PlayerState;
using Qirvane.Game.Screens.Modes.Stage;
using Qirvane.Game.UI;

namespace Qirvane.Game.Flow.Stage;

/// <summary>The rank battle cleared: the clear report carries the play time that the victory screen then shows.</summary>
public sealed class InGamePhaseRankBattleStageClear(UIGameManager? uiGameManager, UIGameModeRankBattle? uiGameMode,
    UnitManager unitManager, GameCameraManager? cameraManager, Func<InGamePhaseType, InGamePhase?>? onChangeGamePhase)
    : InGamePhaseHuntClear(uiGameManager, uiGameMode, unitManager, cameraManager, onChangeGamePhase)
{
    readonly UIGameModeRankBattle? getUIGameModeRankBattle = uiGameMode;
    TimeSpan m_timeReported;

    protected override bool SendClear(Action<string> onSuccess, Action onDone)
    {
        // Read once per send and kept, so the report and the popup agree. If 95 s is sent and the
        // answer takes 2 s, the popup still shows 95 s. A repeated send takes a new reading.
        m_timeReported = getUIGameModeRankBattle?.GetPlayTime() ?? TimeSpan.Zero;
        return WebNetwork.Instance?.OnSendRankBattleClear(m_timeReported, onSuccess, onDone) ?? false;
    }

    /// <summary>
    /// Asks about the same packet type that SendClear's request uses; without a network nothing
    /// counts as running.
    /// </summary>
    protected override bool IsClearInFlight() => WebNetwork.Instance?.IsDoingNetworkDataPacket(NetworkDataPacketType.NDTP_RankBattleClear) ?? false;

    protected override void ShowStageClearResult()
    {
        if (PopUpManager.Instance?.OpenPopUpUI(UI_ID.UI_RANK_BATTLE_VICTORY) is not UIRankBattleVictory victory) return;
        victory.SetEvent(OnOK);
        victory.SetInfo(PlayerGameInfo.Instance, m_timeReported);
    }
}
