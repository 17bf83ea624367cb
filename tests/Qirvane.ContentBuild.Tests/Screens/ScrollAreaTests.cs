using Qirvane.Engine.Canvas;
using Qirvane.Engine.Hosting;

namespace Qirvane.ContentBuild.Tests.Screens;

/// <summary>A scroll view's node takes the pointer over its whole viewport, so a drag between its rows scrolls it.</summary>
[Collection(WorldCollection.Name)]
public sealed class ScrollAreaTests
{
    [Fact]
    public void A_scroll_view_without_a_look_gets_a_clear_hit_area_and_one_drawn_without_hits_takes_them()
    {
        using var sample = new SampleContent();
        sample.Write("screens/test_lists.yaml", """
            name: UI_TestLists
            folder: Prefabs
            canvas: false
            size: [400, 400]
            children:
              - { name: bare, anchor: top-stretch, size: [0, 200], add: [ScrollView, RectClip] }
              - { name: framed, style: counter, anchor: bottom-stretch, size: [0, 200], add: [ScrollView, RectClip] }
              - { name: plain, anchor: centre, size: [10, 10] }
            """);
        using var host = new HeadlessHost();
        var lists = sample.BuildScreen("UI_TestLists");
        Image? Look(string name) => lists.Transform.Find(name)!.SceneObject.GetComponent<Image>();

        var bare = Look("bare")!;
        Assert.True(bare.HitTarget);
        Assert.Equal(0f, bare.Colour.A);
        var framed = Look("framed")!;
        Assert.True(framed.HitTarget);
        Assert.Equal("ui_counter", framed.SpriteName);
        // A widget with no scroll view and no look stays without one.
        Assert.Null(Look("plain"));
    }
}
