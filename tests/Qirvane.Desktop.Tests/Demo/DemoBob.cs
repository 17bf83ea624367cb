using Qirvane.Engine.Core;
using Qirvane.Engine.Maths;
using Qirvane.Engine.Rendering;

namespace Qirvane.Desktop.Tests.Demo;

/// <summary>Keeps a figure alive on screen: a slow idle bob and turn, and now and then a hit flash.</summary>
sealed class DemoBob : Component
{
    Vector3 m_home;
    float m_time;

    public float TurnSpeed { get; set; } = 12f;

    public float FlashEvery { get; set; }

    public MeshRenderer? Body { get; set; }

    protected override void OnCreate() => m_home = Transform.LocalPosition;

    protected override void OnFrame()
    {
        m_time += SceneObject.World.Clock.DeltaTime;
        Transform.LocalPosition = m_home + new Vector3(0f, MathF.Abs(MathF.Sin(m_time * 2.2f)) * 0.06f, 0f);
        Transform.LocalRotation = Rotation.Euler(0f, 15f + MathF.Sin(m_time * 0.4f) * TurnSpeed, 0f);
        if (FlashEvery > 0f && Body is not null)
        {
            var phase = m_time % FlashEvery;
            Body.Material.SetFloat("_flash", phase < 0.15f ? 1f - phase / 0.15f : 0f);
        }
    }
}
