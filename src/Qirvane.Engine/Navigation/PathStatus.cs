namespace Qirvane.Engine.Navigation;

public enum PathStatus
{
    /// <summary>The path reaches the end (snapped to the surface).</summary>
    Complete,

    /// <summary>The end cannot be reached; the path stops at the nearest reachable point.</summary>
    Partial,

    /// <summary>No path: no mesh, or the start is not near it.</summary>
    Invalid,
}
