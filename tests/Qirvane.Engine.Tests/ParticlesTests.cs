/*
 * Exercises the particle system's playback and the mesh it draws. Each test opens a HeadlessHost
 * before it makes scene objects, attaches a configured system through Effect, and then advances
 * time with Step or StepSeconds between assertions. The playback tests follow play, pause, stop
 * and looping, for one system and for a parent with a child. The remaining tests read the bounds
 * and counts of the system's mesh to tell where the particles are and which way their quads face.
 */
using Qirvane.Engine.Core;
using Qirvane.Engine.Hosting;
using Qirvane.Engine.Maths;
using Qirvane.Engine.Particles;
using Qirvane.Engine.Rendering;
using Qirvane.Engine.Trails;

namespace Qirvane.Engine.Tests;

public sealed class ParticlesTests
{
    /// <summary>A one-shot hit spark: waits, bursts once and ends when its particles die.</summary>
    static ParticleSystem Spark(float delay = 0f) => new()
    {
        Looping = false,
        Duration = 0.2f,
        StartDelay = delay,
        StartLifetime = 0.3f,
        EmissionRate = 0f,
        Bursts = { new ParticleBurst(0f, 5) },
        Shape = { Kind = EmitterShape.Sphere, Radius = 0.2f },
    };

    /// <summary>
    /// The system is configured before it is attached, because it counts as playing from that
    /// moment and the settings must already be in place.
    /// </summary>
    static SceneObject Effect(ParticleSystem system, string name = "FX_Hit")
    {
        var obj = new SceneObject(name);
        obj.AddComponent(system);
        return obj;
    }

    [Fact]
    public void One_shot_plays_from_creation_through_its_delay_until_its_last_particle_dies()
    {
        using var host = new HeadlessHost();
        var spark = Spark(delay: 0.5f);
        Effect(spark);
        Assert.True(spark.IsPlaying);
        Assert.True(spark.IsAlive);

        // At 0.4 seconds the 0.5 second delay is still running: the effect counts as playing
        // although it has no particles.
        host.StepSeconds(0.4);
        Assert.True(spark.IsPlaying);
        Assert.Equal(0, spark.ParticleCount);

        // At 0.6 seconds the burst, due at 0.5, has fired and its particles are about 0.1 seconds
        // old.
        host.StepSeconds(0.2);
        Assert.Equal(5, spark.ParticleCount);
        Assert.True(spark.IsPlaying);

        // At 1.0 seconds both limits are past: the duration ended at 0.5 + 0.2 = 0.7 and the
        // particles died at 0.5 + 0.3 = 0.8.
        host.StepSeconds(0.4);
        Assert.Equal(0, spark.ParticleCount);
        Assert.False(spark.IsPlaying);
        Assert.True(spark.IsStopped);
        Assert.False(spark.IsAlive);
    }

    [Fact]
    public void Pause_freezes_and_play_resumes_stop_ends_and_play_restarts()
    {
        using var host = new HeadlessHost();
        var aura = new ParticleSystem { Looping = true, EmissionRate = 40f, StartLifetime = 1f };
        Effect(aura, "Aura");
        // Forty a second for half a second leaves about twenty particles, none old enough to die,
        // so the count taken next is well above zero.
        host.StepSeconds(0.5);
        var count = aura.ParticleCount;
        var time = aura.Time;
        Assert.True(count > 0);

        aura.Pause();
        host.StepSeconds(0.5);
        Assert.False(aura.IsPlaying);
        Assert.True(aura.IsPaused);
        Assert.Equal(count, aura.ParticleCount);
        Assert.Equal(time, aura.Time);

        aura.Play();
        Assert.True(aura.IsPlaying);
        host.Step();
        Assert.True(aura.Time > time, "play after pause goes on from where it was");

        aura.Stop();
        Assert.False(aura.IsPlaying);
        Assert.True(aura.IsStopped);
        Assert.True(aura.IsAlive, "particles alive at the stop fade out by themselves");
        // The wait is longer than the 1 second lifetime, so even a particle born just before the
        // stop has died.
        host.StepSeconds(1.1);
        Assert.False(aura.IsAlive);

        // Play continues from the old time after a pause but starts again at zero after a stop.
        aura.Play();
        Assert.True(aura.IsPlaying);
        Assert.Equal(0f, aura.Time);

        aura.Stop(clear: true);
        Assert.Equal(0, aura.ParticleCount);
        Assert.False(aura.IsAlive);
    }

    [Fact]
    public void A_loop_never_ends_and_reactivation_plays_it_again()
    {
        using var host = new HeadlessHost();
        // The burst at 0.1 lives 0.2 seconds and so dies as the 0.3 second cycle ends. Each cycle
        // thus opens with a stretch without particles, which must not be taken for the end of the
        // effect.
        var loop = new ParticleSystem { Looping = true, Duration = 0.3f, EmissionRate = 0f, Bursts = { new ParticleBurst(0.1f, 2) }, StartLifetime = 0.2f };
        var obj = Effect(loop, "FX_Projectile");
        host.StepSeconds(10);
        Assert.True(loop.IsPlaying);

        // Stopping first proves that reactivation itself starts the system, since one left running
        // would pass the IsPlaying check anyway.
        loop.Stop(clear: true);
        obj.SetActive(false);
        obj.SetActive(true);
        Assert.True(loop.IsPlaying);
        Assert.Equal(0f, loop.Time);
    }

    [Fact]
    public void Commands_and_queries_reach_descendant_systems()
    {
        using var host = new HeadlessHost();
        var root = new ParticleSystem { Looping = false, Duration = 0.1f, EmissionRate = 0f, StartLifetime = 0.1f };
        var child = new ParticleSystem { Looping = true, EmissionRate = 20f };
        var obj = Effect(root, "FX_Buff");
        var childObj = new SceneObject("Glow");
        childObj.AddComponent(child);
        childObj.Transform.SetParent(obj.Transform);

        // The root emits nothing and lasts 0.1 seconds, so by now it has finished by itself and
        // just the looping child is left playing.
        host.StepSeconds(0.5);
        Assert.False(root.IsPlayingSelf);
        Assert.True(root.IsPlaying, "a playing child keeps the effect playing");

        // The command goes to a root that has already finished, and still has to reach the child.
        root.Pause();
        Assert.True(child.IsPaused);
        Assert.False(root.IsPlaying);
        root.Play();
        Assert.True(child.IsPlayingSelf);

        root.Stop(clear: true);
        Assert.True(child.IsStopped);
        Assert.Equal(0, child.ParticleCount);
        Assert.False(root.IsAlive);
    }

    [Theory]
    [InlineData(SimulationSpace.Local, 5f)]
    [InlineData(SimulationSpace.World, 0f)]
    public void Local_particles_move_with_their_parent_and_world_ones_stay(SimulationSpace space, float expectedX)
    {
        using var host = new HeadlessHost();
        var unit = new SceneObject("Unit");
        // One particle without speed and with a 5 second life stays where it was born, so a shift
        // in the mesh can come from the unit's move alone.
        var spark = new ParticleSystem { SimulationSpace = space, Looping = false, EmissionRate = 0f, StartSpeed = 0f, StartLifetime = 5f, Bursts = { new ParticleBurst(0f, 1) } };
        var obj = Effect(spark, "FX_Buff");
        obj.Transform.SetParent(unit.Transform);
        // The particle has to be born while the unit is still at the origin; the move comes after.
        // In local space the mesh centre stays at 0 and the emitter adds 5, while in world space
        // the centre becomes -5 and the sum is 0.
        host.Step();
        unit.Transform.Position = new Vector3(5f, 0f, 0f);
        host.Step();
        // The mesh is local to the emitter, so a particle left behind in the world shows at minus the move.
        var centre = (spark.Mesh!.BoundsMin.X + spark.Mesh.BoundsMax.X) * 0.5f + obj.Transform.Position.X;
        Assert.Equal(expectedX, centre, 3);
    }

    [Fact]
    public void Particles_become_camera_facing_quads_in_a_dynamic_mesh()
    {
        using var host = new HeadlessHost();
        var spark = Spark();
        var obj = Effect(spark);
        obj.Transform.Position = new Vector3(3f, 1f, 0f);
        host.Step();
        var mesh = spark.Mesh!;
        Assert.True(mesh.IsDynamic);
        // A quad takes 4 vertices and two triangles, hence 6 indices: five sparks make 20 and 30.
        Assert.Equal(spark.ParticleCount * 4, mesh.VertexCount);
        Assert.Equal(spark.ParticleCount * 6, mesh.IndexCount);
        Assert.Same(mesh, spark.Renderer!.Mesh);
        // Vertices are local to the emitter: its own position is not counted twice.
        Assert.True(mesh.BoundsMax.X < 1f && mesh.BoundsMin.X > -1f);
    }

    [Fact]
    public void Quads_face_the_camera_that_draws_their_layer()
    {
        using var host = new HeadlessHost();
        var eye = new SceneObject("Main Camera");
        // The two masks do not overlap: this camera draws every layer except UI and the popup
        // camera draws UI alone, so each dot has one camera to face.
        eye.AddComponent(new Camera { IsMain = true, CullingMask = ~(1 << Layers.UI) });
        // A turn of 90 degrees about y swings the view from +z to +x, which sets the two cameras
        // at right angles and makes their quads easy to tell apart.
        eye.Transform.Rotation = Rotation.Euler(0f, 90f, 0f);
        var screen = new SceneObject("Popup Camera");
        screen.AddComponent(new Camera { CullingMask = 1 << Layers.UI, Depth = 100f });

        ParticleSystem Dot(int layer)
        {
            var dot = new ParticleSystem { Looping = false, EmissionRate = 0f, StartSpeed = 0f, Bursts = { new ParticleBurst(0f, 1) } };
            // The layer is set before the host steps, so that the quads are built for the right
            // camera.
            Effect(dot).Layer = layer;
            return dot;
        }
        var world = Dot(Layers.Default);
        var ui = Dot(Layers.UI);
        host.Step();

        // The main camera looks along +x, so its quads stand in a plane of constant x; the popup camera looks along +z.
        Assert.Equal(0f, world.Mesh!.BoundsMax.X - world.Mesh.BoundsMin.X, 4);
        // The spread along z rules out an empty or collapsed mesh, which would also have no
        // thickness along x.
        Assert.True(world.Mesh.BoundsMax.Z - world.Mesh.BoundsMin.Z > 0.1f);
        Assert.Equal(0f, ui.Mesh!.BoundsMax.Z - ui.Mesh.BoundsMin.Z, 4);
        Assert.True(ui.Mesh.BoundsMax.X - ui.Mesh.BoundsMin.X > 0.1f);
    }
}
