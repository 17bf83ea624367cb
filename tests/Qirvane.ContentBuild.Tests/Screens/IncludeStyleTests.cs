using Qirvane.ContentBuild.Art;
using Qirvane.ContentBuild.Pipeline;
using Qirvane.ContentBuild.Screens;
using Qirvane.Engine.Canvas;
using Qirvane.Engine.Hosting;
using Qirvane.Engine.Resources;
using Qirvane.Engine.Templates;
using Qirvane.Engine.Templates.Serialization;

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
        var outcome = new ContentPipeline([new AtlasStep(), new ScreensStep()]).Run(sample.Context());
        Assert.Empty(outcome.Problems);

        using var host = new HeadlessHost();
        var decoders = new AssetDecoders();
        BuiltTemplateReader.Register(decoders);
        var plates = new ResourceLibrary(sample.Output, decoders).Load<Template>(AssetKind.Template, "UI/Prefabs/UI_TestPlates")!.Instantiate();
        string Face(string name) => plates.Transform.Find(name)!.SceneObject.GetComponent<Image>()!.SpriteName!;
        Assert.Equal(("ui_panel", "ui_counter"), (Face("own"), Face("restyled")));
    }
}
