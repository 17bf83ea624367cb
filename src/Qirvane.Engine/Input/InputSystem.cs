using Qirvane.Engine.Core;

namespace Qirvane.Engine.Input;

/// <summary>Step 1 of the frame: the input the host queued becomes this frame's input.</summary>
public sealed class InputSystem(InputState state) : IFrameSystem
{
    public FramePhase Phase => FramePhase.Begin;

    public int Order => -100;

    public InputState State { get; } = state;

    public void Run(World world) => State.BeginFrame();
}
