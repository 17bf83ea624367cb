namespace Qirvane.Desktop.Graphics;

/// <summary>
/// Draw order within a queue: renderer order, then material order, then by distance. Blended things go farthest
/// first by their centre, so that they blend over what is behind. Opaque things go nearest first by the far side of
/// their bounds, so that what they hide is rejected by the depth test before it is shaded: the ground a fight stands
/// on, and the big joined meshes of a map, reach from under the camera to the horizon and have their centre close by,
/// so by its centre the ground would be drawn first and every unit and prop over it would shade its pixels again.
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
        return backToFront ? b.Depth.CompareTo(a.Depth) : (a.Depth + a.Radius).CompareTo(b.Depth + b.Radius);
    }
}
