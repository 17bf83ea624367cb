namespace Qirvane.Journeys.Endurance;

/// <summary>What the proxy did to one request.</summary>
public enum Fault
{
    None,
    /// <summary>Closed before the server saw it.</summary>
    Dropped,
    /// <summary>The server applied it; its answer never came back.</summary>
    ReplyLost,
    /// <summary>Held back a while, then passed on.</summary>
    Delayed,
    /// <summary>Passed on twice; the second answer goes back.</summary>
    Repeated,
    /// <summary>The server applied it; the answer is replaced by something that is no reply.</summary>
    Nonsense,
}
