namespace Qirvane.Desktop.Graphics;

/// <summary>
/// Draw order within a queue: renderer order, then material order, then by distance: nearest first for opaque things
/// (hidden pixels are rejected early), farthest first for blended ones (so that they blend over what is behind).
/// </summary>
sealed class DrawItemOrder(bool backToFront) : IComparer<DrawItem>
{
    // Sorting through a cached delegate allocates nothing; sorting through the comparer would wrap it anew each time.
    public static readonly Comparison<DrawItem> Opaque = new DrawItemOrder(false).Compare;
    public static readonly Comparison<DrawItem> Blended = new DrawItemOrder(true).Compare;

    public int Compare(DrawItem a, DrawItem b)
    {
        var c = a.Renderer.SortingOrder.CompareTo(b.Renderer.SortingOrder);
        if (c != 0) return c;
        c = a.Material.DrawOrder.CompareTo(b.Material.DrawOrder);
        if (c != 0) return c;
        return backToFront ? b.Depth.CompareTo(a.Depth) : a.Depth.CompareTo(b.Depth);
    }
}
