/*
 * Runs the content build over a copy of the sample sources and checks the result from both ends.
 * One test loads the built screen into a headless world, compares its layout and bindings with the
 * source and clicks its controls. Another feeds damaged templates to the reader, and the last
 * repeats the whole build on one output folder to see which steps run after each change. The tests
 * that need a world create the host after the build and step it before looking at the screen.
 */
using Qirvane.ContentBuild.Art;
using Qirvane.ContentBuild.Pipeline;
using Qirvane.ContentBuild.Screens;
using Qirvane.Engine.Canvas;
using Qirvane.Engine.Canvas.Atlases;
using Qirvane.Engine.Hosting;
using Qirvane.Engine.Input;
using Qirvane.Engine.Maths;
using Qirvane.Engine.Rendering;
using Qirvane.Engine.Resources;
using Qirvane.Engine.Templates;
using Qirvane.Engine.Templates.Serialization;

namespace Qirvane.ContentBuild.Tests.Screens;

[Collection(WorldCollection.Name)]
public sealed class ScreenBuildTests
{
    [Fact]
    public void The_sample_screen_is_built_loaded_into_a_headless_world_and_its_controls_call_the_screen()
    {
        using var sample = new SampleContent();
        var outcome = new ContentPipeline([new AtlasStep(), new ScreensStep()]).Run(sample.Context());
        Assert.Empty(outcome.Problems);

        using var host = new HeadlessHost();
        // The test and the input system share this one state, so what Click writes here is what
        // the system reads on the next step.
        var input = new InputState();
        host.World.SetService(input);
        host.World.AddSystem(new InputSystem(input));
        // Loaded the way the game loads them: through a resource library over the build output.
        var decoders = new AssetDecoders();
        // The library is given the decoders while they are still empty. The registrations below
        // must come before the first load, and the atlas one needs the library to exist because
        // its callback loads the page textures through it.
        var library = new ResourceLibrary(sample.Output, decoders);
        BuiltTemplateReader.Register(decoders);
        AtlasFile.Register(decoders, page => library.Load<Texture>(AssetKind.Texture, "UI/AtlasSprite/" + Path.GetFileNameWithoutExtension(page)));
        // The atlases are added before the screen is made and stepped; the panel's sprite and its
        // border, checked further down, come from them.
        foreach (var pages in library.LoadAll<List<SpriteAtlas>>(AssetKind.Atlas, "UI/AtlasSprite"))
            foreach (var atlas in pages) SpriteLibrary.For(host.World).Add(atlas);
        var template = library.Load<Template>(AssetKind.Template, "UI/Prefabs/UISample")!;
        var screen = template.Instantiate<SampleScreen>();
        host.Step();

        // Rectangles as the source placed them: a centred panel, a stretched title bar, a row of tabs.
        var panel = (RectNode)screen.Transform.Find("panel")!;
        Assert.Equal(new Vector2(600f, 400f), panel.Size);
        var bar = (RectNode)panel.Find("title_bar")!;
        // Both anchors lie on the panel's top edge, from its left to its right end, so the size is
        // relative in x: -24 makes the bar 576 wide in the 600 wide panel, while 56 is its full
        // height.
        Assert.Equal((new Vector2(0f, 1f), new Vector2(1f, 1f)), (bar.AnchorMin, bar.AnchorMax));
        Assert.Equal(new Vector2(-24f, 56f), bar.SizeDelta);
        Assert.Equal(new Vector2(0f, -12f), bar.AnchoredPosition);
        var items = (RectNode)panel.Find("tabs/tab_items")!;
        Assert.Equal(new Vector2(190f, 0f), items.AnchoredPosition);
        Assert.Equal(new Vector2(0f, 1f), items.Pivot);

        // Bindings: fields, the label array in order, the theme's sliced panel sprite.
        Assert.Same(screen.Transform.Find("panel/title_bar/close")!.SceneObject.GetComponent<Button>(), screen.m_btnClose);
        Assert.Equal("Sample", screen.m_textTitle!.Text);
        Assert.Equal(["Heroes", "Items"], screen.m_textLocalize.Select(l => l.Text));
        Assert.Equal(new Colour32(0xC1, 0xC1, 0xC1), (Colour32)screen.m_textLocalize[0].Colour);
        var panelImage = panel.SceneObject.GetComponent<Image>()!;
        Assert.Equal(ImageKind.Sliced, panelImage.Kind);
        Assert.Equal(new Vector4(14f, 14f, 14f, 14f), panelImage.Sprite!.Border);

        // The panel spans x 340-940 and y 160-560 on the 1280x720 canvas.
        Click(host, input, new Vector2(640f, 450f));
        Assert.Equal((1, 1), (screen.m_nLastTab, screen.m_nTabClicks));
        // This point is 34 in from the panel's right edge and 40 below its top, inside the title
        // bar where the close button sits.
        Click(host, input, new Vector2(906f, 520f));
        Assert.True(screen.m_bClosed);
    }

    /// <summary>
    /// Each text breaks one rule: an unclosed object, no objects list, another format number, a
    /// parent index past the one object, an unknown component type, and a rect with two numbers.
    /// </summary>
    [Theory]
    [InlineData("{ \"format\": 1, \"name\": \"A\" ")]
    [InlineData("{ \"format\": 1, \"name\": \"A\" }")]
    [InlineData("{ \"format\": 2, \"name\": \"A\", \"objects\": [] }")]
    [InlineData("{ \"format\": 1, \"name\": \"A\", \"objects\": [ { \"name\": \"r\", \"parent\": 3 } ] }")]
    [InlineData("{ \"format\": 1, \"name\": \"A\", \"objects\": [ { \"name\": \"r\", \"parent\": -1, \"components\": [ { \"type\": \"No.Such\" } ] } ] }")]
    [InlineData("{ \"format\": 1, \"name\": \"A\", \"objects\": [ { \"name\": \"r\", \"parent\": -1, \"rect\": [1, 2] } ] }")]
    public void A_damaged_built_template_is_refused_with_a_clear_error(string json)
    {
        // Assert.Throws wants this exact type, so a raw JSON parsing error escaping from the first
        // text would fail the test.
        var refused = Assert.Throws<InvalidDataException>(() => BuiltTemplateReader.Read(json));
        Assert.False(string.IsNullOrEmpty(refused.Message));
    }

    /// <summary>
    /// Press and release are stepped separately, because a key set and cleared before a single step
    /// would leave the input system with nothing but the released state.
    /// </summary>
    static void Click(HeadlessHost host, InputState input, Vector2 at)
    {
        input.SetPointer(at);
        input.SetKey(Key.MouseLeft, true);
        host.Step();
        input.SetKey(Key.MouseLeft, false);
        host.Step();
    }

    [Fact]
    public void The_whole_build_twice_with_nothing_changed_runs_no_step_and_writes_the_same_bytes()
    {
        using var sample = new SampleContent();
        var first = new ContentPipeline(BuildSteps.All()).Run(sample.Context());
        Assert.Empty(first.Problems);
        // Sorting by path makes the two lists line up, as the file system promises no order. The
        // contents are compared, not the names.
        var written = Directory.GetFiles(Path.Combine(sample.Output, "UI"), "*", SearchOption.AllDirectories)
            .Order(StringComparer.Ordinal).Select(File.ReadAllBytes).ToList();

        // A new pipeline is built for each run, so what it skips must be known from something
        // other than the pipeline object.
        var second = new ContentPipeline(BuildSteps.All()).Run(sample.Context());
        Assert.Equal((0, BuildSteps.All().Count), (second.Ran, second.Skipped));

        // Forcing runs the steps although nothing changed, which is what lets the byte comparison
        // show that they give the same output again.
        var forced = new ContentPipeline(BuildSteps.All()).Run(sample.Context(), force: true);
        Assert.Empty(forced.Problems);
        var again = Directory.GetFiles(Path.Combine(sample.Output, "UI"), "*", SearchOption.AllDirectories)
            .Order(StringComparer.Ordinal).Select(File.ReadAllBytes).ToList();
        Assert.Equal(written, again);

        // A changed picture rebuilds the atlases, the screens that check its names and the check that holds table rows to
        // sprite names; nothing that goes into an archive changed, so the archives stay.
        File.AppendAllText(Path.Combine(sample.Content, "art", "icons", "icon_star.svg"), "\n");
        var changed = new ContentPipeline(BuildSteps.All()).Run(sample.Context());
        Assert.Equal(3, changed.Ran);

        // A removed screen source takes its built template with it.
        File.Delete(Path.Combine(sample.Content, "screens", "sample.yaml"));
        // No other source is edited, so the missing file by itself has to make the screens step
        // run again.
        Assert.Empty(new ContentPipeline(BuildSteps.All()).Run(sample.Context()).Problems);
        Assert.False(File.Exists(Path.Combine(sample.Output, "UI", "Prefabs", "UISample.template")));
    }
}
