namespace Qirvane.Engine.Core;

/// <summary>Reusable: a routine may keep one and yield it again.</summary>
public sealed class WaitSeconds(float seconds)
{
    public float Seconds { get; set; } = seconds;
}
