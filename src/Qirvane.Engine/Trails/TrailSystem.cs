/*
 * Holds the registered trails of a world and samples them on each run. A WeaponTrail adds itself
 * on activation and removes itself on deactivation, both through Of. Run reads the clock once, so
 * all trails of a frame get the same time.
 */
using Qirvane.Engine.Animation;
using Qirvane.Engine.Core;

namespace Qirvane.Engine.Trails;

/// <summary>Frame step 8: trails sample where their objects ended up after animation and the late frame hooks.</summary>
public sealed class TrailSystem : IFrameSystem
{
    readonly RunList<Trail> m_trails = new();
    readonly RunList<WeaponTrail> m_weaponTrails = new();

    internal TrailSystem() { }

    public FramePhase Phase => FramePhase.AfterLateFrame;

    public int Order => 0;

    public static TrailSystem Of(World world)
    {
        if (world.TryGetService<TrailSystem>() is { } system) return system;
        // Install has to register a TrailSystem, because the lookup after it relies on finding
        // one.
        MotionSystems.Install(world);
        return world.GetService<TrailSystem>();
    }

    public void Run(World world)
    {
        var now = world.Clock.Time;
        m_trails.ForEach(now, static (t, n) => t.Sample(n), "trail");
        // Time and step travel as the state argument, so the static lambda captures nothing and
        // needs no closure each frame.
        m_weaponTrails.ForEach((now, world.Clock.DeltaTime), static (t, s) => t.Sample(s.now, s.DeltaTime), "weapon trail");
    }

    internal void Add(Trail trail) => m_trails.Add(trail);

    internal void Remove(Trail trail) => m_trails.Remove(trail);

    internal void Add(WeaponTrail trail) => m_weaponTrails.Add(trail);

    internal void Remove(WeaponTrail trail) => m_weaponTrails.Remove(trail);
}
