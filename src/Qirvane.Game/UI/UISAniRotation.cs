using Qirvane.Engine.Maths;

namespace Qirvane.Game.UI;

/// <summary>Tweens the local rotation through the Euler angles (<see cref="m_To"/> − <see cref="m_From"/>) × t.</summary>
public sealed class UISAniRotation : UISAni
{
    public Vector3 m_From;
    public Vector3 m_To;

    protected override void Apply(float t) => GetTransform().LocalRotation = Rotation.Euler((m_To - m_From) * t);
}
