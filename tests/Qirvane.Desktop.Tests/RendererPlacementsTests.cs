/*
 * Puts one placement table through a sequence of changes to a posed body and checks it after each
 * against values worked out afresh from the renderers' transforms. The Fixture and the
 * RendererPlacements both live through the whole list, so every change starts from the tree the
 * earlier ones left and the order of the entries matters. Each round applies a change, steps the
 * world, fills the table, then walks MeshRenderer.All by index, the same index the table is read
 * with.
 */
using Qirvane.Desktop.Graphics;
using Qirvane.Engine.Core;
using Qirvane.Engine.Maths;
using Qirvane.Engine.Rendering;
using static Qirvane.Desktop.Tests.RenderReadbackTests;

namespace Qirvane.Desktop.Tests;

/// <summary>A drawing's placements are what each renderer's own transform says, however the frame before changed the tree.</summary>
[Collection(WindowCollection.Name)]
public sealed class RendererPlacementsTests
{
    /// <summary>A body: a root, a chain of bones with parts on them, and a weapon; a rock beside it; one renderer in another world.</summary>
    sealed class Fixture
    {
        public readonly World World = new();
        public readonly World Other = new("Other");
        public readonly Transform Root;
        public readonly Transform[] Bones = new Transform[4];
        public readonly MeshRenderer[] Parts = new MeshRenderer[4];
        public readonly MeshRenderer Weapon;
        public readonly MeshRenderer Rock;
        /// <summary>
        /// Field initialisers run before the constructor body, so the box exists by the time Part
        /// first reads it. The parts, the weapon and both loose renderers share it, which leaves
        /// their transforms to tell them apart.
        /// </summary>
        readonly Mesh m_box = Box(new Vector3(0.4f, 1f, 0.3f), Colour.White);

        public Fixture()
        {
            Root = new SceneObject("Body", World).Transform;
            Root.Position = new Vector3(3f, 0f, -2f);
            Root.Rotation = Rotation.Euler(0f, 30f, 0f);
            Root.LocalScale = new Vector3(1.2f, 1.2f, 1.2f);
            var above = Root;
            // Each bone hangs on the one before, with first angles of 0, 10, 20 and 30. A change
            // to Bones[1] therefore also carries Bones[2], Bones[3] and whatever hangs on them.
            for (var i = 0; i < Bones.Length; i++)
            {
                var bone = new SceneObject($"Bone_{i}", World).Transform;
                bone.SetParent(above, keepWorldPosition: false);
                bone.LocalPosition = new Vector3(0.1f, 0.5f, 0f);
                bone.LocalRotation = Rotation.Euler(10f * i, 5f, 0f);
                Bones[i] = bone;
                Parts[i] = Part($"Part_{i}", bone);
                above = bone;
            }
            Weapon = Part("Weapon", Bones[3]);
            Rock = Renderer(World, "Rock", m_box, new Vector3(-4f, 0.5f, 1f));
            // Drawable is false for this one whatever its mesh, because its world is not the one
            // being drawn.
            Renderer(Other, "Elsewhere", m_box, Vector3.Zero);
        }

        /// <summary>
        /// Also called by a later change to add a renderer to a table that has already been filled.
        /// The local position is set after the parent, so it is an offset in the bone's own space.
        /// </summary>
        public MeshRenderer Part(string name, Transform bone)
        {
            var obj = new SceneObject(name, World);
            obj.Transform.SetParent(bone, keepWorldPosition: false);
            obj.Transform.LocalPosition = new Vector3(0f, 0.25f, 0.05f);
            var renderer = obj.AddComponent<MeshRenderer>();
            renderer.Mesh = m_box;
            renderer.Material = new Material(Shaders.Lit);
            return renderer;
        }
    }

    // What the frame before a drawing does to the tree: the drawing after it must see each renderer where it now is.
    static readonly (string What, Action<Fixture> Change)[] Changes =
    [
        ("nothing", static f => { }),
        ("the body moves", static f => f.Root.Position += new Vector3(1.5f, 0f, 0.25f)),
        ("a bone turns", static f => f.Bones[1].LocalRotation = Rotation.Euler(-40f, 20f, 5f)),
        ("a bone is scaled", static f => f.Bones[2].LocalScale = new Vector3(1f, 2f, 0.5f)),
        ("the weapon changes hands", static f => f.Weapon.Transform.SetParent(f.Bones[0])),
        ("the weapon is dropped", static f => f.Weapon.Transform.SetParent(null)),
        ("the rock is taken up", static f => f.Rock.Transform.SetParent(f.Bones[3], keepWorldPosition: false)),
        ("a part is disabled", static f => f.Parts[2].SceneObject.SetActive(false)),
        ("a bone is disabled", static f => f.Bones[1].SceneObject.SetActive(false)),
        ("both are enabled and moved", static f =>
        {
            // Undoes the two entries before. Parts[2] hangs on Bones[2], below Bones[1], so both
            // switches must be on before it is active again, and by then the bone has a new place
            // too.
            f.Parts[2].SceneObject.SetActive(true);
            f.Bones[1].SceneObject.SetActive(true);
            f.Bones[1].LocalPosition = new Vector3(0.3f, 0.1f, 0.2f);
        }),
        ("a part is hidden", static f => f.Parts[0].Visible = false),
        ("a part is destroyed", static f => SceneObject.Destroy(f.Parts[1].SceneObject)),
        ("a bone is destroyed with what hangs on it", static f => SceneObject.Destroy(f.Bones[2].SceneObject)),
        ("a part comes", static f => f.Part("New part", f.Bones[0])),
    ];

    [Fact]
    public void Each_drawing_places_every_renderer_as_its_transform_does_after_moves_re_parenting_enabling_and_destruction()
    {
        var f = new Fixture();
        var placements = new RendererPlacements();
        // The one rule is used twice: as the filter handed to Fill and as the expected answer for
        // Has. Its mesh pattern also rejects null, which is why the sphere check below may use the
        // mesh without a test.
        static bool Drawable(MeshRenderer r, World w) => r.IsRunning && r.Visible && r.Mesh is { VertexCount: > 0 } && r.SceneObject.World == w;
        foreach (var (what, change) in Changes)
        {
            change(f);
            // Destruction takes effect as the frame ends, before it is drawn.
            f.World.Step(1f / 40f);
            // Nothing clears the table between rounds, so an entry left over from the previous
            // fill would show up in the checks below.
            placements.Fill(f.World, Drawable);
            var all = MeshRenderer.All;
            var placed = 0;
            for (var i = 0; i < all.Count; i++)
            {
                var renderer = all[i];
                // Comparing the two answers catches both mistakes: a drawable renderer left out
                // and an undrawable one taken.
                Assert.True(placements.Has(i, renderer) == Drawable(renderer, f.World), $"After {what}: {renderer.SceneObject.Name} is taken wrongly.");
                if (!placements.Has(i, renderer)) continue;
                placed++;
                var model = renderer.Transform.LocalToWorld;
                Assert.True(placements.Model(i).Equals(model), $"After {what}: {renderer.SceneObject.Name} is placed otherwise than its transform.");
                var (centre, radius) = RendererPlacements.Sphere(renderer.Mesh!, model);
                // The bounding sphere is worked out again from the current matrix, so a stale
                // centre or radius fails even where the stored matrix is right.
                Assert.Equal((centre, radius), (placements.Centre(i), placements.Radius(i)));
            }
            // Without this, a round in which Drawable refused everything would pass with no
            // placement compared.
            Assert.True(placed > 0, $"After {what}: nothing was placed.");
        }
        // The loop would accept a destroyed renderer that stayed listed as not drawable; this
        // requires it to have left the list.
        Assert.DoesNotContain(MeshRenderer.All, static r => r.SceneObject.Name == "Part_1");
        placements.Clear();
    }
}
