/*
 * Offers a way on after the hero's death by joining two inherited helpers: ShowFailResult receives
 * OnStageContinue, which passes its string to ContinueWithHero together with the handler stored by
 * SetEvent. The handler is read when the callback runs, not when the screen opens, so SetEvent has
 * to be called before then.
 */
using Qirvane.Game.Combat.Registry;
using Qirvane.Game.Flow.Camera;
using Qirvane.Game.Flow.Hud;
using Qirvane.Game.PlayerState;
using Qirvane.Game.Screens.Modes.Stage;
using Qirvane.Game.UI;

namespace Qirvane.Game.Flow.Stage;

/// <summary>The expedition's hero fell: the defeat screen offers another living hero, or the way out.</summary>
public sealed class InGamePhasePunitiveExpeditionStageFail(UIGameManager? uiGameManager, UIGameModePunitiveExpedition? uiGameMode,
    UnitManager unitManager, GameCameraManager? cameraManager, Func<InGamePhaseType, InGamePhase?>? onChangeGamePhase)
    : InGamePhaseEndPEModeExit(uiGameManager, uiGameMode, unitManager, cameraManager, onChangeGamePhase), IHuntFailPhase
{
    /// <summary>
    /// Null until SetEvent is called, and handed to ContinueWithHero as it stands.
    /// </summary>
    Action<string>? OnChangeCharacterEvent;

    public override InGamePhaseType GetGameModePhaseType() => InGamePhaseType.IGPT_StageFail;

    public void SetEvent(Action<string>? changeCharacterEvent) => OnChangeCharacterEvent = changeCharacterEvent;

    public override void ShowStageResult() => ShowFailResult(OnStageContinue);

    public void OnStageContinue(string strData) => ContinueWithHero(strData, OnChangeCharacterEvent);
}
