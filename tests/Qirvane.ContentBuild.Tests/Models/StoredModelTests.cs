/*
 * Stores a hand-made unit as template, mesh, material and animation graph, loads it back and
 * checks that its values and references survive. The same expectations run over two kinds of
 * storage, a folder read through a resource library and an archive held in memory, with one set of
 * decoders for both. The loaded unit then enters a headless world, where its attack must swing the
 * arm and give way to idle. A last test reads a template whose mesh cannot be found and expects an
 * error with the mesh's name.
 */
using Qirvane.ContentBuild.Models;
using Qirvane.ContentBuild.Tests.Screens;
using Qirvane.Engine.Animation;
using Qirvane.Engine.Archives;
using Qirvane.Engine.Hosting;
using Qirvane.Engine.Maths;
using Qirvane.Engine.Physics;
using Qirvane.Engine.Rendering;
using Qirvane.Engine.Resources;
using Qirvane.Engine.Templates;
using Qirvane.Engine.Templates.Serialization;
using Qirvane.Engine.Trails;

namespace Qirvane.ContentBuild.Tests.Models;

/// <summary>
/// In the same xUnit collection as the other world tests, so they do not run in parallel with
/// these.
/// </summary>
[Collection(WorldCollection.Name)]
public sealed class StoredModelTests
{
    /// <summary>
    /// A unit with a capsule, a turned and scaled body, and an arm drawn with a coloured, off-centre triangle that a
    /// clip swings, carrying a trail whose tip is an object of the template.
    /// </summary>
    static StoredAssets Unit()
    {
        var mesh = new Mesh("Arm_Mesh");
        // The corners differ in position and colour, and the last has a lower alpha, so a swapped
        // vertex or a lost channel shows after loading.
        mesh.Set([new Vector3(0.5f, 0f, 0f), new Vector3(1f, 0f, 0f), new Vector3(0.5f, 1f, 0f)],
            [Vector3.Back, Vector3.Back, Vector3.Back],
            [new Colour32(200, 10, 10, 255), new Colour32(10, 200, 10, 255), new Colour32(10, 10, 200, 128)], [], [0, 1, 2]);
        var material = new Material(Shaders.Lit) { Name = "Body_Mat" };
        // Set even though the value is 0: the test later asks whether the loaded material has
        // these two properties at all.
        material.SetFloat("_flash", 0f);
        material.SetFloat("_DissolveAmount", 0f);

        var swing = new TransformClip("Plan_Swing", 1f);
        // The track finds its object by the path from the unit's root, so it must match the names
        // given to the body and arm below.
        swing.AddTrack("Body/Arm").Rotations = [new RotationKey(0f, Rotation.Identity), new RotationKey(1f, Rotation.Euler(90f, 0f, 0f))];
        var graph = new AnimationGraph { Name = "Unit_A" };
        graph.AddState("Idle", length: 1f, loop: true);
        // The attack leaves for idle at 0.9 and blends over 0.1, so it is over about one second
        // after it starts.
        graph.AddState("Attack01", swing).AddTransition("Idle", exitTime: 0.9f, duration: 0.1f);

        var template = new ModelTemplate("Unit_A");
        // Component values are held as text and parsed on loading: "0,0.9,0" must come back as the
        // vector (0, 0.9, 0).
        template.Root.Component(typeof(CapsuleCollider)).Set("Centre", "0,0.9,0");
        template.Root.Component(typeof(CapsuleCollider)).Set("Radius", "0.4");
        template.Root.Component(typeof(AnimationController)).Set("Graph", "Unit_A");
        var body = template.Add("Body", position: new Vector3(0f, 1f, 0f), rotation: Rotation.Euler(0f, 90f, 0f), scale: new Vector3(2f, 2f, 2f));
        var arm = template.Add("Arm", body);
        var renderer = arm.Component(typeof(MeshRenderer));
        // Assets are named, not linked, so these strings must equal the names given to the mesh
        // and material above.
        renderer.Set("Mesh", "Arm_Mesh");
        renderer.Set("Material", "Body_Mat");
        renderer.Set("IsBody", "true");
        // Unlike an asset name, this refers to an object inside the template, and each copy must
        // get its own tip.
        arm.Component(typeof(WeaponTrail)).Refer("Tip", template.Add("Tip", arm, position: new Vector3(0f, 1f, 0f)));

        var assets = new StoredAssets();
        assets.Add(template);
        assets.Add(mesh);
        assets.Add(material);
        assets.Add(graph);
        return assets;
    }

    static AssetDecoders Decoders()
    {
        // The template decoder alone brings the decoders of what templates name, as hosts register only it.
        var decoders = new AssetDecoders();
        BuiltTemplateReader.Register(decoders);
        return decoders;
    }

    [Theory]
    [InlineData("folder")]
    [InlineData("archive")]
    public void A_built_unit_loads_into_a_world_with_its_mesh_material_collider_and_clips(string storage)
    {
        var folder = Directory.CreateTempSubdirectory("stored-model-").FullName;
        try
        {
            var assets = Unit();
            Template? template;
            if (storage == "folder")
            {
                // Here the unit is asked for with its subfolder, while its template still names
                // mesh and material without one; they must be found beside it.
                assets.WriteTo(Path.Combine(folder, "Units"));
                template = new ResourceLibrary(folder, Decoders()).Load<Template>(AssetKind.Template, "Units/Unit_A");
            }
            else
            {
                var writer = new ArchiveWriter();
                // Entries are keyed by the name taken from the file name, and the unit is then
                // loaded from the archive as plain "Unit_A".
                foreach (var (kind, file, bytes) in assets.Files) writer.Add(kind, ResourceLibrary.NameOf(file), bytes);
                template = Archive.FromBytes(writer.ToBytes(), "hero/all", Decoders()).Load<Template>(AssetKind.Template, "Unit_A");
            }
            Assert.NotNull(template);

            using var host = new HeadlessHost();
            var unit = template.Instantiate();
            var body = unit.Transform.Find("Body")!;
            Assert.Equal(new Vector3(0f, 1f, 0f), body.LocalPosition);
            // Compared with the type's own `==`; `Assert.Equal` would go through its equality
            // methods instead.
            Assert.True(Rotation.Euler(0f, 90f, 0f) == body.LocalRotation);
            Assert.Equal(new Vector3(2f, 2f, 2f), body.LocalScale);

            var capsule = unit.GetComponent<CapsuleCollider>()!;
            Assert.Equal(new Vector3(0f, 0.9f, 0f), capsule.Centre);
            Assert.Equal(0.4f, capsule.Radius);

            var renderer = body.Find("Arm")!.SceneObject.GetComponent<MeshRenderer>()!;
            Assert.True(renderer.IsBody);
            var mesh = renderer.Mesh!;
            Assert.Equal("Arm_Mesh", mesh.Name);
            Assert.Equal(new Vector3(1f, 0f, 0f), mesh.Positions[1]);
            Assert.Equal(Vector3.Back, mesh.Normals[0]);
            Assert.Equal(new Colour32(10, 10, 200, 128), mesh.Colours[2]);
            Assert.Equal([0, 1, 2], mesh.Indices);
            Assert.True(renderer.Material.HasFloat("_flash") && renderer.Material.HasFloat("_DissolveAmount"));
            // Flashing one unit must not reach the next: a second copy, made after the change,
            // still has to read 0.
            renderer.Material.SetFloat("_flash", 1f);
            var other = template.Instantiate().GetComponentInChildren<MeshRenderer>()!;
            Assert.Equal(0f, other.Material.Flash);

            // The reference has to lead to the tip of this copy, not to the template's object.
            Assert.Same(body.Find("Arm/Tip"), body.Find("Arm")!.SceneObject.GetComponent<WeaponTrail>()!.Tip);

            var controller = unit.GetComponent<AnimationController>()!;
            var arm = body.Find("Arm")!;
            controller.Play("Attack01");
            // Half of a 90 degree swing in one second is about 45 degrees, well over the 20 asked
            // for.
            host.StepSeconds(0.5);
            Assert.True(controller.CurrentState.Is("Attack01"));
            Assert.True(Rotation.Angle(Rotation.Identity, arm.LocalRotation) > 20f, "the stored clip swings the arm");
            // By now 1.5 seconds have passed, beyond the exit at 0.9 and its blend, so the state
            // must be idle.
            host.StepSeconds(1.0);
            Assert.True(controller.CurrentState.Is("Idle"));
        }
        finally
        {
            // Runs when an assertion fails as well, so no folder is left behind.
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void A_template_naming_a_mesh_that_is_not_stored_beside_it_is_refused_by_name()
    {
        var template = new ModelTemplate("Lonely");
        template.Root.Component(typeof(MeshRenderer)).Set("Mesh", "Missing_Mesh");
        // The lookup answers null to everything, as storage without the mesh would. The error must
        // come while the template is read, before any copy is made.
        var error = Assert.Throws<InvalidDataException>(() => BuiltTemplateReader.Read(template.ToJson(), static (_, _) => null));
        Assert.Contains("Missing_Mesh", error.Message);
    }
}
