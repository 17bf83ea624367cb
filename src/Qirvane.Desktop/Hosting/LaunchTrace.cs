using System.Diagnostics;
using System.Globalization;

namespace Qirvane.Desktop.Hosting;

/// <summary>
/// With QIRVANE_LAUNCH_TRACE set, writes to the error stream how long after the process started each step of the
/// launch ended, the processor time the process spent by then, and the marking thread's own processor time and its time
/// spent waiting for a processor (a busy machine's share): for finding where a slow start goes.
/// </summary>
static class LaunchTrace
{
    static readonly bool s_on = Environment.GetEnvironmentVariable("QIRVANE_LAUNCH_TRACE") is { Length: > 0 };
    static readonly DateTime s_start = s_on ? Process.GetCurrentProcess().StartTime.ToUniversalTime() : default;

    /// <summary>This thread's processor time and its time spent ready to run but waiting for a processor, in ms.</summary>
    static (double Own, double Waited) ThreadTimes()
    {
        try
        {
            var fields = File.ReadAllText("/proc/thread-self/schedstat").Split(' ');
            return (long.Parse(fields[0], CultureInfo.InvariantCulture) / 1e6, long.Parse(fields[1], CultureInfo.InvariantCulture) / 1e6);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException or FormatException or IndexOutOfRangeException)
        {
            return (0, 0);
        }
    }

    public static void Mark(string step)
    {
        if (!s_on) return;
        var ms = (DateTime.UtcNow - s_start).TotalMilliseconds;
        var cpu = Process.GetCurrentProcess().TotalProcessorTime.TotalMilliseconds;
        var (own, waited) = ThreadTimes();
        Console.Error.WriteLine($"launch {ms,7:F0} ms  cpu {cpu,6:F0}  thread {own,5:F0} waited {waited,5:F0}  [{Environment.CurrentManagedThreadId}] {step}");
    }
}
