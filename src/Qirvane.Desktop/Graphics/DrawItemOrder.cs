namespace Qirvane.Desktop.Graphics;

/// <summary>
/// Draw order within a queue: renderer order, then material order, then by distance: nearest first for opaque things
/// (hidden pixels are rejected early), farthest first for blended ones (so that they blend over what is behind).
/// </summary>
sealed class DrawItemOrder(bool backToFront) : IComparer<DrawItem>
{
    public static readonly DrawItemOrder Opaque = new(false);
    public static readonly DrawItemOrder Blended = new(true);

    public int Compare(DrawItem a, DrawItem b)
    {
        var c = a.Renderer.SortingOrder.CompareTo(b.Renderer.SortingOrder);
        if (c != 0) return c;
        c = a.Material.DrawOrder.CompareTo(b.Material.DrawOrder);
        if (c != 0) return c;
        return backToFront ? b.Depth.CompareTo(a.Depth) : a.Depth.CompareTo(b.Depth);
    }
}
