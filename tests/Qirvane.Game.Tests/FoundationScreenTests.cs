/*
 * Checks what depends on the device's screen: the `SafeArea` component, the resolution helpers,
 * and a few small helpers for mail texts, graphics and clip players. The constructor replaces the
 * static `DeviceRequests` delegates with ones that read fields of the test, so a test changes the
 * device by assigning `m_screen` or `m_safeArea` and then stepping the world. `Dispose` puts the
 * delegates and the static sizes back, because they outlive the test.
 */
using Qirvane.Engine.Animation;
using Qirvane.Engine.Canvas;
using Qirvane.Engine.Core;
using Qirvane.Engine.Maths;
using Qirvane.Game.Foundation;

namespace Qirvane.Game.Tests;

[Collection(FoundationCollection.Name)]
public sealed class FoundationScreenTests : IDisposable
{
    readonly World m_world = new();
    /// <summary>
    /// Field initializers run before the constructor body, so these three hold the values from
    /// before the test replaced them.
    /// </summary>
    readonly Func<PixelRect> m_savedSafeArea = DeviceRequests.SafeArea;
    readonly Func<Vector2> m_savedScreen = DeviceRequests.ScreenSize;
    readonly Vector2 m_savedUiScreen = QuorinFunction.g_vUIScreen;
    PixelRect m_safeArea = new(0f, 0f, 1280f, 720f);
    Vector2 m_screen = new(1280f, 720f);
    /// <summary>
    /// Counts the safe area requests, so a test can show that none was made, which the layout alone
    /// wouldn't reveal.
    /// </summary>
    int m_safeAreaReads;

    public FoundationScreenTests()
    {
        World.Current = m_world;
        DeviceRequests.SafeArea = () =>
        {
            m_safeAreaReads++;
            return m_safeArea;
        };
        DeviceRequests.ScreenSize = () => m_screen;
    }

    public void Dispose()
    {
        DeviceRequests.SafeArea = m_savedSafeArea;
        DeviceRequests.ScreenSize = m_savedScreen;
        QuorinFunction.g_vUIScreen = m_savedUiScreen;
        // These two go back to fixed sizes, not to saved ones, so a later test finds 1280 by 720.
        QuorinFunction.g_ScreenWidth = 1280;
        QuorinFunction.g_ScreenHeight = 720;
    }

    (SafeArea Fitter, RectNode Panel) Fitted(bool assign = true)
    {
        // Builds a root with one panel. The root is inactive while the component is added and its
        // panel assigned, so the first activation already sees the rectangle, or its absence when
        // `assign` is false.
        var root = RectNode.Create("Screen");
        var panel = root.AddChild("Panel");
        panel.OffsetMin = new Vector2(10f, 10f);
        root.SceneObject.SetActive(false);
        var fitter = root.SceneObject.AddComponent<SafeArea>();
        if (assign) fitter.scalePanelRectTransform = panel;
        root.SceneObject.SetActive(true);
        return (fitter, panel);
    }

    [Fact]
    public void A_full_screen_safe_area_anchors_to_the_corners_once()
    {
        var (_, panel) = Fitted();
        Assert.Equal(new Vector2(0f, 0f), panel.AnchorMin);
        Assert.Equal(new Vector2(1f, 1f), panel.AnchorMax);
        // The anchors are written but the offsets are not: the inset of 10 set by hand is still
        // there.
        Assert.Equal(new Vector2(10f, 10f), panel.OffsetMin);

        // An unchanged safe area writes nothing: a hand-set anchor survives the frames.
        panel.AnchorMax = new Vector2(0.9f, 0.9f);
        m_world.Step(0.025);
        m_world.Step(0.025);
        Assert.Equal(new Vector2(0.9f, 0.9f), panel.AnchorMax);
    }

    [Fact]
    public void A_notch_moves_the_anchors_when_the_safe_area_changes()
    {
        m_screen = new Vector2(2340f, 1080f);
        m_safeArea = new PixelRect(0f, 0f, 2340f, 1080f);
        var (_, panel) = Fitted();
        m_safeArea = new PixelRect(88f, 0f, 2252f, 1080f);
        m_world.Step(0.025);
        // The left edge moves to 88 / 2340 ≈ 0.038, while the right edge stays at (88 + 2252) /
        // 2340 = 1.
        Assert.Equal(88f / 2340f, panel.AnchorMin.X, 6);
        Assert.Equal(1f, panel.AnchorMax.X, 6);
    }

    [Fact]
    public void Without_a_rectangle_nothing_is_read_or_written()
    {
        var (fitter, _) = Fitted(assign: false);
        // Taken after activation, so only reads made by the following frame would raise the count.
        var reads = m_safeAreaReads;
        m_world.Step(0.025);
        Assert.Equal(reads, m_safeAreaReads);
        Assert.Same(fitter.Transform, fitter.OwnPanel);
    }

    [Fact]
    public void Frame_meter_measures_over_its_window()
    {
        var (fitter, _) = Fitted();
        // 81 frames of 12.5 ms make 1.0125 s, just over one second.
        for (var i = 0; i < 81; i++) fitter.CalFPS(1f / 80f);
        // The figure is the number of frames counted, not a quotient, which would give 81 / 1.0125
        // = 80. `LimitFPS` ends at 60 for the same input.
        Assert.Equal(81f, fitter.FPS);
        Assert.Equal(60f, fitter.LimitFPS);
        Assert.Equal(81, fitter.iFrameTotalCount);
    }

    /// <summary>
    /// The render width is height · w / h, as in 1440 · 2340 / 1080 = 3120. The UI width is 720 · w
    /// / h, as in 720 · 1440 / 1080 = 960, but the last row stays at 1520 where the formula would
    /// give 1560.
    /// </summary>
    [Theory]
    [InlineData(1280f, 720f, 720, 1280, 1280f)]
    [InlineData(1440f, 1080f, 1080, 1440, 960f)]
    [InlineData(2000f, 1000f, 720, 1440, 1440f)]
    [InlineData(2340f, 1080f, 1440, 3120, 1520f)]
    public void Resolution_follows_the_screen_ratio(float w, float h, int height, int renderWidth, float uiWidth)
    {
        m_screen = new Vector2(w, h);
        QuorinFunction.g_vUIScreen = new Vector2(1280f, 720f);
        // The width passed is 0, and the render width still comes out of the height and the
        // screen's ratio.
        QuorinFunction.SetResolution(0, height);
        Assert.Equal(renderWidth, QuorinFunction.g_ScreenWidth);
        Assert.Equal(height, DeviceRequests.RenderHeight);
        Assert.Equal(uiWidth, QuorinFunction.g_vUIScreen.X);
        Assert.Equal(720f, QuorinFunction.g_vUIScreen.Y);
    }

    [Fact]
    public void Screen_rectangle_takes_the_safe_area_ratio()
    {
        var node = RectNode.Create("Screen");
        node.SizeDelta = new Vector2(100f, 50f);
        QuorinFunction.UIResolutionUpdate(node.SceneObject, new PixelRect(0f, 0f, 1200f, 600f));
        // The safe area's ratio is 1200 / 600 = 2, so the width becomes 720 · 2 = 1440; the height
        // of 50 is not touched.
        Assert.Equal(new Vector2(1440f, 50f), node.SizeDelta);
        Assert.Equal(new Vector2(1200f / 1280f, 600f / 720f), node.AnchorMax);
        // A missing object is accepted: the call must simply return.
        QuorinFunction.UIResolutionUpdate(null, new PixelRect(0f, 0f, 1f, 1f));
    }

    /// <summary>
    /// The domain needs a dot, which is why `a@b` is refused although it has text on both sides of
    /// the sign.
    /// </summary>
    [Theory]
    [InlineData("player@example.com", true)]
    [InlineData("first.last-1@mail.example.co", true)]
    [InlineData("nobody", false)]
    [InlineData("a@b", false)]
    public void Mail_addresses(string text, bool valid) => Assert.Equal(valid, QuorinFunction.IsValidEmail(text));

    [Fact]
    public void A_mail_text_made_to_crawl_is_no_address()
    {
        // Some 10,000 characters of repeated labels with an ending that can't match push a
        // backtracking pattern to try a great many splits; the time limit below catches that.
        var hostile = "a@" + string.Concat(Enumerable.Repeat("a.", 5000)) + "!";
        var watch = System.Diagnostics.Stopwatch.StartNew();
        Assert.False(QuorinFunction.IsValidEmail(hostile));
        Assert.True(watch.Elapsed < TimeSpan.FromSeconds(5));
    }

    [Fact]
    public void Graphic_alpha_and_clip_player_wrappers()
    {
        var node = RectNode.Create("Icon");
        var image = node.SceneObject.AddComponent<Image>();
        image.Colour = new Colour(0.2f, 0.4f, 0.6f, 1f);
        // Only the alpha changes; the three colour channels keep their values.
        image.Alpha(0.25f);
        Assert.Equal(new Colour(0.2f, 0.4f, 0.6f, 0.25f), image.Colour);

        var player = new SceneObject("Rig", m_world).AddComponent<ClipPlayer>();
        var shake = new TransformClip("Shake", 0.5f);
        Assert.True(player.Play(shake));
        Assert.True(player.IsPlaying(shake));
        Assert.Same(shake, player.GetState(shake));
        Assert.False(player.IsPlaying(new TransformClip("Other", 1f)));
        // Asking for the state of a null clip gives null and doesn't throw.
        Assert.Null(player.GetState(null));

        using (var log = new LogRecorder())
        {
            // The cast picks the clip overload. A null clip is answered with false and exactly one
            // error in the log, not with an exception.
            Assert.False(player.Play((TransformClip?)null));
            Assert.Equal(["[Extention]Play failed - AnimationClip is NULL."], log.Where(e => e.Level == LogLevel.Error).Select(e => e.Text));
        }
    }
}
