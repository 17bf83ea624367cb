namespace Qirvane.Desktop.Graphics;

/// <summary>
/// Which texels of an RGBA picture are wholly opaque, one bit each, taken as the picture is uploaded, and the block of
/// them a sprite's quad can be trusted to draw wholly opaque (<see cref="Inner"/>).
/// </summary>
sealed class OpaqueTexels
{
    // A block narrower or lower than this is not worth a draw of its own.
    const int Smallest = 4;

    readonly ulong[] m_bits;

    public OpaqueTexels(ReadOnlySpan<byte> rgba, int width, int height)
    {
        Width = width;
        Height = height;
        m_bits = new ulong[(width * height + 63) / 64];
        for (var i = 0; i < width * height; i++)
            if (rgba[i * 4 + 3] == 255) m_bits[i >> 6] |= 1ul << (i & 63);
    }

    public int Width { get; }

    public int Height { get; }

    public bool IsOpaque(int x, int y) => (m_bits[(y * Width + x) >> 6] & (1ul << ((y * Width + x) & 63))) != 0;

    /// <summary>
    /// The largest block of wholly opaque texels found inside texels <paramref name="x0"/>..<paramref name="x1"/> by
    /// <paramref name="y0"/>..<paramref name="y1"/> (inclusive, rows from the top), or null when none is worth drawing.
    /// The block shrinks from the side with the most texels that are not opaque until every texel left is; a hole in
    /// the middle (a ring) shrinks it to nothing.
    /// </summary>
    public (int X0, int Y0, int X1, int Y1)? Inner(int x0, int y0, int x1, int y1)
    {
        x0 = Math.Max(x0, 0);
        y0 = Math.Max(y0, 0);
        x1 = Math.Min(x1, Width - 1);
        y1 = Math.Min(y1, Height - 1);
        while (x1 - x0 + 1 >= Smallest && y1 - y0 + 1 >= Smallest)
        {
            if (AllOpaque(x0, y0, x1, y1)) return (x0, y0, x1, y1);
            // The share of each side's texels that are not opaque; the worst side goes.
            var width = x1 - x0 + 1;
            var height = y1 - y0 + 1;
            var left = Clear(x0, y0, x0, y1) / (float)height;
            var right = Clear(x1, y0, x1, y1) / (float)height;
            var bottom = Clear(x0, y1, x1, y1) / (float)width;
            var top = Clear(x0, y0, x1, y0) / (float)width;
            var worst = MathF.Max(MathF.Max(left, right), MathF.Max(top, bottom));
            if (worst == 0f)
            {
                // Every side is opaque and the hole is inside: peel the longer sides, towards it.
                if (width >= height) (x0, x1) = (x0 + 1, x1 - 1);
                else (y0, y1) = (y0 + 1, y1 - 1);
            }
            else if (worst == left) x0++;
            else if (worst == right) x1--;
            else if (worst == top) y0++;
            else y1--;
        }
        return null;
    }

    bool AllOpaque(int x0, int y0, int x1, int y1)
    {
        for (var y = y0; y <= y1; y++)
            for (var x = x0; x <= x1; x++)
                if (!IsOpaque(x, y)) return false;
        return true;
    }

    int Clear(int x0, int y0, int x1, int y1)
    {
        var count = 0;
        for (var y = y0; y <= y1; y++)
            for (var x = x0; x <= x1; x++)
                if (!IsOpaque(x, y)) count++;
        return count;
    }
}
