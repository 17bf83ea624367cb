namespace Qirvane.Engine.Particles;

/// <summary>
/// Where particles are born and which way they set off, in the emitter's own frame. Cones open along +z from a disc
/// in the XY plane; circles lie in the XY plane and throw outwards in it.
/// </summary>
public enum EmitterShape
{
    /// <summary>At the origin, in any direction.</summary>
    Point,

    /// <summary>Inside (or on) a sphere, outwards.</summary>
    Sphere,

    /// <summary>From a disc, along +z, spread up to the cone's angle.</summary>
    Cone,

    /// <summary>Inside (or on the rim of) a circle, outwards.</summary>
    Circle,
}
