/*
 * Offers a way on after the hero's death in a rank battle. The inherited ShowFailResult gets
 * OnStageContinue as its callback, and that forwards the received string and the stored handler to
 * ContinueWithHero, so SetEvent has to run before the callback does.
 */
using Qirvane.Game.Combat.Registry;
using Qirvane.Game.Flow.Camera;
using Qirvane.Game.Flow.Hud;
using Qirvane.Game.PlayerState;
using Qirvane.Game.Screens.Modes.Stage;
using Qirvane.Game.UI;

namespace Qirvane.Game.Flow.Stage;

/// <summary>The rank battle's hero fell: the defeat screen offers another living hero, or the way out.</summary>
public sealed class InGamePhaseRankBattleStageFail(UIGameManager? uiGameManager, UIGameModeRankBattle? uiGameMode,
    UnitManager unitManager, GameCameraManager? cameraManager, Func<InGamePhaseType, InGamePhase?>? onChangeGamePhase)
    : InGamePhaseEndRankBattleModeExit(uiGameManager, uiGameMode, unitManager, cameraManager, onChangeGamePhase), IHuntFailPhase
{
    Action<string>? OnChangeCharacterEvent;

    public override InGamePhaseType GetGameModePhaseType() => InGamePhaseType.IGPT_StageFail;

    public void SetEvent(Action<string>? changeCharacterEvent) => OnChangeCharacterEvent = changeCharacterEvent;

    public override void ShowStageResult() => ShowFailResult(OnStageContinue);

    /// <summary>
    /// Reads the handler at call time, so a later SetEvent replaces the one used; null is passed on
    /// unchanged.
    /// </summary>
    public void OnStageContinue(string strData) => ContinueWithHero(strData, OnChangeCharacterEvent);
}
