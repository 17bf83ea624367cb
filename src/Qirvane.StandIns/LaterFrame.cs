using Qirvane.Engine.Core;
using Qirvane.Engine.Net;

namespace Qirvane.StandIns;

/// <summary>Runs an answer on the main thread on a frame after the one that asked, as the real services do.</summary>
sealed class LaterFrame(World world)
{
    readonly MainThreadQueue m_queue = MainThreadQueue.Of(world);

    public void Post(Action answer) => m_queue.Post(static state => ((Action)state!)(), answer, m_queue.Frame);
}
