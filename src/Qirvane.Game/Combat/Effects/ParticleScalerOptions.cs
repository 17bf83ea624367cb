namespace Qirvane.Game.Combat.Effects;

/// <summary>What a scaling pass may touch; every switch is on, and the scaling functions take them as they come.</summary>
public sealed class ParticleScalerOptions
{
    public bool shape = true;
    public bool velocity = true;
    public bool clampVelocity = true;
    public bool force = true;
}
