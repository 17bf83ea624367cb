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
    : InGamePhaseEndRankBattleModeExit(uiGameManager, uiGameMode, unitManager, cameraManager, onChangeGamePhase)
{
    Action<string>? OnChangeCharacterEvent;

    public override InGamePhaseType GetGameModePhaseType() => InGamePhaseType.IGPT_StageFail;

    public void SetEvent(Action<string>? changeCharacterEvent) => OnChangeCharacterEvent = changeCharacterEvent;

    public override void ShowStageResult()
    {
        m_getUIGameManager?.OnHideInGameBlockScreen();
        if (PopUpManager.Instance?.OpenPopUpUI(UI_ID.UI_RANK_BATTLE_DEFEAT) is not UIRankBattleDefeat defeat) return;
        defeat.SetEvent(OnExit, OnStageContinue);
        defeat.SetInfo(PlayerGameInfo.Instance, m_getUIGameModeRankBattle?.GetPlayTime() ?? TimeSpan.Zero, UIPunitiveExpeditionDefeat.DefeatType.DT_Fail);
    }

    public void OnStageContinue(string strData)
    {
        OnChangeCharacterEvent?.Invoke(strData);
        OnChangeGamePhaseEvent?.Invoke(InGamePhaseType.IGPT_Play);
        m_bActive = false;
        PopUpManager.Instance?.ClosePopUpUI(UI_ID.UI_RANK_BATTLE_DEFEAT);
    }
}
