using Qirvane.Engine.Animation;
using Qirvane.Engine.Core;

namespace Qirvane.Engine.Particles;

/// <summary>
/// Runs the emitters of a world: they simulate in frame step 6 by the frame time, and write their quads in step 8,
/// once the late frame hooks have placed the camera they face.
/// </summary>
public sealed class ParticleSimulation : IFrameSystem
{
    readonly RunList<ParticleSystem> m_systems = new();

    internal ParticleSimulation() => Drawing = new ParticleDrawing(this);

    public FramePhase Phase => FramePhase.Advance;

    public int Order => 10;

    public int Count => m_systems.Count;

    internal ParticleDrawing Drawing { get; }

    public static ParticleSimulation Of(World world)
    {
        if (world.TryGetService<ParticleSimulation>() is { } simulation) return simulation;
        MotionSystems.Install(world);
        return world.GetService<ParticleSimulation>();
    }

    public void Run(World world) => m_systems.ForEach(world.Clock.DeltaTime, static (p, s) => p.Advance(s), "particles");

    internal void Add(ParticleSystem system) => m_systems.Add(system);

    internal void Remove(ParticleSystem system) => m_systems.Remove(system);

    internal void WriteMeshes() => m_systems.ForEach(0, static (p, _) => p.WriteMesh(), "particle mesh");
}
