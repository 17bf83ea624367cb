using Qirvane.Engine.Maths;

namespace Qirvane.Game.UI;

/// <summary>Tweens the local scale from <see cref="m_From"/> to <see cref="m_To"/>.</summary>
public sealed class UISAniScale : UISAni
{
    public Vector3 m_From = Vector3.One;
    public Vector3 m_To = Vector3.One;

    public override void OnStart()
    {
        base.OnStart();
        Apply(m_fader.GetCurValue());
    }

    protected override void Apply(float t) => GetTransform().LocalScale = m_From + (m_To - m_From) * t;
}
