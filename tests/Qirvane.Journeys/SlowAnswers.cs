using Qirvane.Journeys.Endurance;

namespace Qirvane.Journeys;

/// <summary>
/// The game server behind a proxy that holds back the requests of one path until let go: a slow answer, as a player on
/// a poor line meets one. Every other request passes straight through.
/// </summary>
sealed class SlowAnswers : IDisposable
{
    readonly FaultProxy m_proxy = new(seed: 1, rate: 0);
    volatile string? m_path;
    volatile TaskCompletionSource? m_gate;

    public SlowAnswers()
    {
        m_proxy.Plan = path => m_path is { } slow && path.Contains(slow, StringComparison.Ordinal) ? Fault.Delayed : Fault.None;
        m_proxy.DelayedUntil = () => m_gate?.Task ?? Task.CompletedTask;
    }

    /// <summary>The address the game is to use in place of the server's.</summary>
    public Uri Route(Uri server) => m_proxy.Route(server);

    /// <summary>Holds back the requests whose path holds <paramref name="path"/> from now on.</summary>
    public void Slow(string path)
    {
        m_gate = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        m_path = path;
    }

    /// <summary>Lets the requests held back go on to the server, and the next ones pass at once.</summary>
    public void LetGo()
    {
        m_path = null;
        m_gate?.TrySetResult();
    }

    public void Dispose()
    {
        LetGo();
        m_proxy.Dispose();
    }
}
