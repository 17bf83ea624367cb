using Qirvane.Engine.Animation;
using Qirvane.Engine.Core;
using Qirvane.Engine.Maths;

namespace Qirvane.Engine.Particles;

/// <summary>
/// Runs the emitters of a world: they simulate in frame step 6 by the frame time, and write their quads in step 8,
/// once the late frame hooks have placed the camera they face.
/// </summary>
public sealed class ParticleSimulation : IFrameSystem
{
    readonly RunList<ParticleSystem> m_systems = new();
    readonly CameraFacing m_facing = new();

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

    internal void WriteMeshes()
    {
        m_facing.Forget();
        m_systems.ForEach(m_facing, static (p, facing) => p.WriteMesh(facing), "particle mesh");
    }

    /// <summary>
    /// The right and up of the camera that each layer's effects face, found once per layer in one pass over the
    /// emitters: no camera moves while they write their quads.
    /// </summary>
    internal sealed class CameraFacing
    {
        readonly (Vector3 Right, Vector3 Up)?[] m_layers = new (Vector3, Vector3)?[33];

        public void Forget() => Array.Clear(m_layers);

        public (Vector3 Right, Vector3 Up) For(int layer)
        {
            var slot = layer is >= 0 and < 32 ? layer : 32;
            if (m_layers[slot] is { } known) return known;
            var camera = EffectCamera.For(layer);
            var facing = camera is null ? (Vector3.Right, Vector3.Up) : (camera.Transform.Right, camera.Transform.Up);
            m_layers[slot] = facing;
            return facing;
        }
    }
}
