namespace Qirvane.Engine.Particles;

/// <summary>The emitter's shape and its size.</summary>
public sealed class ParticleShape
{
    public EmitterShape Kind { get; set; } = EmitterShape.Point;

    public float Radius { get; set; } = 0.5f;

    /// <summary>Half the opening of a cone, in degrees.</summary>
    public float Angle { get; set; } = 25f;

    /// <summary>Born on the surface or rim only.</summary>
    public bool FromEdge { get; set; }
}
