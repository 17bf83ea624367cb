/*
 * Runs the inherited exit sequence for a rank battle: after the base's wait, OpenDefeat shows the
 * defeat screen and hands it the run's play time.
 */
using Qirvane.Game.Combat.Registry;
using Qirvane.Game.Flow.Camera;
using Qirvane.Game.Flow.Hud;
using Qirvane.Game.PlayerState;
using Qirvane.Game.Screens.Modes.Stage;
using Qirvane.Game.UI;

namespace Qirvane.Game.Flow.Stage;

/// <summary>A rank battle left by its exit control: the defeat screen in its exit form, which reports the run's end.</summary>
public class InGamePhaseEndRankBattleModeExit(UIGameManager? uiGameManager, UIGameModeRankBattle? uiGameMode, UnitManager unitManager,
    GameCameraManager? cameraManager, Func<InGamePhaseType, InGamePhase?>? onChangeGamePhase)
    : InGamePhaseHuntExit(uiGameManager, uiGameMode, unitManager, cameraManager, onChangeGamePhase)
{
    protected readonly UIGameModeRankBattle? m_getUIGameModeRankBattle = uiGameMode;

    public override InGamePhaseType GetGameModePhaseType() => InGamePhaseType.IGPT_RankBattleModeExit;

    protected override UI_ID DefeatScreenId => UI_ID.UI_RANK_BATTLE_DEFEAT;

    /// <summary>
    /// Serves both forms: the exit form passes no continue callback, the fail form passes one for
    /// the hero switch.
    /// </summary>
    protected override void OpenDefeat(UIPunitiveExpeditionDefeat.DefeatType eType, Action<string>? onContinue)
    {
        if (PopUpManager.Instance?.OpenPopUpUI(DefeatScreenId) is not UIRankBattleDefeat defeat) return;
        defeat.SetEvent(OnExit, onContinue);
        // The play time is read as the screen opens, after the base's 3 s wait, and is zero when
        // there is no mode screen to ask.
        defeat.SetInfo(PlayerGameInfo.Instance, m_getUIGameModeRankBattle?.GetPlayTime() ?? TimeSpan.Zero, eType);
    }
}
