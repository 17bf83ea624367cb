/*
 * Carries a wait length that can be changed after construction; it counts no time itself.
 */
namespace Qirvane.Engine.Core;

public sealed class WaitRealSeconds(float seconds)
{
    public float Seconds { get; set; } = seconds;
}
