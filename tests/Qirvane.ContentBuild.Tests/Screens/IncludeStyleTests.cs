/*
 * Builds a small part with a style of its own, includes it twice in one screen, once plain and
 * once with another style, and compares the sprites the two copies end up with.
 */
using Qirvane.Engine.Canvas;
using Qirvane.Engine.Hosting;

namespace Qirvane.ContentBuild.Tests.Screens;

/// <summary>An included widget under the keys its including widget gives, a style among them.</summary>
[Collection(WorldCollection.Name)]
public sealed class IncludeStyleTests
{
    [Fact]
    public void A_style_given_with_an_include_replaces_the_included_widgets_own_and_a_widget_without_one_keeps_it()
    {
        using var sample = new SampleContent();
        sample.Write("screens/parts/test_plate.yaml", "name: plate\nstyle: panel\nsize: [100, 40]\n");
        sample.Write("screens/test_plates.yaml", """
            name: UI_TestPlates
            folder: Prefabs
            canvas: false
            size: [400, 100]
            children:
              - { include: parts/test_plate.yaml, name: own }
              - { include: parts/test_plate.yaml, name: restyled, style: counter }
            """);
        // The host must exist before BuildScreen, which instantiates the template in the host's
        // world.
        using var host = new HeadlessHost();
        var plates = sample.BuildScreen("UI_TestPlates");
        // Reads the sprite name that the style left on the image: panel gives ui_panel and counter
        // gives ui_counter.
        string Face(string name) => plates.Transform.Find(name)!.SceneObject.GetComponent<Image>()!.SpriteName!;
        Assert.Equal(("ui_panel", "ui_counter"), (Face("own"), Face("restyled")));
    }
}
