namespace Qirvane.Desktop.Graphics;

/// <summary>A rectangle of whole texels, <see cref="X0"/> and <see cref="Y0"/> in, <see cref="X1"/> and <see cref="Y1"/> out.</summary>
readonly record struct TexelRect(int X0, int Y0, int X1, int Y1)
{
    public static TexelRect Empty => new(0, 0, 0, 0);

    public bool IsEmpty => X1 <= X0 || Y1 <= Y0;

    public int Width => Math.Max(X1 - X0, 0);

    public int Height => Math.Max(Y1 - Y0, 0);

    /// <summary>The texels a disc of <paramref name="radius"/> texels about (<paramref name="x"/>, <paramref name="y"/>) touches, within a map of <paramref name="size"/>.</summary>
    public static TexelRect Around(float x, float y, float radius, int size)
    {
        var rect = new TexelRect(
            (int)Math.Clamp(MathF.Floor(x - radius), 0f, size), (int)Math.Clamp(MathF.Floor(y - radius), 0f, size),
            (int)Math.Clamp(MathF.Ceiling(x + radius), 0f, size), (int)Math.Clamp(MathF.Ceiling(y + radius), 0f, size));
        return rect.IsEmpty ? Empty : rect;
    }

    public TexelRect Intersect(TexelRect other)
    {
        var rect = new TexelRect(Math.Max(X0, other.X0), Math.Max(Y0, other.Y0), Math.Min(X1, other.X1), Math.Min(Y1, other.Y1));
        return rect.IsEmpty ? Empty : rect;
    }

    public bool Overlaps(TexelRect other) => !Intersect(other).IsEmpty;

    public bool Contains(TexelRect inner) =>
        inner.IsEmpty || (inner.X0 >= X0 && inner.Y0 >= Y0 && inner.X1 <= X1 && inner.Y1 <= Y1);

    public TexelRect Offset(int x, int y) => IsEmpty ? Empty : new(X0 + x, Y0 + y, X1 + x, Y1 + y);

    public int Area => Width * Height;

    /// <summary>Adds to <paramref name="into"/> the up to four rectangles that cover this one but not <paramref name="hole"/>, which it holds.</summary>
    public void Around(TexelRect hole, List<TexelRect> into)
    {
        if (IsEmpty) return;
        if (hole.IsEmpty)
        {
            into.Add(this);
            return;
        }
        void Add(TexelRect r, List<TexelRect> into)
        {
            if (!r.IsEmpty) into.Add(r);
        }
        Add(new TexelRect(X0, Y0, hole.X0, Y1), into);
        Add(new TexelRect(hole.X1, Y0, X1, Y1), into);
        Add(new TexelRect(hole.X0, Y0, hole.X1, hole.Y0), into);
        Add(new TexelRect(hole.X0, hole.Y1, hole.X1, Y1), into);
    }

    public TexelRect Union(TexelRect other) =>
        IsEmpty ? other
        : other.IsEmpty ? this
        : new(Math.Min(X0, other.X0), Math.Min(Y0, other.Y0), Math.Max(X1, other.X1), Math.Max(Y1, other.Y1));

    /// <summary>
    /// The <paramref name="piece"/>th (0 to 3) of the up to four parts this rectangle of whole-texel positions, no wider
    /// than <paramref name="size"/>, falls into in a ring of that size: the part's texels in the ring, and the position
    /// that the ring's first texel stands for in it.
    /// </summary>
    public bool InRing(int size, int piece, out TexelRect ring, out int x, out int y)
    {
        x = (int)Math.Floor(X0 / (double)size) * size + ((piece & 1) != 0 ? size : 0);
        y = (int)Math.Floor(Y0 / (double)size) * size + ((piece & 2) != 0 ? size : 0);
        ring = Intersect(new TexelRect(x, y, x + size, y + size)).Offset(-x, -y);
        return !ring.IsEmpty;
    }
}
