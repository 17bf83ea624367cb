/*
 * Checks generated geometry: the size and triangle counts of the primitive meshes, and the glyph
 * mesh that TextMesh puts on the MeshRenderer beside it. The expected values follow from half
 * extents and from segments per digit.
 */
using Qirvane.Engine.Core;
using Qirvane.Engine.Hosting;
using Qirvane.Engine.Maths;
using Qirvane.Engine.Rendering;

namespace Qirvane.Engine.Tests;

public class RenderingShapeTests
{
    /// <summary>
    /// The vector is the half size, compared with both bounds; the capsule has 1 in y because it is
    /// built 2 high.
    /// </summary>
    public static TheoryData<string, Vector3> Shapes => new()
    {
        { "cube", new Vector3(0.5f, 0.5f, 0.5f) },
        { "cylinder", new Vector3(0.5f, 0.5f, 0.5f) },
        { "capsule", new Vector3(0.5f, 1f, 0.5f) },
    };

    [Theory]
    [MemberData(nameof(Shapes))]
    public void Shapes_are_one_across_centred_on_the_origin_in_whole_triangles(string shape, Vector3 extent)
    {
        var mesh = shape switch
        {
            "cube" => PrimitiveMeshes.Cube(),
            "cylinder" => PrimitiveMeshes.Cylinder(),
            _ => PrimitiveMeshes.Capsule(2f),
        };
        Assert.Equal(0, mesh.IndexCount % 3);
        Assert.Equal(mesh.VertexCount, mesh.Normals.Length);
        Assert.True((mesh.BoundsMax - extent).Length < 1e-3f, $"{shape} reaches {mesh.BoundsMax}");
        Assert.True((mesh.BoundsMin + extent).Length < 1e-3f, $"{shape} reaches {mesh.BoundsMin}");
    }

    [Fact]
    public void A_world_text_draws_its_digits_on_its_renderer_and_leaves_gaps_for_what_it_has_no_glyph_for()
    {
        using var host = new HeadlessHost();
        var obj = new SceneObject("Index", host.World);
        var renderer = obj.AddComponent<MeshRenderer>();
        var text = obj.AddComponent<TextMesh>();
        text.Text = "18";
        // The mesh is read straight after the text is set, with no step between, so setting Text
        // must rebuild it.
        var digits = renderer.Mesh!.VertexCount;
        // "1" has two segments, "8" all seven; each segment is two quads, one for each side.
        Assert.Equal((2 + 7) * 12, digits);
        Assert.True(renderer.Mesh.BoundsMin.X < 0f && renderer.Mesh.BoundsMax.X > 0f);
        Assert.True(text.IsFullyShown);

        text.Text = "1?8";
        Assert.False(text.IsFullyShown);
        // The unknown character adds no vertices, so the count equals that of "18" although the
        // text is longer.
        Assert.Equal(digits, renderer.Mesh.VertexCount);
    }
}
