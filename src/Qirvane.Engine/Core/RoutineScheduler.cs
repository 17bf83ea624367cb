using System.Collections;

namespace Qirvane.Engine.Core;

/// <summary>Keeps routines in the order they were started and resumes those whose wait is over.</summary>
public sealed class RoutineScheduler
{
    readonly World m_world;
    readonly List<Routine> m_routines = [];

    internal RoutineScheduler(World world) => m_world = world;

    public int Count => m_routines.Count;

    /// <summary>Runs the first step inside this call. On an inactive object nothing starts: it logs and gives null.</summary>
    internal Routine? Start(Component owner, IEnumerator steps)
    {
        if (!owner.IsAttached || !owner.SceneObject.ActiveInHierarchy || owner.IsDestroyed)
        {
            Log.Warning($"Routine not started: '{owner.Name}' is inactive.");
            return null;
        }
        var routine = new Routine(owner, steps);
        // Listed before the first step runs, so that routines it starts resume after it, in start order.
        m_routines.Add(routine);
        routine.Advance(m_world);
        return routine;
    }

    internal void StopAll(Component owner)
    {
        foreach (var routine in m_routines)
            if (routine.Owner == owner) routine.Kill();
    }

    internal void KillAll(SceneObject obj)
    {
        foreach (var routine in m_routines)
            if (routine.Owner.IsAttached && routine.Owner.SceneObject == obj) routine.Kill();
    }

    /// <summary>Step 5 (and 8 for end-of-frame waits).</summary>
    internal void Resume(bool endOfFrame)
    {
        var count = m_routines.Count;
        for (var i = 0; i < count; i++)
        {
            var routine = m_routines[i];
            if (routine.IsReady(m_world, endOfFrame)) routine.Advance(m_world);
        }
        m_routines.RemoveAll(static r => r.IsDone);
    }
}
