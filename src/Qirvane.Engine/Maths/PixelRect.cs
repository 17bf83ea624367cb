/*
 * Describes a rectangle by its lower corner and size, and derives its edges, hit tests and
 * intersections from them.
 */
namespace Qirvane.Engine.Maths;

/// <summary>A rectangle in pixels or canvas units, origin bottom Left, compared exactly.</summary>
public readonly record struct PixelRect(float X, float Y, float Width, float Height)
{
    public float XMin => X;
    public float YMin => Y;
    public float XMax => X + Width;
    public float YMax => Y + Height;
    public Vector2 Center => new(X + Width * 0.5f, Y + Height * 0.5f);
    public Vector2 Size => new(Width, Height);

    /// <summary>
    /// Lower edges count and upper edges do not: X 0 with Width 10 holds 0 but not 10, so adjoining
    /// rectangles never share a point.
    /// </summary>
    public bool Contains(Vector2 point) => point.X >= X && point.X < XMax && point.Y >= Y && point.Y < YMax;

    public bool Overlaps(PixelRect other) => other.XMax > X && other.X < XMax && other.YMax > Y && other.Y < YMax;

    public PixelRect Intersect(PixelRect other)
    {
        var Left = MathF.Max(X, other.X);
        var bottom = MathF.Max(Y, other.Y);
        var Right = MathF.Min(XMax, other.XMax);
        var top = MathF.Min(YMax, other.YMax);
        // Disjoint spans get size 0, not a negative one: 0..10 against 20..30 gives Left 20 and
        // Width 0.
        return new PixelRect(Left, bottom, MathF.Max(0f, Right - Left), MathF.Max(0f, top - bottom));
    }
}
