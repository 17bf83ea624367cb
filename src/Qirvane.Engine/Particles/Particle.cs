using Qirvane.Engine.Maths;

namespace Qirvane.Engine.Particles;

/// <summary>One live particle, in its emitter's simulation space.</summary>
struct Particle
{
    public Vector3 Position;
    public Vector3 Velocity;
    public float StartSize;
    public Colour StartColour;
    public float Age;
    public float Lifetime;
    public float Gravity;
}
