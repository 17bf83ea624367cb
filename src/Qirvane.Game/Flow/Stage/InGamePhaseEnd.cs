using Qirvane.Game.Combat.Registry;
using Qirvane.Game.Flow.Camera;
using Qirvane.Game.Flow.Hud;
using Qirvane.Game.Foundation;
using Qirvane.Game.Screens.Modes.Hub;

namespace Qirvane.Game.Flow.Stage;

/// <summary>
/// The closing: 2 s to black with every unit held, then the interface is reset and the mode's closing phase picks the
/// next stage. When that stage is in this scene the mode rebuilds it in place; otherwise another scene loads.
/// </summary>
public class InGamePhaseEnd(UIGameManager? uiGameManager, UIGameMode? uiGameMode, UnitManager unitManager,
    GameCameraManager? cameraManager, Func<InGamePhaseType, InGamePhase?>? onChangeGamePhase)
    : InGamePhase(uiGameManager, uiGameMode, unitManager, cameraManager, onChangeGamePhase)
{
    public const float FadeSeconds = 2f;

    protected readonly Fader m_faderAlpha = new();

    /// <summary>Set by <see cref="StageChange"/> when it has started loading another scene: nothing is rebuilt here then.</summary>
    protected bool m_bSceneLoading;

    public override InGamePhaseType GetGameModePhaseType() => InGamePhaseType.IGPT_End;

    public bool IsSceneLoading() => m_bSceneLoading;

    public override void OnStart()
    {
        base.OnStart();
        m_bSceneLoading = false;
        StageFade.Show(m_getUIGameManager, 0f);
        m_faderAlpha.ForceEnd();
        m_faderAlpha.SetCurValue(0f);
        m_faderAlpha.Start(0f, 1f, FadeSeconds, QuorinMath.EaseType.easeInOutQuart);
        m_getUnitManager.OnStopAll(true);
    }

    public override void OnUpdate()
    {
        if (!m_bActive) return;
        m_faderAlpha.Update(DeltaTime);
        StageFade.SetAlpha(m_getUIGameManager, m_faderAlpha.GetCurValue());
        if (m_faderAlpha.IsDoing()) return;
        m_getGameCameraManager?.OnInitColorGrading();
        m_getUIGameManager?.OnInitUI();
        m_getUIGameMode?.OnInitUI();
        StageChange();
        OnEnd();
    }

    public virtual void StageChange()
    {
    }
}
