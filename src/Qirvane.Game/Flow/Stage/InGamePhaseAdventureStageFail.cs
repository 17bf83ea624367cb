using Qirvane.Game.Combat.Registry;
using Qirvane.Game.Flow.Camera;
using Qirvane.Game.Flow.Hud;
using Qirvane.Game.Online;
using Qirvane.Game.Online.Analytics;
using Qirvane.Game.Screens.Modes.Hub;
using Qirvane.Game.Screens.Modes.Stage;
using Qirvane.Game.UI;
using E = Qirvane.DesignData.Engine.CommDefine.ATTRIBUTIONEVENT;

namespace Qirvane.Game.Flow.Stage;

/// <summary>
/// The hero fell: 3 s of defeat colours with input blocked while the stage runs on, then the defeat screen with its
/// choices: the same stage again, a revival, or a fresh hero. The back key may put the defeat screen away, and with it
/// its automatic choice: the lost stage then waits with the hub free (to change the options, say), and the screen comes
/// back, counting afresh, once a screen the player opened meanwhile has closed and none is left open.
/// </summary>
public sealed class InGamePhaseAdventureStageFail(UIGameManager? uiGameManager, UIGameModeAdventure? uiGameMode, UnitManager unitManager,
    GameCameraManager? cameraManager, Func<InGamePhaseType, InGamePhase?>? onChangeGamePhase)
    : InGamePhase(uiGameManager, uiGameMode, unitManager, cameraManager, onChangeGamePhase)
{
    public const float DefeatSeconds = 3f;

    readonly UIGameModeAdventure? m_getUIGameModeAdventure = uiGameMode;
    StageFailPhase m_ePhase;
    float m_fWaitTime;
    bool m_bScreenOpenedWhileAway;
    Action<string>? OnChangeCharacterEvent;
    Action<string>? OnRevivalEvent;

    public override InGamePhaseType GetGameModePhaseType() => InGamePhaseType.IGPT_StageFail;

    public void SetEvent(Action<string>? onChangeCharacter, Action<string>? onRevival)
    {
        OnChangeCharacterEvent = onChangeCharacter;
        OnRevivalEvent = onRevival;
    }

    public override void OnStart()
    {
        base.OnStart();
        m_ePhase = StageFailPhase.SCP_ColorGrading;
        m_fWaitTime = DefeatSeconds;
        m_bScreenOpenedWhileAway = false;
        m_getGameCameraManager?.OnStartColorGrading();
        m_getUIGameManager?.OnClickLootItemClose();
        m_getUIGameModeAdventure?.OnPlayerUnitDead();
        m_getUIGameManager?.OnShowInGameBlockScreen();
    }

    public override void OnUpdate()
    {
        base.OnUpdate();
        if (m_ePhase == StageFailPhase.SCP_End) BringBackDefeat();
        if (m_fWaitTime <= 0f) return;
        if (!Qirvane.Engine.Core.Clock.CountDown(ref m_fWaitTime, DeltaTime)) return;
        if (m_ePhase != StageFailPhase.SCP_ColorGrading) return;
        ShowStageFailResult();
        m_ePhase = StageFailPhase.SCP_End;
    }

    void ShowStageFailResult()
    {
        WebNetwork.Instance?.OnSendStageFail(null, null);
        m_getUIGameManager?.OnHideInGameBlockScreen();
        OpenDefeat();
    }

    /// <summary>
    /// The defeat screen put away with no choice made comes back when the main stack has had a screen of the player's
    /// and has none left; until then nothing is chosen for him.
    /// </summary>
    void BringBackDefeat()
    {
        if (!m_bActive || PopUpManager.Instance is not { } stack) return;
        if (stack.IsPopupUIOpened((int)UI_ID.UI_STAGE_DEFEAT)) m_bScreenOpenedWhileAway = false;
        else if (stack.GetOpenPopupCount() > 0) m_bScreenOpenedWhileAway = true;
        else if (m_bScreenOpenedWhileAway)
        {
            m_bScreenOpenedWhileAway = false;
            OpenDefeat();
        }
    }

    void OpenDefeat()
    {
        if (PopUpManager.Instance?.OpenPopUpUI(UI_ID.UI_STAGE_DEFEAT) is not UIStageDefeat defeat) return;
        defeat.SetEvent(OnEnd, OnStageRevival, OnStageContinue);
        if (Qirvane.Game.PlayerState.PlayerGameInfo.Instance is { } info) defeat.SetInfo(info);
    }

    public void OnStageContinue(string strData)
    {
        if (OnChangeCharacterEvent is null || OnChangeGamePhaseEvent is null) return;
        OnChangeCharacterEvent(strData);
        OnChangeGamePhaseEvent(InGamePhaseType.IGPT_Play);
        AttributionManager.Instance?.AttributionTracking(E.continue_stage);
        m_bActive = false;
        CloseDefeat();
    }

    public void OnStageRevival(string strData)
    {
        if (OnRevivalEvent is not null)
        {
            OnChangeGamePhaseEvent?.Invoke(InGamePhaseType.IGPT_Play);
            OnRevivalEvent(strData);
            AttributionManager.Instance?.AttributionTracking(E.revival_stage);
        }
        CloseDefeat();
    }

    static void CloseDefeat() => PopUpManager.Instance?.ClosePopUpUI(UI_ID.UI_STAGE_DEFEAT);

    public override void OnEnd()
    {
        base.OnEnd();
        ChangePhase(InGamePhaseType.IGPT_End);
    }
}
