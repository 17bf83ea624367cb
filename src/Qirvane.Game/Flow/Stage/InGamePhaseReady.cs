/*
 * Opens a stage by driving the full-screen image's alpha from 1 to 0. OnStart resets the display
 * and starts the fader, OnUpdate copies its value to the image and holds the units, and the frame
 * in which the fader finishes calls OnEnd, which moves on to play.
 */
using Qirvane.Game.Combat.Registry;
using Qirvane.Game.Flow.Camera;
using Qirvane.Game.Flow.Hud;
using Qirvane.Game.Foundation;
using Qirvane.Game.Screens.Modes.Hub;
using Qirvane.Game.UI;

namespace Qirvane.Game.Flow.Stage;

/// <summary>The opening: 2 s from black to clear while every unit is held still; then play starts.</summary>
public sealed class InGamePhaseReady(UIGameManager? uiGameManager, UIGameMode? uiGameMode, UnitManager unitManager,
    GameCameraManager? cameraManager, Func<InGamePhaseType, InGamePhase?>? onChangeGamePhase)
    : InGamePhase(uiGameManager, uiGameMode, unitManager, cameraManager, onChangeGamePhase)
{
    public const float FadeSeconds = 2f;

    readonly Fader m_faderAlpha = new();

    public override InGamePhaseType GetGameModePhaseType() => InGamePhaseType.IGPT_Ready;

    public override void OnStart()
    {
        base.OnStart();
        m_getGameCameraManager?.OnInitColorGrading();
        StageFade.Show(m_getUIGameManager, 1f);
        m_getUIGameManager?.OnUpdateRewardGoldExp(0, 0);
        m_getUIGameManager?.OnUpdateRewardItem(null);
        m_getUIGameMode?.OnUpdateMenuAlram();
        // The fader is a field that outlives one run, so any earlier fade is ended and the value
        // put back to 1 before the new fade starts.
        m_faderAlpha.ForceEnd();
        m_faderAlpha.SetCurValue(1f);
        m_faderAlpha.Start(1f, 0f, FadeSeconds, QuorinMath.EaseType.easeInOutQuart);
    }

    public override void OnUpdate()
    {
        if (!m_bActive) return;
        m_faderAlpha.Update(DeltaTime);
        StageFade.SetAlpha(m_getUIGameManager, m_faderAlpha.GetCurValue());
        // Repeated each frame rather than once in OnStart, so units that join during the fade are
        // held too.
        m_getUnitManager.OnStopAll(true);
        if (!m_faderAlpha.IsDoing()) OnEnd();
    }

    public override void OnEnd()
    {
        base.OnEnd();
        // Switched off rather than left at alpha 0, where it would remain an active full-screen
        // image.
        IUITools.SetActive(m_getUIGameManager?.m_imageFadeScreen?.SceneObject, false);
        ChangePhase(InGamePhaseType.IGPT_Play);
    }
}
