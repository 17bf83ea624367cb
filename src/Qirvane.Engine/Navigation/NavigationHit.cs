using Qirvane.Engine.Maths;

namespace Qirvane.Engine.Navigation;

/// <summary>Where a walk along the surface stopped: at a boundary edge when it hit one, else at its end.</summary>
public struct NavigationHit
{
    public Vector3 Position;

    /// <summary>Horizontal, of unit length, pointing back into the walkable side; zero when nothing was hit.</summary>
    public Vector3 Normal;

    /// <summary>Distance walked on the ground plan.</summary>
    public float Distance;

    public bool Hit;
}
