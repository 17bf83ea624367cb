/*
 * Resolves a method name by reflection, queues the call with a due time on the world's clock, and
 * invokes it from RunDue. Cancelling only flags an entry, so the list keeps its length and
 * positions while RunDue walks it, even when a called method cancels others. RunDue flags what it
 * has run as well, then sweeps out flagged entries at the end.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Qirvane.Engine.Core;

/// <summary>
/// Operations called once by name after a delay of frame time. They outlive deactivation and scene loads,
/// and end with their owner. An unknown name does nothing.
/// </summary>
public sealed class DelayedCalls
{
    /// <summary>
    /// Misses are cached too, as null, so a wrong name costs one search per concrete type.
    /// </summary>
    static readonly ConcurrentDictionary<(Type, string), MethodInfo?> s_methods = new();

    readonly World m_world;
    readonly List<Pending> m_pending = [];

    internal DelayedCalls(World world) => m_world = world;

    sealed class Pending
    {
        public required Component Owner;
        public required string Name;
        public required MethodInfo Method;
        public double DueAt;
        public bool Cancelled;
    }

    internal void Add(Component owner, string name, float seconds)
    {
        var method = s_methods.GetOrAdd((owner.GetType(), name), static key => FindMethod(key.Item1, key.Item2));
        if (method is null) return;
        // A negative delay counts as zero: at time 10, 1.5 seconds is due at 11.5 and -2 at 10.
        m_pending.Add(new Pending { Owner = owner, Name = name, Method = method, DueAt = m_world.Clock.Time + Math.Max(0f, seconds) });
    }

    // Private methods of a base class are not seen from the derived type, so each level is asked in turn.
    static MethodInfo? FindMethod(Type type, string name)
    {
        for (var level = type; level is not null && level != typeof(object); level = level.BaseType)
        {
            var method = level.GetMethod(name, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly,
                Type.EmptyTypes);
            if (method is not null) return method;
        }
        return null;
    }

    internal void Cancel(Component owner, string name)
    {
        foreach (var call in m_pending)
            if (call.Owner == owner && call.Name == name) call.Cancelled = true;
    }

    internal void CancelAll(Component owner)
    {
        foreach (var call in m_pending)
            if (call.Owner == owner) call.Cancelled = true;
    }

    internal void CancelAll(SceneObject obj)
    {
        foreach (var call in m_pending)
            if (call.Owner.IsAttached && call.Owner.SceneObject == obj) call.Cancelled = true;
    }

    internal bool IsPending(Component owner, string name)
    {
        foreach (var call in m_pending)
            if (!call.Cancelled && call.Owner == owner && call.Name == name) return true;
        return false;
    }

    /// <summary>Step 5: calls that are due, in the order they were asked for.</summary>
    internal void RunDue()
    {
        if (m_pending.Count == 0) return;
        var clock = m_world.Clock;
        // Fixed before the loop, so a call added by a called method waits for the next RunDue,
        // even with zero delay.
        var count = m_pending.Count;
        for (var i = 0; i < count; i++)
        {
            var call = m_pending[i];
            if (call.Cancelled || !clock.Reached(call.DueAt)) continue;
            // Flagged before the invoke, so IsPending is already false inside the method, and a
            // method that queues itself again adds a fresh entry that survives the sweep.
            call.Cancelled = true;
            if (call.Owner.IsDestroyed) continue;
            try
            {
                call.Method.Invoke(call.Owner, null);
            }
            catch (TargetInvocationException exception) when (exception.InnerException is { } inner)
            {
                Log.Exception(inner, $"delayed call {call.Name} on '{call.Owner.Name}'");
                // Throws the inner exception with its own stack kept. This leaves before the
                // sweep, and flagged entries stay listed, but skipped, until a later RunDue.
                if (m_world.Lifecycle.RethrowHookExceptions) System.Runtime.ExceptionServices.ExceptionDispatchInfo.Throw(inner);
            }
        }
        m_pending.RemoveAll(static c => c.Cancelled);
    }
}
