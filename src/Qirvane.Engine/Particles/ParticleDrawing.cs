using Qirvane.Engine.Core;

namespace Qirvane.Engine.Particles;

/// <summary>Frame step 8 for particles: quads are written after the camera has moved.</summary>
sealed class ParticleDrawing(ParticleSimulation simulation) : IFrameSystem
{
    public FramePhase Phase => FramePhase.AfterLateFrame;

    public int Order => 10;

    public void Run(World world) => simulation.WriteMeshes();
}
