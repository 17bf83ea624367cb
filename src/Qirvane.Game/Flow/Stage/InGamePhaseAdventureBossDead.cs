/*
 * Holds the stage for two seconds once the boss is down. OnStart stops the units and arms the
 * timer, OnUpdate counts it down, and when it runs out the mode's interface is hidden and OnEnd
 * asks for the clear phase.
 */
using Qirvane.Game.Combat.Registry;
using Qirvane.Game.Flow.Camera;
using Qirvane.Game.Flow.Hud;
using Qirvane.Game.Screens.Modes.Hub;

namespace Qirvane.Game.Flow.Stage;

/// <summary>2 s after the boss fell, while its chests fly to the hero; then the clear.</summary>
public sealed class InGamePhaseAdventureBossDead(UIGameManager? uiGameManager, UIGameMode? uiGameMode, UnitManager unitManager,
    GameCameraManager? cameraManager, Func<InGamePhaseType, InGamePhase?>? onChangeGamePhase)
    : InGamePhase(uiGameManager, uiGameMode, unitManager, cameraManager, onChangeGamePhase)
{
    public const float WaitSeconds = 2f;

    float m_fWaitTime;

    public override InGamePhaseType GetGameModePhaseType() => InGamePhaseType.IGPT_AdventureBossDead;

    public override void OnStart()
    {
        base.OnStart();
        m_getUnitManager.OnStopAll(true);
        m_fWaitTime = WaitSeconds;
    }

    public override void OnUpdate()
    {
        base.OnUpdate();
        // Once the timer is no longer above zero, updates stop here, so the hide and the phase
        // change are not repeated on later frames.
        if (m_fWaitTime <= 0f) return;
        if (!Qirvane.Engine.Core.Clock.CountDown(ref m_fWaitTime, DeltaTime)) return;
        m_getUIGameMode?.OnHide();
        OnEnd();
    }

    public override void OnEnd()
    {
        base.OnEnd();
        ChangePhase(InGamePhaseType.IGPT_StageClear);
    }
}
