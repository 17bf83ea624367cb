/*
 * Checks ray and line casts against mesh, box, sphere and capsule colliders. Each test opens a
 * HeadlessHost, places colliders on scene objects and then queries PhysicsScene.Current with a
 * layer mask and a reach. MakeGround supplies the uneven terrain that three of the tests cast
 * onto. Expected distances are worked out by hand from positions and sizes, so moving or resizing
 * a shape means working them out again.
 */
using Qirvane.Engine.Core;
using Qirvane.Engine.Hosting;
using Qirvane.Engine.Maths;
using Qirvane.Engine.Physics;
using Qirvane.Engine.Rendering;

namespace Qirvane.Engine.Tests;

public sealed class PhysicsTests
{
    /// <summary>
    /// Masks hold one bit per layer, so they can be joined with the or operator to search several
    /// layers in one cast.
    /// </summary>
    const int Ground = 1 << Layers.GroundCollision;
    const int Wall = 1 << Layers.WallCollision;

    /// <summary>
    /// Gives five steps from 0 to 1, the same for the same corner, so neighbouring squares meet
    /// without gaps. For x = 1, z = 0 it is 7 % 5 = 2, hence 0.5.
    /// </summary>
    static float Height(int x, int z) => ((x * 7 + z * 13) % 5) * 0.25f;

    /// <summary>A 20 x 20 ground of unit squares with uneven heights, every triangle with its own corner copies.</summary>
    static MeshCollider MakeGround(Vector3 position)
    {
        var vertices = new List<Vector3>();
        var indices = new List<int>();
        for (var x = 0; x < 20; x++)
            for (var z = 0; z < 20; z++)
            {
                var first = vertices.Count;
                // Each square is split along the diagonal from (x, z) to (x + 1, z + 1). The two
                // triangles repeat those corners instead of sharing them, so the collider cannot
                // rely on shared indices to recognise a common edge.
                vertices.AddRange([
                    new Vector3(x, Height(x, z), z), new Vector3(x + 1, Height(x + 1, z), z), new Vector3(x + 1, Height(x + 1, z + 1), z + 1),
                    new Vector3(x, Height(x, z), z), new Vector3(x + 1, Height(x + 1, z + 1), z + 1), new Vector3(x, Height(x, z + 1), z + 1)]);
                indices.AddRange([first, first + 1, first + 2, first + 3, first + 4, first + 5]);
            }
        var obj = new SceneObject("ground") { Layer = Layers.GroundCollision };
        obj.Transform.Position = position;
        var collider = obj.AddComponent<MeshCollider>();
        collider.SetTriangles(vertices, indices);
        return collider;
    }

    [Fact]
    public void Casting_down_never_falls_through_a_shared_edge_or_corner()
    {
        using var host = new HeadlessHost();
        var ground = MakeGround(new Vector3(-10f, 0f, -10f));
        var physics = PhysicsScene.Current;
        // The fixed seed repeats the same points on each run, so a failure can be reproduced.
        var random = new Random(5);
        for (var i = 0; i < 4000; i++)
        {
            // A third of the points lie exactly on grid lines or diagonals, where triangles meet.
            var x = (float)(random.NextDouble() * 19.8 + 0.1);
            // Both coordinates are drawn from 0.1 to 19.9, inside the 20 x 20 ground.
            var z = (float)(random.NextDouble() * 19.8 + 0.1);
            switch (i % 3)
            {
                // Rounding puts the point on a line between columns, and can give 0 or 20, so the
                // outer border has to be hit too.
                case 0: x = MathF.Round(x); break;
                // Giving z the same fraction as x puts the point on its square's diagonal: x =
                // 3.25 and z = 7.8 become 3.25 and 7.25. The remaining case keeps the point as
                // drawn.
                case 1: z = x - MathF.Floor(x) + MathF.Floor(z); break;
            }
            var origin = new Vector3(x - 10f, 10f, z - 10f);
            Assert.True(physics.Raycast(origin, Vector3.Down, 100f, Ground, out var hit), $"fell through at {origin}");
            Assert.Same(ground, hit.Collider);
            Assert.True(hit.Normal.Y > 0f);
            // The ray starts at height 10 and goes straight down, so its length is the height it
            // loses.
            Assert.Equal(10f - hit.Point.Y, hit.Distance, 3);
        }
        Assert.Same(ground.SceneObject, physics.Raycast(new Vector3(0.5f, 5f, 0.5f), Vector3.Down, 10f, Ground, out var h) ? h.SceneObject : null);

        // Thirty units casting down every frame must make no garbage.
        Assert.Equal(0, Garbage.Fewest(() =>
        {
            // The remainders keep x within -9.5 to 8.5 and z within -8.5 to 7.5, over the ground,
            // so these casts go through the full hit path.
            for (var i = 0; i < 3000; i++) physics.Raycast(new Vector3(i % 19 - 9.5f, 10f, i % 17 - 8.5f), Vector3.Down, 100f, Ground, out _);
        }));
    }

    [Fact]
    public void Casts_take_the_nearest_hit_on_the_masked_layers_within_reach()
    {
        using var host = new HeadlessHost();
        MakeGround(new Vector3(-10f, 0f, -10f));
        var wallObject = new SceneObject("wall") { Layer = Layers.WallCollision };
        wallObject.Transform.Position = new Vector3(0f, 2f, 0f);
        var wall = wallObject.AddComponent<BoxCollider>();
        wall.Size = new Vector3(4f, 1f, 4f);
        var physics = PhysicsScene.Current;
        var above = new Vector3(0.2f, 10f, 0.3f);

        // The direction has length 3, yet the distance must come back in world units: the box top
        // is at 2 + 0.5 = 2.5, and 10 - 2.5 = 7.5.
        Assert.True(physics.Raycast(above, Vector3.Down * 3f, 100f, Ground | Wall, out var hit));
        Assert.Same(wall, hit.Collider);
        Assert.Equal(7.5f, hit.Distance, 4);
        Assert.Equal(Vector3.Up, hit.Normal);
        Assert.True(physics.Raycast(above, Vector3.Down, 100f, Ground, out hit));
        Assert.IsType<MeshCollider>(hit.Collider);
        // A reach of 7 ends at height 3, above the box top at 2.5.
        Assert.False(physics.Raycast(above, Vector3.Down, 7f, Ground | Wall, out _));
        Assert.False(physics.Raycast(above, Vector3.Down, 100f, 1 << Layers.Default, out _));
        // The line ends at 2.4, just inside the box; the next one ends at 2.6, just short of it.
        Assert.True(physics.Linecast(above, new Vector3(0.2f, 2.4f, 0.3f), Ground | Wall, out hit));
        Assert.False(physics.Linecast(above, new Vector3(0.2f, 2.6f, 0.3f), Ground | Wall, out _));

        // Switching the object off takes it out of casts at once, without a step, whereas the
        // destroyed object further down is checked after one.
        wallObject.SetActive(false);
        Assert.True(physics.Raycast(above, Vector3.Down, 100f, Ground | Wall, out hit));
        Assert.IsType<MeshCollider>(hit.Collider);
        wallObject.SetActive(true);
        SceneObject.Destroy(wallObject);
        host.Step();
        Assert.True(physics.Raycast(above, Vector3.Down, 100f, Ground | Wall, out hit));
        Assert.IsType<MeshCollider>(hit.Collider);
    }

    [Fact]
    public void Shapes_are_hit_where_their_surfaces_are_and_never_from_inside()
    {
        using var host = new HeadlessHost();
        var physics = PhysicsScene.Current;

        var ball = new SceneObject("ball");
        ball.Transform.Position = new Vector3(0f, 0f, 10f);
        ball.Transform.LocalScale = new Vector3(2f, 2f, 2f);
        var sphere = ball.AddComponent<SphereCollider>();
        sphere.Radius = 1f;
        Assert.True(physics.Raycast(Vector3.Zero, Vector3.Forward, 50f, Layers.Everything, out var hit));
        // Scale 2 doubles the radius of 1, so the near surface is at 10 - 2 = 8.
        Assert.Equal(8f, hit.Distance, 4);
        Assert.Equal(Vector3.Back, hit.Normal);
        // The start lies inside the ball, and the far side must not count as a hit on the way out.
        Assert.False(physics.Raycast(new Vector3(0f, 0f, 10.5f), Vector3.Forward, 50f, Layers.Everything, out _));
        // Each shape is switched off when done, because the next one stands in the same place and
        // would be hidden by it.
        ball.SetActive(false);

        var crate = new SceneObject("crate");
        crate.Transform.Position = new Vector3(0f, 0f, 10f);
        crate.Transform.Rotation = Rotation.Euler(0f, 45f, 0f);
        crate.AddComponent<BoxCollider>().Size = new Vector3(2f, 2f, 2f);
        Assert.True(physics.Raycast(Vector3.Zero, Vector3.Forward, 50f, Layers.Everything, out hit));
        // Turned by 45 degrees, the box points an edge at the ray, half a diagonal or the square
        // root of 2 from its centre. Two faces meet there, so the next check asks just for a unit
        // normal and not for a direction.
        Assert.Equal(10f - MathF.Sqrt(2f), hit.Distance, 4);
        Assert.Equal(1f, hit.Normal.Length, 4);
        Assert.False(physics.Raycast(new Vector3(0f, 0f, 10f), Vector3.Forward, 50f, Layers.Everything, out _));
        crate.SetActive(false);

        var pill = new SceneObject("pill");
        pill.Transform.Position = new Vector3(0f, 0f, 10f);
        var capsule = pill.AddComponent<CapsuleCollider>();
        capsule.Radius = 0.5f;
        capsule.Height = 3f;
        capsule.Centre = new Vector3(0f, 1f, 0f);
        // Height includes the round caps: 3 less two radii of 0.5 leaves a segment of 2 around the
        // centre at y = 1. The ends are in the object's own space, without its z of 10.
        Assert.Equal((new Vector3(0f, 0f, 0f), new Vector3(0f, 2f, 0f)), capsule.Segment);
        Assert.True(physics.Raycast(new Vector3(0f, 1f, 0f), Vector3.Forward, 50f, Layers.Everything, out hit));
        Assert.Equal(9.5f, hit.Distance, 4);
        Assert.True(physics.Raycast(new Vector3(0f, 10f, 10f), Vector3.Down, 50f, Layers.Everything, out hit));
        // The top is the segment end at 2 plus the radius of 0.5, and 10 - 2.5 = 7.5.
        Assert.Equal(7.5f, hit.Distance, 4);
        Assert.Equal(Vector3.Up, hit.Normal);
        Assert.False(physics.Raycast(new Vector3(0.6f, 10f, 10f), Vector3.Down, 50f, Layers.Everything, out _));
        Assert.False(physics.Raycast(new Vector3(0f, 1f, 10f), Vector3.Forward, 50f, Layers.Everything, out _));
    }

    [Fact]
    public void Copies_of_a_template_carry_their_shapes_and_are_hit()
    {
        using var host = new HeadlessHost();
        var template = new Templates.Template("Monster");
        var capsule = template.Root.AddComponent<CapsuleCollider>();
        capsule.Radius = 0.8f;
        capsule.Height = 3f;
        capsule.Centre = new Vector3(0f, 1.5f, 0f);
        // The triangle lies flat at height 0, out of the way of the ray cast later at 1.5, so that
        // ray can meet just the capsule.
        template.Root.AddComponent<MeshCollider>().SetTriangles([new(-1f, 0f, -1f), new(1f, 0f, -1f), new(0f, 0f, 1f)], [0, 1, 2]);
        var agent = template.Root.AddComponent<Navigation.WalkAgent>();
        agent.Radius = 0.8f;

        var copy = template.Instantiate(new Vector3(5f, 0f, 0f), Rotation.Identity);
        var copied = copy.GetComponent<CapsuleCollider>()!;
        Assert.Equal(0.8f, copied.Radius);
        Assert.Equal(3f, copied.Height);
        Assert.Equal(new Vector3(0f, 1.5f, 0f), copied.Centre);
        Assert.Equal(1, copy.GetComponent<MeshCollider>()!.TriangleCount);
        Assert.Equal(0.8f, copy.GetComponent<Navigation.WalkAgent>()!.Radius);
        Assert.True(PhysicsScene.Current.Raycast(new Vector3(0f, 1.5f, 0f), Vector3.Right, 20f, Layers.Everything, out var hit));
        Assert.Same(copied, hit.Collider);
        // The copy stands at x = 5 and its capsule reaches 0.8 towards the ray, so 5 - 0.8 = 4.2.
        Assert.Equal(4.2f, hit.Distance, 4);
    }

    [Fact]
    public void A_screen_point_casts_from_the_camera_into_the_world()
    {
        using var host = new HeadlessHost();
        MakeGround(new Vector3(-10f, 0f, -10f));
        var eye = new SceneObject("camera");
        eye.Transform.Position = new Vector3(0.5f, 20f, 0.5f);
        eye.Transform.Rotation = Rotation.Euler(90f, 0f, 0f);
        var camera = eye.AddComponent<Camera>();
        // The camera looks straight down and this point is the middle of its view, so the hit lies
        // right below it at the same x and z.
        Assert.True(PhysicsScene.Current.RaycastFromScreen(camera, new Vector2(640f, 360f), Ground, out var hit));
        Assert.Equal(0.5f, hit.Point.X, 2);
        Assert.Equal(0.5f, hit.Point.Z, 2);
        // The ground is at most 1 high and the camera is at 20, so a reach of 5 ends in the air.
        Assert.False(PhysicsScene.Current.RaycastFromScreen(camera, new Vector2(640f, 360f), Ground, out _, maxDistance: 5f));
    }
}
