/*
 * Checks how a screen source binds fields and click handlers when a nested widget has a component
 * of its own. The same yaml serves both tests: one builds, loads and instantiates it and follows
 * the bindings, the other changes one field to name a component that is not there and reads the
 * reported problem. The sample screens are built along with it, so they have to be free of
 * problems as well.
 */
using Qirvane.ContentBuild.Art;
using Qirvane.ContentBuild.Pipeline;
using Qirvane.ContentBuild.Screens;
using Qirvane.Engine.Canvas;
using Qirvane.Engine.Hosting;
using Qirvane.Engine.Maths;
using Qirvane.Engine.Resources;
using Qirvane.Engine.Templates;
using Qirvane.Engine.Templates.Serialization;
using Qirvane.Game.Flow.Hud;

namespace Qirvane.ContentBuild.Tests.Screens;

/// <summary>A widget template whose nested widgets have fields and handlers of their own, bound as "Component.name".</summary>
[Collection(WorldCollection.Name)]
public sealed class WidgetBindingTests
{
    /// <summary>
    /// The count text lies two levels below hp, which carries UIGameItemPotion, so its field has to
    /// be found by looking up through the parents. The component before the dot decides whose
    /// member is meant. A test below expects a line number in this text, so adding or removing
    /// lines before the count entry changes that number.
    /// </summary>
    const string Bar = """
        name: UI_TestPotions
        screen: Qirvane.Game.Flow.Hud.UIGameItemManager
        folder: Prefabs
        canvas: false
        empty: [m_UIMPGameItem]
        anchor: bottom-right
        pivot: [1, 0]
        size: [200, 100]
        children:
          - name: hp
            anchor: left
            size: [88, 88]
            add: [UIGameItemPotion]
            click: UIGameItemPotion.OnClickUse
            field: m_UIHPGameItem
            children:
              - name: plate
                anchor: top
                size: [64, 24]
                children:
                  - { name: count, style: caption, anchor: stretch, text: "0", field: UIGameItemPotion.m_textCount }
          - { name: option, style: button, anchor: top-right, size: [32, 32], click: UIGameItemManager.OnClickHPMPAutoUseItemOption }
        """;

    [Fact]
    public void A_nested_widget_takes_its_own_fields_and_handlers_and_a_widget_root_keeps_its_placement()
    {
        using var sample = new SampleContent();
        sample.Write("screens/test_potions.yaml", Bar);
        var outcome = new ContentPipeline([new AtlasStep(), new ScreensStep()]).Run(sample.Context());
        Assert.Empty(outcome.Problems);

        using var host = new HeadlessHost();
        // The reader must be registered on the decoders before the template is loaded, and the
        // host must exist before it is instantiated.
        var decoders = new AssetDecoders();
        BuiltTemplateReader.Register(decoders);
        var library = new ResourceLibrary(sample.Output, decoders);
        var bar = library.Load<Template>(AssetKind.Template, "UI/Prefabs/UI_TestPotions")!.Instantiate<UIGameItemManager>();
        host.Step();

        var potion = Assert.IsType<UIGameItemPotion>(bar.m_UIHPGameItem);
        Assert.Equal("count", potion.m_textCount!.SceneObject.Name);
        // The handler belongs to the potion on the same object, not to the manager at the root,
        // and it must be bound exactly once.
        var use = Assert.Single(potion.SceneObject.GetComponent<Button>()!.OnClick.Bindings);
        Assert.Equal((potion, nameof(UIGameItemPotion.OnClickUse)), ((UIGameItemPotion)use.Target, use.Method));
        // Here the prefix names the root's component, so a button further down calls the manager
        // itself.
        var option = Assert.Single(bar.Transform.Find("option")!.SceneObject.GetComponent<Button>()!.OnClick.Bindings);
        Assert.Same(bar, option.Target);
        // With canvas false the root keeps what the source gives it: bottom-right becomes both
        // anchors at (1, 0), and the size stays 200 by 100.
        var root = (RectNode)bar.Transform;
        Assert.Equal((new Vector2(1f, 0f), new Vector2(1f, 0f), new Vector2(200f, 100f)), (root.AnchorMin, root.AnchorMax, root.SizeDelta));
    }

    [Fact]
    public void A_field_of_a_component_no_object_above_carries_is_reported_with_its_line()
    {
        using var sample = new SampleContent();
        // The replacement stays within one line, so the line numbers of the source do not move.
        sample.Write("screens/test_potions.yaml", Bar.Replace("field: UIGameItemPotion.m_textCount", "field: UIAutoSkill.m_objAuto"));
        var outcome = new ContentPipeline([new AtlasStep(), new ScreensStep()]).Run(sample.Context());
        var problem = Assert.Single(outcome.Problems);
        // The count entry is the 21st line of the yaml, counting from its name line as 1.
        Assert.Equal(21, problem.Line);
        Assert.Contains("carries a UIAutoSkill", problem.Message, StringComparison.Ordinal);
    }
}
