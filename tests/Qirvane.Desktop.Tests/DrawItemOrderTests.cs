using Qirvane.Desktop.Graphics;
using Qirvane.Engine.Core;
using Qirvane.Engine.Rendering;

namespace Qirvane.Desktop.Tests;

public sealed class DrawItemOrderTests
{
    // What a fight's camera gathers: the ground and a map's joined meshes have their centre near the camera and reach
    // far past everything on them; units and single props are small.
    [Fact]
    public void Opaque_meshes_go_nearest_first_by_their_far_side_so_the_ground_they_stand_on_is_drawn_last()
    {
        var world = new World();
        DrawItem Item(string name, float depth, float radius, int sortingOrder = 0)
        {
            var renderer = new SceneObject(name, world).AddComponent<MeshRenderer>();
            renderer.SortingOrder = sortingOrder;
            return new DrawItem { Renderer = renderer, Material = new Material(Shaders.Lit), Depth = depth, Radius = radius };
        }

        DrawItem[] items =
        [
            Item("ground", -4.5f, 342f),
            Item("decor", 5.6f, 45f),
            Item("far unit", 35f, 0.5f),
            Item("prop chunk", 27f, 18f),
            Item("near unit", 6f, 0.5f),
            Item("behind the camera", -2f, 1f),
            Item("drawn after its order", 1f, 0.5f, sortingOrder: 1),
        ];
        items.AsSpan().Sort(DrawItemOrder.Opaque);
        Assert.Equal(["behind the camera", "near unit", "far unit", "prop chunk", "decor", "ground", "drawn after its order"],
            items.Select(static i => i.Renderer.SceneObject.Name));

        // Blended things still go farthest first by their centre, whatever their size, so the look of what blends is kept.
        items.AsSpan().Sort(DrawItemOrder.Blended);
        Assert.Equal(["far unit", "prop chunk", "near unit", "decor", "behind the camera", "ground", "drawn after its order"],
            items.Select(static i => i.Renderer.SceneObject.Name));
    }
}
