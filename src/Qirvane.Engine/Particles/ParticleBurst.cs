namespace Qirvane.Engine.Particles;

/// <summary>
/// A number of particles at once, <see cref="Time"/> seconds into each cycle, repeated <see cref="Cycles"/> times
/// <see cref="Interval"/> apart.
/// </summary>
public readonly record struct ParticleBurst(float Time, int MinCount, int MaxCount, int Cycles = 1, float Interval = 0.1f)
{
    public ParticleBurst(float time, int count) : this(time, count, count) { }
}
