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
    : InGamePhaseEndPEModeExit(uiGameManager, uiGameMode, unitManager, cameraManager, onChangeGamePhase)
{
    Action<string>? OnChangeCharacterEvent;

    public override InGamePhaseType GetGameModePhaseType() => InGamePhaseType.IGPT_StageFail;

    public void SetEvent(Action<string>? changeCharacterEvent) => OnChangeCharacterEvent = changeCharacterEvent;

    public override void ShowStageResult()
    {
        m_getUIGameManager?.OnHideInGameBlockScreen();
        if (PopUpManager.Instance?.OpenPopUpUI(UI_ID.UI_PUNITIVE_EXPEDITION_DEFEAT) is not UIPunitiveExpeditionDefeat defeat) return;
        defeat.SetEvent(OnExit, OnStageContinue);
        defeat.SetInfo(PlayerGameInfo.Instance, UIPunitiveExpeditionDefeat.DefeatType.DT_Fail);
    }

    public void OnStageContinue(string strData)
    {
        OnChangeCharacterEvent?.Invoke(strData);
        OnChangeGamePhaseEvent?.Invoke(InGamePhaseType.IGPT_Play);
        m_bActive = false;
        PopUpManager.Instance?.ClosePopUpUI(UI_ID.UI_PUNITIVE_EXPEDITION_DEFEAT);
    }
}
