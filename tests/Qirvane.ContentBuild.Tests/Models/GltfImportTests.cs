/*
 * Writes a small model with SharpGLTF, imports it and checks that its nodes, mesh and clips arrive
 * in the engine's hand, which has x mirrored. The model is saved both as binary and as text, and
 * one set of expectations covers the two. The imported template is then instantiated in a headless
 * world, where its clip must move the copy's arm. A second test gives the models step a broken
 * file and expects a problem naming it.
 */
using Qirvane.ContentBuild.Models;
using Qirvane.ContentBuild.Tests.Screens;
using Qirvane.Engine.Animation;
using Qirvane.Engine.Hosting;
using Qirvane.Engine.Rendering;
using SharpGLTF.Memory;
using SharpGLTF.Schema2;
using Colour32 = Qirvane.Engine.Maths.Colour32;
using Numerics = System.Numerics;
using Vector3 = Qirvane.Engine.Maths.Vector3;

namespace Qirvane.ContentBuild.Tests.Models;

/// <summary>
/// xUnit runs the tests of one collection one after another, so the worlds started here do not
/// overlap with those of other classes in it.
/// </summary>
[Collection(WorldCollection.Name)]
public sealed class GltfImportTests
{
    /// <summary>A body with an arm, one coloured triangle on the arm, and a clip that lifts and turns the arm.</summary>
    internal static string WriteModel(string folder, string fileName)
    {
        var model = ModelRoot.CreateModel();
        var scene = model.UseScene("Default");
        // Body and arm both have an x offset other than zero; without it a missing mirror would go
        // unnoticed.
        var body = scene.CreateNode("Body");
        body.LocalMatrix = Numerics.Matrix4x4.CreateTranslation(1f, 2f, 3f);
        var arm = body.CreateNode("Arm");
        arm.LocalMatrix = Numerics.Matrix4x4.CreateTranslation(0.5f, 0f, 0f);

        var mesh = model.CreateMesh("ArmMesh");
        var primitive = mesh.CreatePrimitive();
        primitive.SetVertexAccessor("POSITION", Accessor(model, [0f, 0f, 0f, 1f, 0f, 0f, 0f, 1f, 0f], DimensionType.VEC3));
        primitive.SetVertexAccessor("NORMAL", Accessor(model, [0f, 0f, 1f, 0f, 0f, 1f, 0f, 0f, 1f], DimensionType.VEC3));
        primitive.SetVertexAccessor("COLOR_0", Accessor(model, [1f, 0f, 0f, 1f, 0f, 1f, 0f, 1f, 0f, 0f, 1f, 0.5f], DimensionType.VEC4));
        // Three indices of 4 bytes each fill the 12 bytes, copied raw to match the UNSIGNED_INT
        // encoding named below.
        var indexBytes = new byte[12];
        System.Buffer.BlockCopy(new[] { 0, 1, 2 }, 0, indexBytes, 0, 12);
        var indices = model.CreateAccessor();
        indices.SetIndexData(model.UseBufferView(indexBytes, 0, null, 0, BufferMode.ELEMENT_ARRAY_BUFFER), 0, 3, IndexEncodingType.UNSIGNED_INT);
        primitive.SetIndexAccessor(indices);
        arm.Mesh = mesh;

        var wave = model.CreateAnimation("Wave");
        wave.CreateTranslationChannel(arm, new Dictionary<float, Numerics.Vector3> { [0f] = new(0.5f, 0f, 0f), [1f] = new(0.5f, 1f, 0f) });
        wave.CreateRotationChannel(arm, new Dictionary<float, Numerics.Quaternion>
        {
            [0f] = Numerics.Quaternion.Identity,
            [1f] = Numerics.Quaternion.CreateFromAxisAngle(Numerics.Vector3.UnitY, MathF.PI / 2f),
        });
        // Both keys hold the body's own position, so the clip moves nothing. It is there as a
        // second state, which lets the test check the order of the names.
        model.CreateAnimation("Rest").CreateTranslationChannel(body, new Dictionary<float, Numerics.Vector3> { [0f] = new(1f, 2f, 3f), [2f] = new(1f, 2f, 3f) });

        var path = Path.Combine(folder, fileName);
        Directory.CreateDirectory(folder);
        // The ending picks the container; a name that does not end in exactly `.glb` is saved as
        // text.
        if (fileName.EndsWith(".glb", StringComparison.Ordinal)) model.SaveGLB(path);
        else model.SaveGLTF(path);
        return path;
    }

    /// <summary>
    /// Packs floats as raw bytes into a vertex accessor. The count is the number of vertices: 9
    /// values as VEC3 and 12 as VEC4 both give 3. Any dimension other than VEC4 is counted as three
    /// floats.
    /// </summary>
    static Accessor Accessor(ModelRoot model, float[] values, DimensionType dimensions)
    {
        var bytes = new byte[values.Length * 4];
        System.Buffer.BlockCopy(values, 0, bytes, 0, bytes.Length);
        var accessor = model.CreateAccessor();
        var count = values.Length / (dimensions == DimensionType.VEC4 ? 4 : 3);
        accessor.SetVertexData(model.UseBufferView(bytes, 0, null, 0, BufferMode.ARRAY_BUFFER), 0, count, new AttributeFormat(dimensions));
        return accessor;
    }

    [Theory]
    [InlineData("hero.glb")]
    [InlineData("hero.gltf")]
    public void A_written_model_comes_back_as_bones_meshes_and_clips_in_the_engine_s_hand(string fileName)
    {
        using var content = new SampleContent(withSamples: false);
        var file = WriteModel(Path.Combine(content.Content, "models"), fileName);
        var template = GltfImporter.Import(file);

        var body = template.Root.Transform.Find("Body")!;
        var arm = template.Root.Transform.Find("Body/Arm")!;
        // Written as x 1 and 0.5; only the sign of x changes, and the arm stays relative to the
        // body.
        Assert.Equal(new Vector3(-1f, 2f, 3f), body.LocalPosition);
        Assert.Equal(new Vector3(-0.5f, 0f, 0f), arm.LocalPosition);

        var mesh = arm.SceneObject.GetComponent<MeshRenderer>()!.Mesh!;
        Assert.Equal([new Vector3(0f, 0f, 0f), new Vector3(-1f, 0f, 0f), new Vector3(0f, 1f, 0f)], mesh.Positions);
        // Mirroring one axis turns a triangle's winding round, so two corners are swapped to keep
        // the same side in front.
        Assert.Equal([0, 2, 1], mesh.Indices);
        Assert.Equal(new Colour32(255, 0, 0, 255), mesh.Colours[0]);
        // The alpha written as 0.5 is 127.5 in bytes and is expected to round up to 128.
        Assert.Equal(new Colour32(0, 0, 255, 128), mesh.Colours[2]);

        var graph = template.Root.GetComponent<AnimationController>()!.Graph!;
        Assert.Equal(["Wave", "Rest"], graph.States.Select(s => s.Name));
        // The lift and the turn were written as two channels on one node and must come back as one
        // track.
        var track = Assert.Single(graph.Find("Wave")!.Clip!.Tracks);
        Assert.Equal("Body/Arm", track.Path);
        Assert.Equal(new Vector3(-0.5f, 1f, 0f), track.Positions![^1].Value);
        // A quarter turn about y turns the other way once x is mirrored.
        var turn = track.Rotations![^1].Value;
        // The quarter turn was written with y = sin 45° = 0.70711, so -0.70711 is expected.
        Assert.Equal((0f, -MathF.Sqrt(0.5f)), (turn.X, MathF.Round(turn.Y, 5)), new ToleranceComparer());

        // `Names` must agree with what the import gave: paths from the root, parents first, and
        // states in the file's order.
        var (bones, states) = GltfImporter.Names(file);
        Assert.Equal(["Body", "Body/Arm"], bones);
        Assert.Equal(["Wave", "Rest"], states);

        // A copy in a running world plays the clip on its own arm.
        using var host = new HeadlessHost();
        var copy = template.Instantiate();
        var controller = copy.GetComponent<AnimationController>()!;
        host.Step();
        Assert.True(controller.Play("Wave"));
        // The arm rises from 0 to 1 in one second, so its height tells how much of the clip has
        // played; twenty steps must end near the middle.
        for (var i = 0; i < 20; i++) host.Step();
        var copyArm = copy.Transform.Find("Body/Arm")!;
        Assert.InRange(copyArm.LocalPosition.Y, 0.3f, 0.7f);
        // The template's own arm has not moved: playing affects the copy alone.
        Assert.Equal(0f, arm.LocalPosition.Y);
    }

    [Fact]
    public void A_file_that_is_not_a_model_is_reported_with_its_name()
    {
        using var content = new SampleContent(withSamples: false);
        // The JSON breaks off after its first key, so it cannot be parsed.
        var file = content.Write("models/broken.gltf", "{ \"asset\": ");
        var context = content.Context();
        new ModelsStep().Run(context);
        var problem = Assert.Single(context.Problems.All);
        Assert.Equal("content/models/broken.gltf", problem.File);
        Assert.StartsWith("the file cannot be read", problem.Message, StringComparison.Ordinal);
        // Called directly, the importer throws for the same file that the step recorded as a
        // problem.
        Assert.Throws<ModelImportException>(() => GltfImporter.Import(file));
    }

    sealed class ToleranceComparer : IEqualityComparer<(float, float)>
    {
        public bool Equals((float, float) a, (float, float) b) => MathF.Abs(a.Item1 - b.Item1) < 1e-4f && MathF.Abs(a.Item2 - b.Item2) < 1e-4f;

        /// <summary>
        /// Pairs within the tolerance count as equal and so must share a hash; a constant ensures
        /// that for any two of them.
        /// </summary>
        public int GetHashCode((float, float) value) => 0;
    }
}
