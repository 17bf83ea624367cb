using Qirvane.Engine.Core;
using Qirvane.Engine.Maths;
using Qirvane.Engine.Rendering;
using Qirvane.Engine.Templates;

namespace Qirvane.Engine.Canvas;

/// <summary>
/// A sprite, or a plain colour without one, in its node's rectangle: stretched, nine-sliced or partly filled as a bar
/// or dial. A plain or fully transparent image still takes the pointer (blockers, lock covers). A sprite named but
/// absent draws nothing and harms nothing; <see cref="IsSpriteMissing"/> tells.
/// </summary>
public sealed class Image : Graphic
{
    const int DialSegments = 48;

    // A sprite given directly is kept by copies; one found by name is looked up again by each copy in its own world.
    [Authored]
    Sprite? m_given;
    Sprite? m_found;
    string? m_resolvedName;
    bool m_missing;

    public Sprite? Sprite
    {
        get
        {
            ResolveName();
            return m_given ?? m_found;
        }
        set
        {
            m_given = value;
            SpriteName = value?.Name;
        }
    }

    /// <summary>Looks the sprite up by name in the world's <see cref="SpriteLibrary"/>; null or empty clears it.</summary>
    public string? SpriteName
    {
        get;
        set
        {
            if (m_given is not null && m_given.Name != value) m_given = null;
            field = value;
            if (IsAttached) ResolveName();
        }
    }

    /// <summary>True when the sprite was asked for by a name no atlas has.</summary>
    public bool IsSpriteMissing
    {
        get
        {
            ResolveName();
            return m_missing;
        }
    }

    public ImageKind Kind { get; set; } = ImageKind.Simple;

    public FillMethod FillMethod { get; set; } = FillMethod.Horizontal;

    /// <summary>Bars: fill from the right or the top instead of the left or bottom.</summary>
    public bool FillFromEnd { get; set; }

    public bool FillClockwise { get; set; } = true;

    /// <summary>0..1; values outside are clamped and NaN counts as 0.</summary>
    public float FillAmount
    {
        get;
        set => field = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    } = 1f;

    /// <summary>Keeps the sprite's proportions inside the rectangle.</summary>
    public bool PreserveAspect { get; set; }

    /// <summary>Gives the node the sprite's size in texels.</summary>
    public void SetNativeSize()
    {
        if (Sprite is { } sprite && Node is { } node) node.SetSize(sprite.Size);
    }

    void ResolveName()
    {
        var name = SpriteName;
        if (ReferenceEquals(name, m_resolvedName) && (m_found is not null || m_missing || string.IsNullOrEmpty(name))) return;
        m_resolvedName = name;
        m_found = null;
        m_missing = false;
        if (m_given is not null || string.IsNullOrEmpty(name) || !IsAttached) return;
        m_found = SpriteLibrary.For(World).Find(name);
        m_missing = m_found is null;
    }

    protected internal override void Populate(in CanvasPainter painter, PixelRect rect)
    {
        var sprite = Sprite;
        if (m_missing) return;
        var colour = DrawColour;
        var texture = sprite?.Texture;
        var uv = sprite?.Uv ?? new PixelRect(0f, 0f, 1f, 1f);
        if (PreserveAspect && sprite is not null) rect = Fit(rect, sprite.Size);

        switch (Kind)
        {
            case ImageKind.Sliced when sprite is { HasBorder: true }:
                Sliced(painter, sprite, rect, colour);
                break;
            case ImageKind.Filled when FillMethod == FillMethod.Radial:
                Dial(painter, texture, rect, uv, colour);
                break;
            case ImageKind.Filled:
                Bar(painter, texture, rect, uv, colour);
                break;
            default:
                painter.AddRect(texture, CanvasBatchKind.Image, rect, uv, colour);
                break;
        }
    }

    static PixelRect Fit(PixelRect rect, Vector2 size)
    {
        if (size.X <= 0f || size.Y <= 0f) return rect;
        var scale = MathF.Min(rect.Width / size.X, rect.Height / size.Y);
        var w = size.X * scale;
        var h = size.Y * scale;
        return new PixelRect(rect.X + (rect.Width - w) * 0.5f, rect.Y + (rect.Height - h) * 0.5f, w, h);
    }

    void Bar(in CanvasPainter painter, Texture? texture, PixelRect rect, PixelRect uv, Colour colour)
    {
        var f = FillAmount;
        if (f <= 0f) return;
        if (FillMethod == FillMethod.Horizontal)
        {
            var w = rect.Width * f;
            var uw = uv.Width * f;
            rect = FillFromEnd ? rect with { X = rect.XMax - w, Width = w } : rect with { Width = w };
            uv = FillFromEnd ? uv with { X = uv.XMax - uw, Width = uw } : uv with { Width = uw };
        }
        else
        {
            var h = rect.Height * f;
            var uh = uv.Height * f;
            rect = FillFromEnd ? rect with { Y = rect.YMax - h, Height = h } : rect with { Height = h };
            uv = FillFromEnd ? uv with { Y = uv.YMax - uh, Height = uh } : uv with { Height = uh };
        }
        painter.AddRect(texture, CanvasBatchKind.Image, rect, uv, colour);
    }

    // The dial is a fan of thin triangles (quads with two corners shared) from the centre to the rectangle's edge.
    void Dial(in CanvasPainter painter, Texture? texture, PixelRect rect, PixelRect uv, Colour colour)
    {
        var f = FillAmount;
        if (f <= 0f) return;
        var centre = rect.Center;
        var centreUv = uv.Center;
        var sweep = f * MathF.Tau;
        var step = MathF.Tau / DialSegments;
        for (var a = 0f; a < sweep - 1e-5f; a += step)
        {
            var b = MathF.Min(a + step, sweep);
            var p0 = EdgePoint(rect, a);
            var p1 = EdgePoint(rect, b);
            painter.AddQuad(texture, CanvasBatchKind.Image, colour, centre, p0, p1, p1,
                centreUv, UvAt(rect, uv, p0), UvAt(rect, uv, p1), UvAt(rect, uv, p1));
        }
    }

    Vector2 EdgePoint(PixelRect rect, float angle)
    {
        var direction = FillClockwise ? new Vector2(MathF.Sin(angle), MathF.Cos(angle)) : new Vector2(-MathF.Sin(angle), MathF.Cos(angle));
        var half = rect.Size * 0.5f;
        var reach = MathF.Min(
            MathF.Abs(direction.X) > 1e-6f ? half.X / MathF.Abs(direction.X) : float.MaxValue,
            MathF.Abs(direction.Y) > 1e-6f ? half.Y / MathF.Abs(direction.Y) : float.MaxValue);
        return rect.Center + direction * reach;
    }

    static Vector2 UvAt(PixelRect rect, PixelRect uv, Vector2 p) =>
        new(uv.X + (p.X - rect.X) / rect.Width * uv.Width, uv.Y + (p.Y - rect.Y) / rect.Height * uv.Height);

    static void Sliced(in CanvasPainter painter, Sprite sprite, PixelRect rect, Colour colour)
    {
        var border = sprite.Border;
        // Borders shrink together when the rectangle is smaller than both borders of an axis.
        var sx = border.X + border.Z > rect.Width && border.X + border.Z > 0f ? rect.Width / (border.X + border.Z) : 1f;
        var sy = border.Y + border.W > rect.Height && border.Y + border.W > 0f ? rect.Height / (border.Y + border.W) : 1f;
        Span<float> xs = [rect.X, rect.X + border.X * sx, rect.XMax - border.Z * sx, rect.XMax];
        Span<float> ys = [rect.Y, rect.Y + border.Y * sy, rect.YMax - border.W * sy, rect.YMax];
        var uv = sprite.Uv;
        var tw = (float)sprite.Texture.Width;
        var th = (float)sprite.Texture.Height;
        Span<float> us = [uv.X, uv.X + border.X / tw, uv.XMax - border.Z / tw, uv.XMax];
        Span<float> vs = [uv.Y, uv.Y + border.Y / th, uv.YMax - border.W / th, uv.YMax];
        for (var row = 0; row < 3; row++)
        {
            for (var column = 0; column < 3; column++)
            {
                var r = new PixelRect(xs[column], ys[row], xs[column + 1] - xs[column], ys[row + 1] - ys[row]);
                var t = new PixelRect(us[column], vs[row], us[column + 1] - us[column], vs[row + 1] - vs[row]);
                painter.AddRect(sprite.Texture, CanvasBatchKind.Image, r, t, colour);
            }
        }
    }
}
