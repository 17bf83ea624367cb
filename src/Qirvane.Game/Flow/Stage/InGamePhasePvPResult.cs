using Qirvane.Game.Combat.Registry;
using Qirvane.Game.Flow.Camera;
using Qirvane.Game.Flow.Hud;
using Qirvane.Game.Screens.Modes.Duel;

namespace Qirvane.Game.Flow.Stage;

/// <summary>
/// What the duel's win, draw and defeat phases share: 2 s after the start the result screen opens once, and its close
/// leads on to the closing phase.
/// </summary>
public abstract class InGamePhasePvPResult(UIGameManager? uiGameManager, UIGameModePvP? uiGameMode, UnitManager unitManager,
    GameCameraManager? cameraManager, Func<InGamePhaseType, InGamePhase?>? onChangeGamePhase)
    : InGamePhase(uiGameManager, uiGameMode, unitManager, cameraManager, onChangeGamePhase)
{
    public const float WaitSeconds = 2f;

    protected float m_fWaitTime;
    protected int m_nTierResult;

    public void SetTierScore(int nScore) => m_nTierResult = nScore;

    public int GetTierScore() => m_nTierResult;

    public override void OnStart()
    {
        base.OnStart();
        m_fWaitTime = WaitSeconds;
    }

    public override void OnUpdate()
    {
        base.OnUpdate();
        if (m_fWaitTime <= 0f) return;
        if (Qirvane.Engine.Core.Clock.CountDown(ref m_fWaitTime, DeltaTime)) OpenResult();
    }

    /// <summary>Opens the result screen, with <see cref="OnOK"/> as its OK callback.</summary>
    protected abstract void OpenResult();

    public override void OnEnd()
    {
        if (!m_bActive) return;
        base.OnEnd();
        OnChangeGamePhaseEvent?.Invoke(InGamePhaseType.IGPT_End);
    }

    public bool OnOK()
    {
        OnEnd();
        return true;
    }
}
