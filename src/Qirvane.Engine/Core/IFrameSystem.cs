namespace Qirvane.Engine.Core;

/// <summary>A subsystem the world runs at fixed points of each frame.</summary>
public interface IFrameSystem
{
    FramePhase Phase { get; }

    /// <summary>Lower runs first among systems of one phase.</summary>
    int Order => 0;

    void Run(World world);
}
