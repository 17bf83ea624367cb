/*
 * Checks how images turn a sprite, a fill or a slice into vertices, when they take the pointer
 * without being drawn, and how toggles share a group. The drawing tests set up an Image on a
 * CanvasFixture canvas and call BuildDrawLists again after a change, since the vertices they read
 * come from the latest build. The pointer checks move the pointer and step the host before reading
 * HitGraphic. Vertex positions are in screen units, with the canvas centre at (640, 360).
 */
using Qirvane.Engine.Canvas;
using Qirvane.Engine.Maths;
using Qirvane.Engine.Rendering;
using static Qirvane.Engine.Tests.CanvasFixture;

namespace Qirvane.Engine.Tests;

public sealed class CanvasImageTests
{
    static SpriteAtlas Atlas() => new("ui", new Texture("ui", 64, 32),
        [new SpriteRect("frame", 0, 0, 32, 32, 4, 6, 8, 10), new SpriteRect("icon", 32, 8, 24, 16)]);

    [Fact]
    public void Sprites_by_name_native_size_and_a_missing_name_is_harmless()
    {
        using var f = new CanvasFixture();
        SpriteLibrary.For(f.World).Add(Atlas());
        var canvas = f.MakeCanvas();
        var icon = Box(canvas.Transform, "icon", 0f, 0f, 10f, 10f);
        icon.SpriteName = "icon";
        icon.SetNativeSize();
        Assert.Equal(new Vector2(24f, 16f), ((RectNode)icon.Transform).Size);
        // Texels from the top left become texture coordinates from the bottom left.
        Assert.Equal(new PixelRect(0.5f, 0.25f, 0.375f, 0.5f), icon.Sprite!.Uv);

        var lost = Box(canvas.Transform, "lost", 100f, 0f, 10f, 10f);
        lost.SpriteName = "img_panel_09";
        Assert.True(lost.IsSpriteMissing);
        Assert.Contains("img_panel_09", SpriteLibrary.For(f.World).MissingNames);
        // With no sprite to measure, this must neither throw nor stop the box from being hit
        // below.
        lost.SetNativeSize();

        var layer = Assert.Single(f.Registry.BuildDrawLists());
        // The four vertices are the icon's single quad; the image with the lost name adds none.
        Assert.Equal(4, layer.DrawList.VertexCount);
        // Still takes the pointer like any image.
        f.MoveTo(Screen(100f, 0f));
        Assert.Same(lost, f.Registry.Input.HitGraphic);
    }

    [Fact]
    public void A_click_block_too_faint_to_see_takes_taps_but_draws_nothing()
    {
        using var f = new CanvasFixture();
        var canvas = f.MakeCanvas();
        var block = Box(canvas.Transform, "block", 0f, 0f, 200f, 200f);
        block.Colour = new Colour(0f, 0f, 0f, 1f / 255f);
        Assert.Equal(0, Assert.Single(f.Registry.BuildDrawLists()).DrawList.VertexCount);
        f.MoveTo(Screen(0f, 0f));
        Assert.Same(block, f.Registry.Input.HitGraphic);

        // Two levels in 255 can be seen over a bright picture, and are drawn.
        block.Colour = new Colour(0f, 0f, 0f, 2f / 255f);
        Assert.Equal(4, Assert.Single(f.Registry.BuildDrawLists()).DrawList.VertexCount);
    }

    /// <summary>
    /// NaN needs its own case because it compares false with both bounds, so a plain clamp would
    /// let it through.
    /// </summary>
    [Theory]
    [InlineData(0.25f, 0.25f)]
    [InlineData(-1f, 0f)]
    [InlineData(7f, 1f)]
    [InlineData(float.NaN, 0f)]
    public void Fill_is_clamped_and_nan_is_zero(float set, float read)
    {
        var image = new Image { FillAmount = set };
        Assert.Equal(read, image.FillAmount);
    }

    [Fact]
    public void Bars_dials_and_nine_slices_draw_the_right_part()
    {
        using var f = new CanvasFixture();
        SpriteLibrary.For(f.World).Add(Atlas());
        var canvas = f.MakeCanvas();
        var bar = Box(canvas.Transform, "bar", 0f, 0f, 200f, 20f);
        bar.Kind = ImageKind.Filled;
        bar.FillAmount = 0.25f;
        var layer = Assert.Single(f.Registry.BuildDrawLists());
        var v = layer.DrawList.Vertices;
        // The bar is 200 wide about x 640, so it starts at 540, and a quarter of it reaches 50
        // units further.
        Assert.Equal(540f, v[0].Position.X);
        Assert.Equal(590f, v[1].Position.X);

        bar.FillMethod = FillMethod.Radial;
        bar.FillAmount = 0.5f;
        f.Registry.BuildDrawLists();
        // Half a dial comes out as 24 quads of four vertices. The layer of the first build is read
        // again here, so a new build has to refill the same draw list.
        Assert.Equal(24 * 4, layer.DrawList.VertexCount);
        bar.FillAmount = 0f;
        f.Registry.BuildDrawLists();
        Assert.Equal(0, layer.DrawList.VertexCount);

        // FillAmount is still 0 from the step above, yet nine quads are expected: a sliced image
        // does not go by it.
        bar.Kind = ImageKind.Sliced;
        bar.SpriteName = "frame";
        ((RectNode)bar.Transform).SizeDelta = new Vector2(100f, 60f);
        f.Registry.BuildDrawLists();
        Assert.Equal(9 * 4, layer.DrawList.VertexCount);
        // The lower left corner keeps its border size: 4 wide, 6 high.
        var corner = layer.DrawList.Vertices;
        // The 100 by 60 box about (640, 360) starts at (590, 330). Vertex 2 is the corner opposite
        // vertex 0 in the first slice.
        Assert.Equal(new Vector2(590f, 330f), corner[0].Position);
        Assert.Equal(new Vector2(594f, 336f), corner[2].Position);
    }

    [Fact]
    public void Toggles_flip_on_click_and_a_group_keeps_one_on()
    {
        using var f = new CanvasFixture();
        var canvas = f.MakeCanvas();
        var group = canvas.SceneObject.AddComponent<ToggleGroup>();
        var a = Box(canvas.Transform, "a", -100f, 0f, 60f, 60f).SceneObject.AddComponent<Toggle>();
        var b = Box(canvas.Transform, "b", 100f, 0f, 60f, 60f).SceneObject.AddComponent<Toggle>();
        a.Mark = Box(a.Transform, "mark", 0f, 0f, 30f, 30f);
        a.Group = group;
        b.Group = group;
        var changes = new List<string>();
        a.OnValueChanged.AddListener(on => changes.Add($"a {on}"));
        b.OnValueChanged.AddListener(on => changes.Add($"b {on}"));

        f.Click(Screen(-100f, 0f));
        Assert.True(a.IsOn);
        Assert.True(a.Mark.Enabled);
        f.Click(Screen(100f, 0f));
        // A click on the toggle that is already on must neither turn it off nor report a change.
        f.Click(Screen(100f, 0f));
        // Turning b on switches a off first, so a's change is heard before b's.
        Assert.Equal(["a True", "a False", "b True"], changes);
        Assert.True(b.IsOn);
        Assert.False(a.Mark.Enabled);
    }
}
