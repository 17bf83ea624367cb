using Qirvane.Engine.Core;
using Qirvane.Engine.Rendering;

namespace Qirvane.Game.Flow.Camera;

/// <summary>The colour grading of a camera: its saturation, 0 the normal colours to 1 the grey of a defeat, drawn over the whole world.</summary>
public sealed class CameraColorGrading : Component
{
    float m_fSaturation;

    public float saturation
    {
        get => m_fSaturation;
        set
        {
            m_fSaturation = Math.Clamp(value, 0f, 1f);
            if (IsRunning) RenderSettings.Saturation = m_fSaturation;
        }
    }

    protected override void OnActivate() => RenderSettings.Saturation = m_fSaturation;

    // Grey must not outlive the camera that asked for it.
    protected override void OnDeactivate() => RenderSettings.Saturation = 0f;
}
