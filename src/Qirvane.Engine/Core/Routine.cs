using System.Collections;

namespace Qirvane.Engine.Core;

/// <summary>
/// A resumable task owned by a component. Its steps are an enumerator; what a step yields says how long to wait:
/// null for one frame, <see cref="Wait"/> values, another routine, an enumerator run as a nested routine, or any <see cref="IWaitCondition"/>.
/// </summary>
public sealed class Routine : IWaitCondition
{
    readonly Stack<IEnumerator> m_stack = new();
    object? m_waitingOn;
    double m_resumeAt;
    long m_yieldFrame;

    internal Routine(Component owner, IEnumerator steps)
    {
        Owner = owner;
        m_stack.Push(steps);
    }

    public Component Owner { get; }

    public bool IsDone { get; private set; }

    /// <summary>Set when the routine ended by an exception or a kill rather than by running out.</summary>
    public bool WasKilled { get; private set; }

    public bool KeepWaiting => !IsDone;

    /// <summary>Called when the routine is stopped, killed or ended by an exception before its end (not when it runs out).</summary>
    public Action? OnKilled { get; set; }

    public void Stop() => Kill();

    internal void Kill()
    {
        if (IsDone) return;
        EndEarly();
    }

    // A sequence that holds an input block across its waits lets go of it here, however it was cut short.
    void EndEarly()
    {
        IsDone = true;
        WasKilled = true;
        m_stack.Clear();
        try
        {
            OnKilled?.Invoke();
        }
        catch (Exception exception)
        {
            Log.Exception(exception, $"routine clean-up on '{Owner.Name}'");
        }
    }

    internal bool IsReady(World world, bool endOfFrame)
    {
        if (IsDone) return false;
        switch (m_waitingOn)
        {
            case null:
                return !endOfFrame && world.Clock.FrameCount > m_yieldFrame;
            case WaitEndOfFrame:
                return endOfFrame;
            case WaitSeconds:
                return !endOfFrame && world.Clock.FrameCount > m_yieldFrame && world.Clock.Reached(m_resumeAt);
            case IWaitCondition condition:
                return !endOfFrame && !condition.KeepWaiting;
            default:
                return !endOfFrame && world.Clock.FrameCount > m_yieldFrame;
        }
    }

    /// <summary>Runs steps until the next wait. Returns false once the routine has ended.</summary>
    internal bool Advance(World world)
    {
        while (!IsDone && m_stack.Count > 0)
        {
            var top = m_stack.Peek();
            bool moved;
            try
            {
                moved = top.MoveNext();
            }
            catch (Exception exception)
            {
                Log.Exception(exception, $"routine of {Owner.GetType().Name} on '{Owner.Name}'");
                EndEarly();
                if (world.Lifecycle.RethrowHookExceptions) throw;
                return false;
            }
            // The step may have killed its own routine (by hiding or destroying its object): it ends here.
            if (IsDone) return false;
            if (!moved)
            {
                m_stack.Pop();
                m_waitingOn = null;
                if (m_stack.Count == 0) break;
                continue;
            }
            var yielded = top.Current;
            if (yielded is IEnumerator nested && yielded is not Routine)
            {
                m_stack.Push(nested);
                continue;
            }
            m_waitingOn = yielded;
            m_yieldFrame = world.Clock.FrameCount;
            m_resumeAt = yielded switch
            {
                WaitSeconds seconds => world.Clock.Time + seconds.Seconds,
                _ => 0,
            };
            return true;
        }
        IsDone = true;
        return false;
    }
}
