/*
 * Checks the hit shapes: spheres and capsules that hang on a scene object, and the actor variants
 * that follow other transforms. `Shape` builds each one on an inactive object, lets the test set
 * its sizes and then activates it. The tests then call the overlap methods, which answer whether
 * the shapes touch and also give a hit point and the distance between centres or axes. Positions
 * and radii are small round numbers, so each expected result can be redone by hand.
 */
using Qirvane.Engine.Core;
using Qirvane.Engine.Maths;
using Qirvane.Game.Foundation.QuorinCollider;

namespace Qirvane.Game.Tests;

[Collection(FoundationCollection.Name)]
public class FoundationHitShapeTests
{
    /// <summary>
    /// The test framework builds a new instance of the class for each test, so no shape is left
    /// over from another test.
    /// </summary>
    readonly World m_world = new();

    static void Near(Vector3 expected, Vector3 actual) =>
        Assert.True((expected - actual).Length < 1e-4f, $"expected {expected}, got {actual}");

    T Shape<T>(Vector3 position, Action<T> author) where T : Collider, new()
    {
        // Authored values are in place before the create hook copies them, as when a template is copied.
        var holder = new SceneObject("shape", m_world);
        // Has to come before `AddComponent`: on an active object the create hook would run at once
        // and copy sizes that `author` hasn't set yet.
        holder.SetActive(false);
        holder.Transform.Position = position;
        var shape = holder.AddComponent<T>();
        author(shape);
        holder.SetActive(true);
        return shape;
    }

    [Fact]
    public void Spheres_touching_at_the_sum_of_their_radii()
    {
        var sphere = Shape<ColliderSphere>(Vector3.Zero, s => s.m_fRadius = 1f);
        Assert.True(sphere.ColTestSphere(new Vector3(2f, 0f, 0f), 1f, out var hit, out var length));
        // The length is measured between the centres; it is neither the gap nor the overlap of the
        // surfaces.
        Assert.Equal(2f, length);
        // The hit point lies on the tested shape's own surface, one radius from its centre towards
        // the other shape.
        Near(new Vector3(1f, 0f, 0f), hit);
        // Touching at exactly 1 + 1 = 2 still counts as a hit, and 2.01 is just beyond it.
        Assert.False(sphere.ColTestSphere(new Vector3(2.01f, 0f, 0f), 1f, out _, out _));

        // A capsule whose ends meet is a sphere.
        Assert.True(sphere.ColTestCapsule(new Vector3(0f, 1.5f, 0f), new Vector3(0f, 1.5f, 0f), 0.5f, out hit, out length));
        Assert.Equal(1.5f, length, 5);
        Near(new Vector3(0f, 1f, 0f), hit);
    }

    [Fact]
    public void Capsule_follows_its_rotation_and_offset()
    {
        var capsule = Shape<ColliderCapsule>(new Vector3(1f, 0f, 0f), c =>
        {
            c.m_fRadius = 0.5f;
            c.m_fHeight = 4f;
            c.m_vOffset = new Vector3(0f, 1f, 0f);
        });
        // The first point is position plus offset plus half the height upwards: y = 0 + 1 + 2 = 3.
        // The second goes down by the same half: 1 - 2 = -1.
        Near(new Vector3(1f, 3f, 0f), capsule.GetP1Pos());
        Near(new Vector3(1f, -1f, 0f), capsule.GetP2Pos());
        capsule.Transform.Rotation = Rotation.AngleAxis(90f, Vector3.Forward);
        // Only the axis turns, not the offset: the centre stays at (1, 1, 0) and the upward half
        // of 2 now points to -x, giving x = -1.
        Near(new Vector3(-1f, 1f, 0f), capsule.GetP1Pos());

        // A sphere beside the tip: hit point on this capsule's surface towards it.
        Assert.True(capsule.ColTestSphere(new Vector3(-1f, 2.2f, 0f), 1f, out var hit, out var length));
        // The sphere is 1.2 above the tip at (-1, 1, 0), within 0.5 + 1, and the hit point is one
        // capsule radius up, at y = 1.5.
        Assert.Equal(1.2f, length, 4);
        Near(new Vector3(-1f, 1.5f, 0f), hit);
    }

    [Fact]
    public void Height_zero_capsule_and_parallel_capsules()
    {
        // The height is left unset, so both ends meet and the capsule behaves as a sphere of
        // radius 1.
        var flat = Shape<ColliderCapsule>(Vector3.Zero, c => c.m_fRadius = 1f);
        Assert.True(flat.ColTestSphere(new Vector3(0f, 0f, 1.5f), 0.5f, out var hit, out _));
        Near(new Vector3(0f, 0f, 1f), hit);

        var upright = Shape<ColliderCapsule>(Vector3.Zero, c =>
        {
            c.m_fRadius = 0.5f;
            c.m_fHeight = 2f;
        });
        // Parallel: the hit comes from this capsule's nearer end (its first point) towards the other segment.
        Assert.True(upright.ColTestCapsule(new Vector3(1f, 0f, 0f), new Vector3(1f, 4f, 0f), 0.5f, out hit, out var length));
        Assert.Equal(1f, length, 4);
        // The near end is (0, 1, 0) and the other axis is at x = 1, so half a unit towards it
        // gives x = 0.5.
        Near(new Vector3(0.5f, 1f, 0f), hit);
    }

    [Fact]
    public void Rescaling_starts_from_the_authored_sizes()
    {
        var capsule = Shape<ColliderCapsule>(Vector3.Zero, c =>
        {
            c.m_fRadius = 1f;
            c.m_fHeight = 4f;
        });
        // Two scalings in a row show that they don't add up: 1 · 0.5 = 0.5, where compounding
        // would give 1 · 2 · 0.5 = 1.
        capsule.SetSacle(2f);
        capsule.SetSacle(0.5f);
        Assert.Equal(0.5f, capsule.GetRadius());
        Assert.Equal(2f, capsule.GetHeight());

        var bone = new SceneObject("bone", m_world);
        bone.Transform.Position = new Vector3(0f, 2f, 0f);
        bone.Transform.Rotation = Rotation.AngleAxis(90f, Vector3.Up);
        var actor = Shape<ActorColliderSphere>(Vector3.Zero, s =>
        {
            s.m_P = new stColPosition(bone.Transform, new Vector3(0f, 0f, 1f));
            s.m_fRadius = 0.25f;
        });
        // The quarter turn about Y carries the local offset (0, 0, 1) to +x, and the bone's own
        // height of 2 is added.
        Near(new Vector3(1f, 2f, 0f), actor.GetPos());
        actor.SetSacle(3f);
        // Scaling reaches the offset from the bone as well as the radius: 1 · 3 = 3 along x and
        // 0.25 · 3 = 0.75.
        Near(new Vector3(3f, 2f, 0f), actor.GetPos());
        Assert.Equal(0.75f, actor.GetRadius());
    }

    [Fact]
    public void Actor_shapes_without_transforms_sit_at_the_origin_and_shapes_test_each_other()
    {
        var actor = Shape<ActorColliderCapsule>(new Vector3(5f, 5f, 5f), c =>
        {
            // With no transform the offset of 9 is ignored, and so is the holder's own position of
            // 5.
            c.m_P1 = new stColPosition(null, new Vector3(9f, 9f, 9f));
            c.m_P2 = new stColPosition(null, Vector3.Zero);
            c.m_fRadius = 1f;
        });
        Near(Vector3.Zero, actor.GetP1Pos());

        var sphere = Shape<ColliderSphere>(new Vector3(0f, 1f, 0f), s =>
        {
            s.m_fRadius = 0.5f;
            s.m_vOffset = new Vector3(1f, 0f, 0f);
        });
        Assert.True(actor.ColTestActorCollider(sphere, out var hit, out var length));
        // The sphere's centre is (1, 1, 0) after its offset, √2 ≈ 1.414 from the origin and inside
        // the radii's sum of 1.5.
        Assert.Equal(MathF.Sqrt(2f), length, 4);
        Near(new Vector3(1f, 1f, 0f) / MathF.Sqrt(2f), hit);
        Assert.Equal("shape", sphere.GetName());
        Assert.Equal(ColliderType.CT_ActorCapsule, actor.GetColliderType());
    }
}
