using Qirvane.Game.Combat.Registry;
using Qirvane.Game.Flow.Camera;
using Qirvane.Game.Flow.Hud;
using Qirvane.Game.Screens.Modes.Hub;

namespace Qirvane.Game.Flow.Stage;

/// <summary>
/// One phase of a stage. The mode keeps one current and calls it each frame; a phase decides when it ends and asks
/// for the next one by type through its change-phase callback, which starts the new phase inside that call.
/// </summary>
public abstract class InGamePhase
{
    protected readonly GameCameraManager? m_getGameCameraManager;
    protected readonly UIGameManager? m_getUIGameManager;
    protected readonly UIGameMode? m_getUIGameMode;
    protected readonly UnitManager m_getUnitManager;
    protected bool m_bActive;
    protected bool m_bPause;
    protected readonly Func<InGamePhaseType, InGamePhase?>? OnChangeGamePhaseEvent;

    protected InGamePhase(UIGameManager? uiGameManager, UIGameMode? uiGameMode, UnitManager unitManager, GameCameraManager? cameraManager,
        Func<InGamePhaseType, InGamePhase?>? onChangeGamePhase)
    {
        m_getUIGameManager = uiGameManager;
        m_getUIGameMode = uiGameMode;
        m_getUnitManager = unitManager;
        m_getGameCameraManager = cameraManager;
        OnChangeGamePhaseEvent = onChangeGamePhase;
    }

    public abstract InGamePhaseType GetGameModePhaseType();

    public virtual void OnStart() => m_bActive = true;

    public virtual void OnUpdate() => m_getUnitManager.OnUpdate();

    public virtual void OnEnd() => m_bActive = false;

    public virtual void OnPause(bool bPause)
    {
        m_bPause = bPause;
        m_getUnitManager.OnPause(bPause);
    }

    public bool IsActive() => m_bActive;

    /// <summary>Hands over: this phase stops and the one of <paramref name="eType"/> starts at once.</summary>
    protected void ChangePhase(InGamePhaseType eType)
    {
        m_bActive = false;
        OnChangeGamePhaseEvent?.Invoke(eType);
    }

    protected static float DeltaTime => Qirvane.Engine.Core.World.Current.Clock.DeltaTime;
}
