using Qirvane.Engine.Canvas;
using Qirvane.Game.Foundation;

namespace Qirvane.Game.UI;

/// <summary>Tweens its image's alpha from 0 to <see cref="m_To"/> − <see cref="m_From"/>; templates keep <see cref="m_From"/> at 0.</summary>
public sealed class UISAniAlpha : UISAni
{
    public float m_From;
    public float m_To;

    Image? m_image;

    protected override void OnCreate()
    {
        base.OnCreate();
        m_image = GetComponent<Image>();
    }

    public override void OnStart()
    {
        base.OnStart();
        Apply(m_fader.GetCurValue());
    }

    protected override void Apply(float t)
    {
        m_image ??= GetComponent<Image>();
        m_image?.Alpha((m_To - m_From) * t);
    }
}
