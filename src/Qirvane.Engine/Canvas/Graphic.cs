using Qirvane.Engine.Core;
using Qirvane.Engine.Maths;
using Qirvane.Engine.Templates;

namespace Qirvane.Engine.Canvas;

/// <summary>
/// Something a canvas draws in its node's rectangle. A graphic under the pointer takes the pointer for its canvas,
/// even when fully transparent, unless it opts out with <see cref="HitTarget"/>.
/// </summary>
public abstract class Graphic : Component
{
    /// <summary>The colour code set; widgets tint on top of it without changing it.</summary>
    public Colour Colour { get; set; } = Colour.White;

    /// <summary>Off for graphics the pointer passes through (notices, decorations).</summary>
    public bool HitTarget { get; set; } = true;

    /// <summary>Off for a background that takes clicks on empty space but is not "the interface" (editors).</summary>
    public bool CountsAsInterface { get; set; } = true;

    /// <summary>Multiplies <see cref="Colour"/> when drawn: a button's hover, press and disabled looks.</summary>
    [NonAuthored]
    public Colour Tint { get; set; } = Colour.White;

    public RectNode? Node => IsAttached ? Transform as RectNode : null;

    /// <summary>The colour actually drawn.</summary>
    public Colour DrawColour => Colour * Tint;

    /// <summary>Adds this graphic's quads in its node's local units.</summary>
    protected internal abstract void Populate(in CanvasPainter painter, PixelRect rect);

    /// <summary>Whether a point in local units is on the graphic; the whole rectangle by default.</summary>
    protected internal virtual bool Contains(Vector2 local, PixelRect rect) => rect.Contains(local);
}
