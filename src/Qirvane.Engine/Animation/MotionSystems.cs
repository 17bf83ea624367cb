using Qirvane.Engine.Audio;
using Qirvane.Engine.Core;
using Qirvane.Engine.Particles;
using Qirvane.Engine.Trails;

namespace Qirvane.Engine.Animation;

/// <summary>
/// Plugs animation, particles, trails and the mixer into a world, all at once. Hosts may call it at start-up; otherwise
/// it happens when the first of those components starts running. Installing them together keeps the world's system
/// list from changing again later, in the middle of some frame.
/// </summary>
public static class MotionSystems
{
    public static void Install(World world)
    {
        if (world.TryGetService<AnimationSystem>() is not null) return;
        var animation = new AnimationSystem();
        var particles = new ParticleSimulation();
        var trails = new TrailSystem();
        var mixer = new AudioMixer();
        world.SetService(animation);
        world.SetService(particles);
        world.SetService(trails);
        world.SetService(mixer);
        world.AddSystem(animation);
        world.AddSystem(particles);
        world.AddSystem(particles.Drawing);
        world.AddSystem(trails);
        world.AddSystem(mixer);
    }
}
