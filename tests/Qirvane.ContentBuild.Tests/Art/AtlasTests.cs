/*
 * Checks sprite packing at two levels: AtlasPacker alone on blank sprites, and AtlasStep on whole
 * content folders. The packer test inspects the returned pages for size, padding, overlap and
 * independence from input order. The step tests run on a SampleContent, then compare the problems
 * gathered in the context or read the atlas files back through AtlasFile. The last test joins both
 * levels by comparing the step's placement with a direct call to the packer.
 */
using Qirvane.ContentBuild.Art;
using Qirvane.ContentBuild.Tests.Screens;
using Qirvane.Engine.Canvas;
using Qirvane.Engine.Canvas.Atlases;

namespace Qirvane.ContentBuild.Tests.Art;

public sealed class AtlasTests
{
    /// <summary>
    /// Blank pixels, four bytes each, are enough because the tests that use these sprites look only
    /// at names, sizes and places.
    /// </summary>
    static ArtSprite Sprite(string name, int width, int height) => new(name, name, width, height, new byte[width * height * 4]);

    [Fact]
    public void Packing_fills_power_of_two_pages_without_overlap_spills_to_a_new_page_and_cuts_a_page_to_its_sprites()
    {
        // The remainders vary the sizes without randomness: widths run from 10 to 62 and heights
        // from 8 to 48, so s08 is 10 + 56 % 53 = 13 wide and 8 + 88 % 41 = 14 high. The two big
        // sprites bring the need for a second page.
        var sprites = Enumerable.Range(0, 40).Select(i => Sprite($"s{i:00}", 10 + i * 7 % 53, 8 + i * 11 % 41))
            .Append(Sprite("big_a", 1500, 1500)).Append(Sprite("big_b", 1500, 1400)).ToList();
        var pages = AtlasPacker.Pack(sprites);

        Assert.True(pages.Count >= 2);
        // side & (side - 1) is zero only for a power of two: 32 & 31 gives 0, while 48 & 47 gives
        // 32.
        Assert.All(pages, p => Assert.All([p.Width, p.Height], side => Assert.True(side is >= 16 and <= AtlasPacker.MaxPage && (side & (side - 1)) == 0)));
        // Comparing sorted names, repeats included, shows that no sprite is lost or placed twice.
        Assert.Equal(sprites.Select(s => s.Name).Order(), pages.SelectMany(p => p.Sprites).Select(p => p.Sprite.Name).Order());
        foreach (var page in pages)
        {
            var placed = page.Sprites;
            foreach (var a in placed)
            {
                Assert.True(a.X >= AtlasPacker.Padding && a.Y >= AtlasPacker.Padding);
                Assert.True(a.X + a.Sprite.Width + AtlasPacker.Padding <= page.Width && a.Y + a.Sprite.Height + AtlasPacker.Padding <= page.Height);
                // Two sprites clash when, on both axes, each starts before the other's end plus
                // Padding. A sprite at x 10 with width 20 needs its right-hand neighbour at 30 +
                // Padding or further, unless they are apart in y.
                foreach (var b in placed)
                    if (a != b)
                        Assert.False(a.X < b.X + b.Sprite.Width + AtlasPacker.Padding && b.X < a.X + a.Sprite.Width + AtlasPacker.Padding &&
                                     a.Y < b.Y + b.Sprite.Height + AtlasPacker.Padding && b.Y < a.Y + a.Sprite.Height + AtlasPacker.Padding,
                            $"{a.Sprite.Name} and {b.Sprite.Name} overlap");
            }
        }
        // The same sprites in reverse must land in the same places, so the result may not depend
        // on the order in which they are handed over.
        Assert.Equal(pages.Select(p => p.Sprites.Select(s => (s.Sprite.Name, s.X, s.Y))),
            AtlasPacker.Pack(sprites.AsEnumerable().Reverse().ToList()).Select(p => p.Sprites.Select(s => (s.Sprite.Name, s.X, s.Y))));
        Assert.Throws<ArgumentException>(() => AtlasPacker.Pack([Sprite("huge", 4000, 10)]));
        // A page its shelves do not fill is cut to the power of two that holds them.
        var shelf = Assert.Single(AtlasPacker.Pack([Sprite("wide", 1500, 10), Sprite("low", 300, 20)]));
        // Side by side the two take 1800 pixels plus padding, which fits in 2048; the taller is 20
        // high, and with padding that rounds up to 32.
        Assert.Equal((2048, 32), (shelf.Width, shelf.Height));
    }

    [Fact]
    public void The_sample_art_builds_into_atlases_the_canvas_loads_with_slices_and_pixels()
    {
        using var sample = new SampleContent();
        var context = sample.Context();
        new AtlasStep().Run(context);
        Assert.Empty(context.Problems.All);

        var dir = Path.Combine(sample.Output, "UI", "AtlasSprite");
        // The reader asks for page images by name through the callback, which looks for them
        // beside the atlas file. Single also demands that the art makes exactly one page.
        var ui = AtlasFile.Read(File.ReadAllBytes(Path.Combine(dir, "ui.atlas")), page => AtlasFile.Decode(page, File.ReadAllBytes(Path.Combine(dir, page)))).Single();
        Assert.Equal("ui_0", ui.Name);
        var bar = ui.Find("ui_title_bar")!;
        var button = ui.Find("ui_button")!;
        Assert.Equal(new Engine.Maths.Vector4(12f, 8f, 12f, 8f), bar.Border);
        Assert.Equal(new Engine.Maths.Vector4(10f, 10f, 10f, 10f), button.Border);
        Assert.Equal((32, 32), (button.Rect.Width, button.Rect.Height));

        // The button's centre is opaque white; the padding around it is clear.
        var texture = ui.Texture;
        // Pixels lie row by row with four bytes each and alpha last, hence the + 3.
        int Alpha(int x, int y) => texture.Pixels[(y * texture.Width + x) * 4 + 3];
        var centre = ((int)button.Rect.Y + 16) * texture.Width + (int)button.Rect.X + 16;
        Assert.Equal([255, 255, 255, 255], texture.Pixels.AsSpan(centre * 4, 4).ToArray());
        Assert.Equal(0, Alpha(0, 0));

        var icons = AtlasFile.Read(File.ReadAllBytes(Path.Combine(dir, "icons.atlas")), page => AtlasFile.Decode(page, File.ReadAllBytes(Path.Combine(dir, page)))).Single();
        Assert.NotNull(icons.Find("icon_star"));
        Assert.False(icons.Find("icon_star")!.HasBorder);
    }

    [Fact]
    public void Repeated_names_brackets_and_borders_that_do_not_fit_are_reported_with_their_file()
    {
        using var content = new SampleContent(withSamples: false);
        const string Square = "<svg xmlns=\"http://www.w3.org/2000/svg\" width=\"16\" height=\"16\"><rect width=\"16\" height=\"16\" fill=\"#fff\"/></svg>";
        content.Write("art/ui/icon_a.svg", Square);
        // The copy in art/ui is the one reported although it is written first, so the order of
        // writing does not decide which file keeps the name.
        content.Write("art/shop/icon_a.svg", Square);
        content.Write("art/shop/icon[b].svg", Square);
        // Opposite borders of 9 + 9 = 18 exceed the 16 pixel side.
        content.Write("art/shop/frame.svg", Square.Replace("<svg ", "<svg data-slice=\"9 9 9 9\" "));
        content.Write("art/shop/edge.svg", Square);
        content.Write("art/shop/edge.slice.yaml", "# borders\nborder: [1, 2, 3]\n");
        content.Write("art/shop/torn.svg", "<svg xmlns=\"http://www.w3.org/2000/svg\" width=\"16\"\n height=\"16\"><rect></svg>");
        var context = content.Context();
        new AtlasStep().Run(context);

        var found = context.Problems.All.Select(p => p.ToString()).ToList();
        Assert.Contains("content/art/ui/icon_a.svg: sprite name 'icon_a' is already taken by art/shop/icon_a.svg", found);
        Assert.Contains("content/art/shop/icon[b].svg: sprite name 'icon[b]' holds a bracket", found);
        Assert.Contains("content/art/shop/frame.svg:1: the borders 9 9 9 9 do not fit in 16x16", found);
        Assert.Contains("content/art/shop/edge.slice.yaml:2: a slice file gives border: [left, bottom, right, top]", found);
        Assert.Contains(found, p => p.StartsWith("content/art/shop/torn.svg:2:", StringComparison.Ordinal));
        Assert.Equal(5, found.Count);
    }

    [Fact]
    public void A_takes_file_packs_sprites_of_other_folders_in_its_atlas_and_reports_names_no_source_draws_or_taken_twice()
    {
        using var content = new SampleContent(withSamples: false);
        const string Square = "<svg xmlns=\"http://www.w3.org/2000/svg\" width=\"16\" height=\"16\"><rect width=\"16\" height=\"16\" fill=\"#fff\"/></svg>";
        content.Write("art/icons/icon_gold.svg", Square);
        content.Write("art/icons/icon_sword.svg", Square);
        content.Write("art/hud/hud_ring.svg", Square);
        content.Write("art/hud/takes.txt", "# what a fight draws\nicon_gold\n\nicon_ghost  # drawn by nothing\n");
        content.Write("art/shop/takes.txt", "icon_gold\n");
        var context = content.Context();
        new AtlasStep().Run(context);

        Assert.Equal(["content/art/hud/takes.txt:4: no source draws the sprite 'icon_ghost'", "content/art/shop/takes.txt:1: the sprite 'icon_gold' is already taken by art/hud/takes.txt:2"],
            context.Problems.All.Select(p => p.ToString()).Order(StringComparer.Ordinal));
        var dir = Path.Combine(content.Output, "UI", "AtlasSprite");
        SpriteAtlas Atlas(string atlas) => AtlasFile.Read(File.ReadAllBytes(Path.Combine(dir, atlas + ".atlas")), page => AtlasFile.Decode(page, File.ReadAllBytes(Path.Combine(dir, page)))).Single();
        string[] Names(string atlas) => new[] { "icon_gold", "icon_sword", "hud_ring" }.Where(n => Atlas(atlas).Find(n) is not null).ToArray();
        // A taken sprite moves and is not copied: icon_gold is found in hud and no longer in
        // icons.
        Assert.Equal(["icon_gold", "hud_ring"], Names("hud"));
        Assert.Equal(["icon_sword"], Names("icons"));
        // The sprites left behind keep the places and the page they had with the taken one, so their texture coordinates stay as they were.
        var whole = Assert.Single(AtlasPacker.Pack([Sprite("icon_gold", 16, 16), Sprite("icon_sword", 16, 16)]));
        var sword = whole.Sprites.Single(p => p.Sprite.Name == "icon_sword");
        var left = Atlas("icons").Find("icon_sword")!;
        Assert.Equal((sword.X, sword.Y, whole.Width, whole.Height), ((int)left.Rect.X, (int)left.Rect.Y, (int)left.Texture.Width, (int)left.Texture.Height));
    }
}
