using Qirvane.Engine.Core;

namespace Qirvane.Engine.Canvas;

/// <summary>Frame step 8: scroll views move (drag, wheel, inertia, clamping) and raise their change events.</summary>
internal sealed class CanvasLateSystem(CanvasRegistry registry) : IFrameSystem
{
    public FramePhase Phase => FramePhase.AfterLateFrame;

    public void Run(World world) => registry.StepScrollViews(world.Clock.UnscaledDeltaTime);
}
