/*
 * Marks the current page by rewriting only the alpha of the dot's colour, each time OnActive is
 * called.
 */
using Qirvane.Engine.Canvas;
using Qirvane.Engine.Maths;

namespace Qirvane.Game.UI;

/// <summary>A page-indicator dot: full when its page shows, faint otherwise.</summary>
public sealed class UIPageDot : UIBase
{
    public Colour m_color = Colour.White;

    Image? m_imageDot;

    protected override void OnCreate()
    {
        base.OnCreate();
        m_imageDot = GetComponent<Image>();
    }

    public void OnActive(bool bActive)
    {
        // Covers a call made before OnCreate has found the image.
        m_imageDot ??= GetComponent<Image>();
        // Red, green and blue stay as set; any alpha preset in m_color is overwritten.
        m_color = new Colour(m_color.R, m_color.G, m_color.B, bActive ? 1f : 0.25f);
        if (m_imageDot is not null) m_imageDot.Colour = m_color;
    }
}
