/*
 * Checks the trails drawn behind moving objects: WeaponTrail, which draws between Activate and a
 * stop, and Trail, which records as soon as its object moves. Each test moves the object and steps
 * a HeadlessHost once per frame, then compares the trail's sample or point count with the vertex
 * count of its mesh. Stopping is also tried at awkward moments, before the first frame and from
 * another component's create hook.
 */
using Qirvane.Engine.Core;
using Qirvane.Engine.Hosting;
using Qirvane.Engine.Maths;
using Qirvane.Engine.Rendering;
using Qirvane.Engine.Trails;

namespace Qirvane.Engine.Tests;

public sealed class ParticlesTrailsTests
{
    /// <summary>Stops the sibling trail from inside its own create hook, as a model's appearance set-up does.</summary>
    sealed class StopsTrailInCreate : Component
    {
        /// <summary>
        /// The trail must already be on the object when this hook runs, or the lookup gives null.
        /// </summary>
        protected override void OnCreate() => SceneObject.GetComponent<WeaponTrail>()!.StopSmoothly();
    }

    static void Swing(HeadlessHost host, SceneObject blade, int frames)
    {
        for (var i = 0; i < frames; i++)
        {
            // The turn comes before the step, so each frame samples the blade in a new pose.
            blade.Transform.Rotate(new Vector3(0f, 20f, 0f));
            host.Step();
        }
    }

    [Fact]
    public void Stop_is_safe_before_start_while_inactive_and_in_create()
    {
        using var host = new HeadlessHost();
        var parked = new SceneObject("Sword");
        parked.SetActive(false);
        var trail = parked.AddComponent<WeaponTrail>();
        trail.StopSmoothly();
        trail.Stop();

        parked.AddComponent<StopsTrailInCreate>();
        parked.SetActive(true);
        host.Step(3);
        Assert.False(trail.IsActive);
        Assert.Equal(0, trail.Mesh!.VertexCount);
    }

    [Fact]
    public void Weapon_trail_draws_only_once_activated_and_fades_out_after_a_smooth_stop()
    {
        using var host = new HeadlessHost();
        var blade = new SceneObject("Sword") { Layer = 9 };
        var swordMesh = new Mesh("Sword");
        var sword = blade.AddComponent<MeshRenderer>();
        sword.Mesh = swordMesh;
        var trail = blade.AddComponent<WeaponTrail>();
        Assert.Same(swordMesh, sword.Mesh);
        // The trail draws through a renderer of its own, which leaves the sword's mesh in place.
        Assert.NotSame(sword, trail.Renderer);
        trail.TipOffset = new Vector3(0f, 0f, 1f);
        Swing(host, blade, 5);
        Assert.Equal(0, trail.Mesh!.VertexCount);
        Assert.Equal(9, trail.Renderer!.SceneObject.Layer);

        trail.Activate();
        Swing(host, blade, 4);
        Assert.Equal(4, trail.SampleCount);
        // Four samples span 3 gaps; each gap gives Subdivisions + 1 rows, one more row closes the
        // strip, and a row has 2 vertices. With 2 subdivisions that is 2 * (3 * 3 + 1) = 20.
        Assert.Equal(2 * (3 * (trail.Subdivisions + 1) + 1), trail.Mesh.VertexCount);

        trail.StopSmoothly();
        Assert.True(trail.IsStopping);
        host.Step(2);
        Assert.True(trail.Mesh.VertexCount > 0, "a smooth stop keeps drawing while it fades");
        host.StepSeconds(0.1);
        Assert.Equal(0, trail.SampleCount);
        Assert.Equal(0, trail.Mesh.VertexCount);
    }

    [Fact]
    public void Plain_trail_follows_its_object_and_starts_empty_on_activation()
    {
        using var host = new HeadlessHost();
        var arrow = new SceneObject("Arrow");
        var trail = arrow.AddComponent<Trail>();
        // One second of life keeps the first point from expiring during the ten frames, so each
        // move still has its point at the end.
        trail.Time = 1f;
        for (var i = 0; i < 10; i++)
        {
            arrow.Transform.Position += new Vector3(0.5f, 0f, 0f);
            host.Step();
        }
        Assert.Equal(10, trail.PointCount);
        Assert.True(trail.Mesh!.VertexCount >= 20);

        arrow.SetActive(false);
        arrow.SetActive(true);
        Assert.Equal(0, trail.PointCount);
    }
}
