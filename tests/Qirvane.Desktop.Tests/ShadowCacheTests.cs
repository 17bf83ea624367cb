using Qirvane.Desktop.Graphics;
using Qirvane.Engine.Core;
using Qirvane.Engine.Maths;
using Qirvane.Engine.Rendering;
using static Qirvane.Desktop.Tests.RenderReadbackTests;

namespace Qirvane.Desktop.Tests;

/// <summary>The sun's map kept from frame to frame draws the same picture as a map drawn afresh every frame.</summary>
[Collection(WindowCollection.Name)]
public class ShadowCacheTests
{
    static readonly Colour Grass = new(0.2f, 0.6f, 0.2f);
    static readonly Colour Stone = new(0.8f, 0.8f, 0.8f);

    /// <summary>Props, a walker and the camera, put where each step of the run has them, whatever came before.</summary>
    sealed class Stage(World world)
    {
        readonly List<MeshRenderer> m_props = [];
        readonly Mesh m_rock = Box(new Vector3(1f, 2f, 1f), Stone);
        public required Camera Camera;
        public required MeshRenderer Walker;
        public int Layout = -1;

        public void Props(int layout)
        {
            if (layout == Layout) return;
            foreach (var prop in m_props) SceneObject.Destroy(prop.SceneObject);
            m_props.Clear();
            Layout = layout;
            for (var i = 0; i < 4; i++)
                m_props.Add(Renderer(world, $"Rock_{i}", m_rock, new Vector3(-4f + i * 2.5f + layout * 1.3f, 1f, 2f + (i % 2) * 2f - layout)));
        }

        public MeshRenderer Prop(int i) => m_props[i];

        public void Rock(Vector3 size)
        {
            var box = Box(size, Stone);
            m_rock.Set(box.Positions, box.Normals, box.Colours, box.Uvs, box.Indices);
        }
    }

    static Stage Build(World world)
    {
        RenderSettings.Ambient = new Colour(0.3f, 0.3f, 0.3f);
        RenderSettings.Fog = false;
        RenderSettings.ShadowsEnabled = true;
        RenderSettings.Saturation = 0f;
        var sun = new SceneObject("Sun", world);
        // A slanting sun, so that a caster's depth in the map changes with where the map is aimed.
        sun.Transform.Rotation = Rotation.Euler(55f, 35f, 0f);
        var light = sun.AddComponent<Light>();
        light.Colour = Colour.White;
        light.Intensity = 1f;
        var eye = new SceneObject("Camera", world);
        var camera = eye.AddComponent<Camera>();
        camera.IsMain = true;
        Renderer(world, "Ground", Quad(new Vector3(-60f, 0f, -30f), new Vector3(60f, 0f, 90f), Grass), Vector3.Zero).CastShadows = false;
        var walker = Renderer(world, "Walker", Box(new Vector3(0.8f, 1.8f, 0.8f), new Colour(0.7f, 0.3f, 0.2f)), Vector3.Zero);
        var stage = new Stage(world) { Camera = camera, Walker = walker };
        stage.Props(0);
        return stage;
    }

    static void Walk(Stage s)
    {
        var step = new Vector3(0.21f, 0f, 0.33f);
        s.Camera.Transform.Position += step;
        s.Walker.Transform.Position += step;
    }

    // Each step sets everything afresh: the walker's place, which props cast and how, the rock's shape, the props'
    // layout (a new stage's props in place of the old) and the camera, which in the end follows the walker a few texels
    // a frame, the square and the depth's zero point moving with it.
    static readonly Action<Stage>[] Steps =
    [
        static s => { },
        static s => { },
        static s => s.Walker.Transform.Position = new Vector3(1.5f, 0.9f, 1f),
        static s => s.Walker.Transform.Position = new Vector3(1.5f, 2.5f, 1f),
        static s => s.Prop(1).Visible = false,
        static s => s.Prop(2).Material.SetFloat("_DissolveAmount", 0.5f),
        static s => s.Prop(3).CastShadows = false,
        static s => s.Rock(new Vector3(1.8f, 1.2f, 1.4f)),
        static s => s.Walker.Transform.Rotation = Rotation.Euler(0f, 40f, 0f),
        static s => s.Props(1),
        static s => s.Camera.Transform.Position += new Vector3(0.37f, 0f, 0.21f),
        static s => s.Walker.Transform.Position = new Vector3(-2f, 0.9f, 3f),
        static s => s.Camera.Transform.Position = new Vector3(3f, 8f, -8f),
        static s => { },
        Walk,
        Walk,
        static s => { Walk(s); s.Prop(0).Transform.Position += new Vector3(0f, 0.5f, 0f); },
        Walk,
        static s => { },
    ];

    const int Walked = 14;

    static void Reset(Stage s)
    {
        s.Props(0);
        s.Rock(new Vector3(1f, 2f, 1f));
        for (var i = 0; i < 4; i++)
        {
            s.Prop(i).Visible = true;
            s.Prop(i).CastShadows = true;
            s.Prop(i).Material.SetFloat("_DissolveAmount", 0f);
        }
        s.Walker.Transform.Position = new Vector3(0f, 0.9f, 0f);
        s.Walker.Transform.Rotation = Rotation.Identity;
        s.Camera.Transform.Position = new Vector3(0f, 7f, -10f);
        s.Camera.Transform.Rotation = Rotation.Euler(35f, 0f, 0f);
    }

    [Fact]
    public void A_kept_map_draws_what_a_fresh_one_does_as_casters_come_go_change_and_the_view_moves()
    {
        WindowThread.Run(() =>
        {
            using var session = new WindowSession("Qirvane shadow test");
            var stage = Build(session.World);
            var renderer = session.Host.Renderer;

            (byte[] Pixels, int Redrawn)[] Run(bool reuse)
            {
                renderer.ReusesShadows = reuse;
                Reset(stage);
                session.Frames(2);
                var shots = new (byte[], int)[Steps.Length];
                for (var i = 0; i < Steps.Length; i++)
                {
                    Steps[i](stage);
                    var shot = session.Capture();
                    Assert.True(renderer.DrewShadows, $"Step {i} should show shadows.");
                    shots[i] = (shot.Pixels, renderer.ShadowsRedrawn);
                }
                return shots;
            }

            var fresh = Run(reuse: false);
            var kept = Run(reuse: true);
            for (var i = 0; i < Steps.Length; i++)
            {
                var differ = 0;
                for (var p = 0; p < kept[i].Pixels.Length; p++)
                    if (kept[i].Pixels[p] != fresh[i].Pixels[p]) differ++;
                Assert.True(differ == 0, $"Step {i}: {differ} bytes of the picture differ from the map drawn afresh.");
            }

            // The fresh map is drawn whole every frame; the kept one only where something changed, and while the camera
            // walks, where the square moved onto.
            Assert.All(fresh, static f => Assert.True(f.Redrawn > 0));
            Assert.Equal(0, kept[1].Redrawn);
            Assert.Equal(0, kept[13].Redrawn);
            Assert.Equal(0, kept[^1].Redrawn);
            Assert.InRange(kept[2].Redrawn, 1, fresh[2].Redrawn / 4);
            for (var i = Walked; i < Steps.Length - 1; i++) Assert.InRange(kept[i].Redrawn, 1, fresh[i].Redrawn / 4);
        });
    }

    /// <summary>
    /// The map's ring kept as its square walks, jumps and turns: after each frame's clearing and drawing, every texel of
    /// the square holds its own place's depth where the map says it holds one, and the far depth everywhere else.
    /// </summary>
    [Fact]
    public void The_ring_holds_each_place_of_the_square_or_the_far_depth_as_the_square_moves()
    {
        const int Size = 16;
        const long Far = -1;
        // (the square's first texel, what the view needs inside it, whether the sun turned)
        (int X, int Y, TexelRect Needed, bool Turned)[] frames =
        [
            (-8, -8, new TexelRect(2, 3, 12, 14), false),
            (-5, -10, new TexelRect(2, 3, 12, 14), false),
            (-5, -10, new TexelRect(0, 0, 16, 9), false),
            (1, -3, new TexelRect(4, 1, 16, 16), false),
            (13, 14, new TexelRect(0, 5, 10, 11), false),
            (40, -37, new TexelRect(3, 3, 13, 13), false),
            (31, -30, new TexelRect(0, 0, 16, 16), false),
            (31, -30, new TexelRect(6, 6, 9, 9), true),
            (29, -33, new TexelRect(1, 2, 15, 15), false),
        ];
        var ring = new long[Size * Size];
        Array.Fill(ring, long.MinValue);
        var cache = new ShadowCache(Size);
        var (clear, draw) = (new List<TexelRect>(), new List<TexelRect>());
        var aim = Matrix4.Identity;
        static long Place(int x, int y) => x * 100_000L + y;

        void Apply(List<TexelRect> rects, bool drawn)
        {
            foreach (var rect in rects)
                for (var piece = 0; piece < 4; piece++)
                {
                    if (!rect.InRing(Size, piece, out var part, out var x, out var y)) continue;
                    Assert.True(part.X0 >= 0 && part.Y0 >= 0 && part.X1 <= Size && part.Y1 <= Size, $"{part} lies outside the ring.");
                    for (var ty = part.Y0; ty < part.Y1; ty++)
                        for (var tx = part.X0; tx < part.X1; tx++)
                            ring[ty * Size + tx] = drawn ? Place(tx + x, ty + y) : Far;
                }
        }

        for (var f = 0; f < frames.Length; f++)
        {
            var (x0, y0, needed, turned) = frames[f];
            if (turned) aim.m00 = -aim.m00;
            var square = new TexelRect(x0, y0, x0 + Size, y0 + Size);
            cache.Plan([], aim, square, needed.Offset(x0, y0), 0, clear, draw);
            Apply(clear, drawn: false);
            Apply(draw, drawn: true);
            cache.Hold([], aim, 0);
            Assert.True(cache.Covered.Contains(needed.Offset(x0, y0)), $"Frame {f}: the map does not hold what the view needs.");
            Assert.True(square.Contains(cache.Covered), $"Frame {f}: the map holds more than its square.");
            for (var y = y0; y < y0 + Size; y++)
                for (var x = x0; x < x0 + Size; x++)
                {
                    var held = ring[((y % Size + Size) % Size) * Size + (x % Size + Size) % Size];
                    var expected = cache.Covered.Contains(new TexelRect(x, y, x + 1, y + 1)) ? Place(x, y) : Far;
                    Assert.True(held == expected, $"Frame {f}: the texel of ({x}, {y}) holds {held}, not {expected}.");
                }
        }
    }
}
