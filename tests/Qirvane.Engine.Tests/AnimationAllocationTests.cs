/*
 * Guards the frame loop against garbage: a scene of 30 units with animation, particles, trails and
 * looping sound must allocate no managed memory once warmed up. `FightGraph` supplies a graph that
 * keeps switching between walking and attacking, so transitions are part of the load. The test
 * builds the scene, runs warm-up frames, measures the next 120 and finally checks that the effects
 * really ran.
 */
using Qirvane.Engine.Animation;
using Qirvane.Engine.Audio;
using Qirvane.Engine.Core;
using Qirvane.Engine.Hosting;
using Qirvane.Engine.Maths;
using Qirvane.Engine.Particles;
using Qirvane.Engine.Rendering;
using Qirvane.Engine.Trails;

namespace Qirvane.Engine.Tests;

public sealed class AnimationAllocationTests
{
    static AnimationGraph FightGraph()
    {
        var walk = new TransformClip("Walk", 0.8f, loop: true);
        // The empty path addresses the animated object itself, so these keys are root motion: 1
        // unit forward per 0.8 second loop.
        walk.AddTrack("").Positions = [new Vector3Key(0f, Vector3.Zero), new Vector3Key(0.8f, new Vector3(0f, 0f, 1f))];
        walk.AddTrack("Hips/LegL").Rotations = [new RotationKey(0f, Rotation.Euler(-30f, 0f, 0f)), new RotationKey(0.4f, Rotation.Euler(30f, 0f, 0f)), new RotationKey(0.8f, Rotation.Euler(-30f, 0f, 0f))];
        var slash = new TransformClip("Slash", 0.6f);
        slash.AddTrack("Hips/ArmR").Rotations = [new RotationKey(0f, Rotation.Identity), new RotationKey(0.6f, Rotation.Euler(0f, 120f, 0f))];
        slash.AddTrack("Hips").Positions = [new Vector3Key(0f, new Vector3(0f, 1f, 0f)), new Vector3Key(0.6f, new Vector3(0f, 0.9f, 0f))];

        var graph = new AnimationGraph("Move");
        // Exit times count in clip lengths: 1.5 loops of the 0.8 second walk are 1.2 seconds. The
        // attack leaves at 0.9 x 0.6 = 0.54 seconds, and the cycle starts over.
        graph.AddState("Move", walk).AddTransition("Attack01", exitTime: 1.5f, duration: 0.1f);
        graph.AddState("Attack01", slash).AddTransition("Move", exitTime: 0.9f, duration: 0.1f);
        return graph;
    }

    [Fact]
    public void Thirty_animated_units_with_effects_and_sound_allocate_nothing_in_steady_state()
    {
        using var host = new HeadlessHost();
        host.World.SetService<IAudioOutput>(new NullOutput());
        var cameraObject = new SceneObject("Main Camera");
        cameraObject.AddComponent(new Camera { IsMain = true });
        var graph = FightGraph();
        var loop = AudioClip.Silence("BGM_Stage", 3f);
        ParticleSystem? anyEmitter = null;
        WeaponTrail? anyBlade = null;
        SceneObject? anyUnit = null;
        for (var i = 0; i < 30; i++)
        {
            var unit = new SceneObject($"Unit{i}");
            // The child names must match the track paths, such as "Hips/LegL", for the clips to
            // move them.
            var hips = new SceneObject("Hips");
            hips.Transform.SetParent(unit.Transform);
            new SceneObject("LegL").Transform.SetParent(hips.Transform);
            var arm = new SceneObject("ArmR");
            arm.Transform.SetParent(hips.Transform);
            unit.AddComponent(new AnimationController { Graph = graph });
            anyBlade = arm.AddComponent<WeaponTrail>();
            anyBlade.Activate();
            anyUnit = unit;
            var effect = new SceneObject("Aura");
            effect.Transform.SetParent(unit.Transform);
            // At 30 particles a second, each living 0.5 seconds, an emitter settles at about 15,
            // so its count stops growing during the warm-up.
            anyEmitter = effect.AddComponent(new ParticleSystem { EmissionRate = 30f, StartLifetime = 0.5f, Shape = { Kind = EmitterShape.Cone } }) as ParticleSystem;
            effect.AddComponent<Trail>();
            var voice = unit.AddComponent<AudioSource>();
            voice.Clip = loop;
            voice.Loop = true;
            voice.Play();
        }

        // The first frames may allocate while buffers grow and code runs for the first time, so
        // they stay outside the measurement.
        host.Step(120);
        var before = GC.GetAllocatedBytesForCurrentThread();
        host.Step(120);
        // The counter covers the calling thread alone. The difference is taken before the asserts,
        // whose own allocations must not count.
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.Equal(0, allocated);
        // The scene was alive: particles, ribbons and root motion all did their work.
        Assert.True(anyEmitter!.ParticleCount > 0);
        Assert.True(anyBlade!.Mesh!.VertexCount > 0);
        // More than 1 unit forward means that root motion went beyond a single walk loop.
        Assert.True(anyUnit!.Transform.Position.Z > 1f);
    }

    /// <summary>
    /// Accepts samples and drops them, so sound can play without a device and without the output
    /// adding allocations.
    /// </summary>
    sealed class NullOutput : IAudioOutput
    {
        public int SampleRate => 44100;

        public int Channels => 2;

        public void Write(ReadOnlySpan<float> samples) { }
    }
}
