using System.Collections.Concurrent;
using Qirvane.Engine.Core;

namespace Qirvane.Engine.Net;

/// <summary>
/// Hands work from other threads to the main thread, at the start of a frame. Work can be held back to a frame
/// after the one it belongs to, so that nothing asked for answers inside the call that asked.
/// </summary>
public sealed class MainThreadQueue : IFrameSystem
{
    readonly ConcurrentQueue<(Action<object?> Action, object? State, long AfterFrame)> m_queue = new();
    readonly List<(Action<object?> Action, object? State, long AfterFrame)> m_held = [];
    readonly World m_world;

    MainThreadQueue(World world) => m_world = world;

    public FramePhase Phase => FramePhase.Begin;

    // Zero, not negative: answers are handed over after the frame's scene swap, so a reply meets the scene that will run.
    public int Order => 0;

    /// <summary>The queue of a world, installed on first use.</summary>
    public static MainThreadQueue Of(World world)
    {
        if (world.TryGetService<MainThreadQueue>() is { } queue) return queue;
        queue = new MainThreadQueue(world);
        world.SetService(queue);
        world.AddSystem(queue);
        return queue;
    }

    /// <summary>The frame now running on the main thread (or the last one run, between frames).</summary>
    public long Frame => m_world.Clock.FrameCount;

    /// <summary>Work handed over from other threads that has not run yet.</summary>
    public int Waiting => m_queue.Count;

    /// <summary>Runs <paramref name="action"/> on the main thread at the start of the first frame after <paramref name="afterFrame"/>.</summary>
    public void Post(Action<object?> action, object? state, long afterFrame = -1) => m_queue.Enqueue((action, state, afterFrame));

    public void Run(World world)
    {
        var frame = world.Clock.FrameCount;
        var count = m_queue.Count;
        for (var i = 0; i < count && m_queue.TryDequeue(out var item); i++)
        {
            if (item.AfterFrame >= frame)
            {
                m_held.Add(item);
                continue;
            }
            try
            {
                item.Action(item.State);
            }
            catch (Exception exception)
            {
                Log.Exception(exception, "network answer");
            }
        }
        foreach (var held in m_held) m_queue.Enqueue(held);
        m_held.Clear();
    }
}
