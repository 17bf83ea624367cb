using System.Diagnostics;

namespace Qirvane.Desktop.Hosting;

/// <summary>
/// With QIRVANE_LAUNCH_TRACE set, writes to the error stream how long after the process started each step of the
/// launch ended, and the processor time spent by then: for finding where a slow start goes.
/// </summary>
static class LaunchTrace
{
    static readonly bool s_on = Environment.GetEnvironmentVariable("QIRVANE_LAUNCH_TRACE") is { Length: > 0 };
    static readonly DateTime s_start = s_on ? Process.GetCurrentProcess().StartTime.ToUniversalTime() : default;

    public static void Mark(string step)
    {
        if (!s_on) return;
        var ms = (DateTime.UtcNow - s_start).TotalMilliseconds;
        var cpu = Process.GetCurrentProcess().TotalProcessorTime.TotalMilliseconds;
        Console.Error.WriteLine($"launch {ms,7:F0} ms  cpu {cpu,6:F0}  [{Environment.CurrentManagedThreadId}] {step}");
    }
}
