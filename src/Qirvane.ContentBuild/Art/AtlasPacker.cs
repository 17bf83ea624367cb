namespace Qirvane.ContentBuild.Art;

/// <summary>
/// Packs sprites into power-of-two pages in shelves, tallest first, with clear texels between sprites so that
/// filtering never bleeds a neighbour in. Pages grow as squares from the smallest size that could hold the largest
/// sprite up to <see cref="MaxPage"/>; what still does not fit starts a new page. A page is then cut down, each side
/// to the smallest power of two that holds its sprites, since the renderer keeps every texel of a page it draws: the
/// shelves of a page that is not full leave its lower part empty. Sides of powers of two keep a sprite's texture
/// coordinates exact. The order is fixed by size and name, so the same sprites always pack the same way.
/// </summary>
public static class AtlasPacker
{
    public const int MaxPage = 2048;
    public const int Padding = 2;

    public static List<AtlasPage> Pack(IReadOnlyList<ArtSprite> sprites)
    {
        var pages = new List<AtlasPage>();
        var left = sprites.OrderByDescending(static s => s.Height).ThenByDescending(static s => s.Width)
            .ThenBy(static s => s.Name, StringComparer.Ordinal).ToList();
        foreach (var sprite in left)
            if (sprite.Width + 2 * Padding > MaxPage || sprite.Height + 2 * Padding > MaxPage)
                throw new ArgumentException($"'{sprite.Name}' ({sprite.Width}x{sprite.Height}) is larger than an atlas page of {MaxPage}.");
        while (left.Count > 0)
        {
            var size = 16;
            var largest = left.Max(static s => Math.Max(s.Width, s.Height)) + 2 * Padding;
            while (size < largest) size *= 2;
            List<PackedSprite> placed;
            while (true)
            {
                placed = Shelves(left, size, pages.Count);
                if (placed.Count == left.Count || size == MaxPage) break;
                size *= 2;
            }
            var page = new AtlasPage(Fit(placed.Max(static p => p.X + p.Sprite.Width)), Fit(placed.Max(static p => p.Y + p.Sprite.Height)));
            page.Sprites.AddRange(placed);
            pages.Add(page);
            var done = placed.Select(static p => p.Sprite).ToHashSet();
            left.RemoveAll(done.Contains);
        }
        return pages;
    }

    static int Fit(int extent)
    {
        var side = 16;
        while (side < extent + Padding) side *= 2;
        return side;
    }

    static List<PackedSprite> Shelves(List<ArtSprite> sprites, int size, int page)
    {
        var placed = new List<PackedSprite>();
        int x = Padding, y = Padding, shelf = 0;
        foreach (var sprite in sprites)
        {
            if (x + sprite.Width + Padding > size)
            {
                x = Padding;
                y += shelf + Padding;
                shelf = 0;
            }
            if (y + sprite.Height + Padding > size) continue;
            placed.Add(new PackedSprite(sprite, page, x, y));
            x += sprite.Width + Padding;
            shelf = Math.Max(shelf, sprite.Height);
        }
        return placed;
    }
}
