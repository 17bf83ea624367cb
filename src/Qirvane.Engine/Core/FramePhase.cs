namespace Qirvane.Engine.Core;

/// <summary>Where in a frame a subsystem runs. Numbers follow the frame's steps.</summary>
public enum FramePhase
{
    /// <summary>
    /// Step 1: clocks and input are read, loaded scenes swapped in, outside answers delivered. Systems of negative
    /// order (input) run before the swap, the others after it.
    /// </summary>
    Begin = 1,

    /// <summary>Step 2: pointer and text events reach the canvas.</summary>
    CanvasInput = 2,

    /// <summary>Step 6: animation, clip players, cut-scenes and particles advance.</summary>
    Advance = 6,

    /// <summary>Step 8: trails sample, scroll views move and raise their events.</summary>
    AfterLateFrame = 8,
}
