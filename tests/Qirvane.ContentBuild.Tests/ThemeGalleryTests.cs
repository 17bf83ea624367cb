/*
 * Builds sample screens through the atlas and screens steps, loads them in a headless host and
 * checks what a player would see and touch. Load does the shared work and returns a screen that
 * has had one frame; the tests then collect canvas problems and read bound texts, and the gallery
 * test also measures bounds and clicks. Clicks arrive only because the InputState that test keeps
 * is the one Load gave to the host. Both tests end by painting a PNG, which is for viewing and is
 * not asserted on.
 */
using Qirvane.ContentBuild.Art;
using Qirvane.ContentBuild.Pipeline;
using Qirvane.ContentBuild.Screens;
using Qirvane.ContentBuild.Tests.Screens;
using Qirvane.Engine.Canvas;
using Qirvane.Engine.Canvas.Atlases;
using Qirvane.Engine.Hosting;
using Qirvane.Engine.Input;
using Qirvane.Engine.Maths;
using Qirvane.Engine.Rendering;
using Qirvane.Engine.Resources;
using Qirvane.Engine.Templates;
using Qirvane.Engine.Templates.Serialization;
using Qirvane.Testing;

namespace Qirvane.ContentBuild.Tests;

/// <summary>
/// Tests in one xUnit collection do not run in parallel with each other.
/// </summary>
[Collection(WorldCollection.Name)]
public sealed class ThemeGalleryTests
{
    [Fact]
    public void The_gallery_of_every_shared_piece_builds_and_shows_nothing_broken_at_1280x720()
    {
        using var sample = new SampleContent();
        using var host = new HeadlessHost();
        var input = new InputState();
        var screen = Load(sample, host, input, "UIThemeGallery");

        var problems = new List<string>();
        CanvasCheck.Collect(screen.Transform, problems);
        Assert.Empty(problems);

        // Every piece lies inside the 1280x720 canvas.
        var canvas = screen.SceneObject.GetComponent<Canvas>()!;
        foreach (var graphic in Graphics(screen))
        {
            var bounds = BoundsOf(canvas, graphic.Node!);
            // Half a unit of slack tolerates rounding at the edges.
            Assert.True(bounds.XMin >= -0.5f && bounds.YMin >= -0.5f && bounds.XMax <= 1280.5f && bounds.YMax <= 720.5f,
                $"{graphic.SceneObject.Name} lies outside the screen: {bounds}");
        }

        // The parts' bindings reach the screen: the close control and title, and the label slots given to buttons.
        Assert.Equal("Theme", screen.m_textTitle!.Text);
        Assert.Equal(["Cancel", "Enchant"], screen.m_textLocalize.Select(static l => l.Text));
        Assert.False(screen.Transform.Find("dialog/panel/body/controls/buttons_b/locked")!.SceneObject.GetComponent<Button>()!.Interactable);

        // Clicking the main button reaches its handler; the disabled one does not.
        const string Controls = "dialog/panel/body/controls/";
        // This click must leave both the last tab and the click count at 1; the count staying at 1
        // after the next click shows that the disabled button ran nothing.
        Click(host, input, BoundsOf(canvas, (RectNode)screen.Transform.Find(Controls + "buttons_a/main_button")!).Center);
        Assert.Equal((1, 1), (screen.m_nLastTab, screen.m_nTabClicks));
        Click(host, input, BoundsOf(canvas, (RectNode)screen.Transform.Find(Controls + "buttons_b/locked")!).Center);
        Assert.Equal(1, screen.m_nTabClicks);

        // A picture to judge it by, with the pointer resting on the first button.
        input.SetPointer(BoundsOf(canvas, (RectNode)screen.Transform.Find(Controls + "buttons_a/button")!).Center);
        // One more frame lets the input system act on the pointer before the draw lists are built.
        host.Step();
        ThemeRaster.Write(CanvasRegistry.For(host.World).BuildDrawLists(), 1280, 720, Path.Combine(RepositoryFolder.Artifacts, "screens", "theme_gallery.png"));
    }

    [Fact]
    public void The_parts_hold_their_texts_in_korean_japanese_and_chinese()
    {
        using var sample = new SampleContent();
        // The labels arguments decide what reaches m_textLocalize: the first two tabs name slots 0
        // and 1, while the third tab and the buttons pass an empty list, so exactly two texts are
        // expected there. Korean, Japanese and Chinese are mixed so that one picture shows them
        // together.
        sample.Write("screens/theme_faces.yaml", """
            name: UIThemeFaces
            screen: Qirvane.ContentBuild.Screens.SampleScreen
            folder: Prefabs
            canvas: { sort: 10, reference: [1280, 720] }
            children:
              - include: parts/dialog.yaml
                with:
                  title: 장비 강화
                  close: Close
                  size: [720, 560]
                  content:
                    - include: parts/tab_strip.yaml
                      anchor: top-stretch
                      with:
                        tabs:
                          - { include: parts/tab.yaml, with: { label: 영웅, click: OnClickTab(0), labels: "m_textLocalize[0]" }, style: tab-on, size: [160, 48] }
                          - { include: parts/tab.yaml, with: { label: アイテム, click: OnClickTab(1), labels: "m_textLocalize[1]" }, size: [160, 48] }
                          - { include: parts/tab.yaml, with: { label: 技能, click: OnClickTab(2), labels: [] }, size: [160, 48] }
                    - include: parts/list_cell.yaml
                      with: { frame: img_panel_03, icon: icon_material_01, title: 철광석, detail: 精錬の素材, value: x 24, click: OnClickTab(3) }
                      anchor: top-left
                      pos: [0, -64]
                    - include: parts/gauge.yaml
                      with: { fill: 0.5, colour: hp, text: "生命 5,000 / 10,000" }
                      anchor: top-left
                      pos: [0, -168]
                    - include: parts/currency.yaml
                      with: { icon: icon_gold, amount: "3,482,910" }
                      anchor: top-left
                      pos: [0, -216]
                    - include: parts/toggle.yaml
                      with: { label: 省電力モード, click: OnClickTab(4), face: toggle-off }
                      anchor: top-left
                      pos: [0, -272]
                    - include: parts/button.yaml
                      with: { label: 취소, click: Close, labels: [] }
                      anchor: bottom-left
                    - include: parts/main_button.yaml
                      with: { label: 一键强化, click: OnClickTab(5), labels: [] }
                      anchor: bottom-right
                      children:
                        - { name: label, style: main-label, anchor: stretch, margin: [12, 0, 12, 0], text: 一键强化 }
                        - { include: parts/badge.yaml, with: { count: "12" } }
            """);
        using var host = new HeadlessHost();
        var screen = Load(sample, host, new InputState(), "UIThemeFaces");

        var problems = new List<string>();
        CanvasCheck.Collect(screen.Transform, problems);
        Assert.Empty(problems);
        Assert.Equal(["영웅", "アイテム"], screen.m_textLocalize.Select(static l => l.Text));
        ThemeRaster.Write(CanvasRegistry.For(host.World).BuildDrawLists(), 1280, 720, Path.Combine(RepositoryFolder.Artifacts, "screens", "theme_faces.png"));
    }

    static SampleScreen Load(SampleContent sample, HeadlessHost host, InputState input, string name)
    {
        var outcome = new ContentPipeline([new AtlasStep(), new ScreensStep()]).Run(sample.Context());
        // Checked before anything is loaded, so a failure here points at the sources and not at
        // the loading.
        Assert.Empty(outcome.Problems);
        host.World.SetService(input);
        host.World.AddSystem(new InputSystem(input));
        // Loaded the way the game loads them: through a resource library over the build output.
        var decoders = new AssetDecoders();
        var library = new ResourceLibrary(sample.Output, decoders);
        // The library was given the decoders object first and it is filled here, because the atlas
        // decoder needs the library to fetch its page textures. Both registrations must come
        // before the first load.
        BuiltTemplateReader.Register(decoders);
        AtlasFile.Register(decoders, page => library.Load<Texture>(AssetKind.Texture, "UI/AtlasSprite/" + Path.GetFileNameWithoutExtension(page)));
        // The atlases go into the world's sprite library before the template is instantiated, so
        // the screen's sprites can be found from its first frame.
        foreach (var pages in library.LoadAll<List<SpriteAtlas>>(AssetKind.Atlas, "UI/AtlasSprite"))
            foreach (var atlas in pages) SpriteLibrary.For(host.World).Add(atlas);
        var screen = library.Load<Template>(AssetKind.Template, "UI/Prefabs/" + name)!.Instantiate<SampleScreen>();
        // Without this frame the caller would read the screen before the world had updated it
        // once.
        host.Step();
        return screen;
    }

    /// <summary>
    /// The node's own rectangle is taken with its pivot at the origin and then carried into canvas
    /// space: a 100 by 40 node with pivot 0.5, 0.5 runs from -50, -20 to 50, 20 before the matrix
    /// is applied.
    /// </summary>
    static PixelRect BoundsOf(Canvas canvas, RectNode node) =>
        canvas.MatrixOf(node).Bounds(new PixelRect(-node.Size.X * node.Pivot.X, -node.Size.Y * node.Pivot.Y, node.Size.X, node.Size.Y));

    static IEnumerable<Graphic> Graphics(SampleScreen screen)
    {
        var graphics = new List<Graphic>();
        screen.SceneObject.GetComponentsInChildren(graphics, false);
        // Graphics without a node are dropped because BoundsOf needs one. Objects named backdrop
        // or dialog are left out, so the bounds check does not cover them.
        return graphics.Where(static g => g.Node is not null && g.SceneObject.Name is not ("backdrop" or "dialog"));
    }

    /// <summary>
    /// Press and release each get their own frame, since setting both before one step would leave
    /// the key up when the input system looks.
    /// </summary>
    static void Click(HeadlessHost host, InputState input, Vector2 at)
    {
        input.SetPointer(at);
        input.SetKey(Key.MouseLeft, true);
        host.Step();
        input.SetKey(Key.MouseLeft, false);
        host.Step();
    }
}
