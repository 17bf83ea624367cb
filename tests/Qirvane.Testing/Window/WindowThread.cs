using System.Collections.Concurrent;
using System.Runtime.ExceptionServices;
using Qirvane.Desktop.Hosting;

namespace Qirvane.Testing.Window;

/// <summary>
/// The one thread every window test runs on. The window library's state and the GL context belong to the thread that
/// opened the window, while the test runner moves tests between pool threads; so the window is opened once here,
/// handed from test to test, and closed here when the process ends.
/// </summary>
public static class WindowThread
{
    static readonly BlockingCollection<Action> s_work = [];
    static readonly Thread s_thread = Start();

    static Thread Start()
    {
        var thread = new Thread(() =>
        {
            foreach (var work in s_work.GetConsumingEnumerable()) work();
        })
        {
            IsBackground = true,
            Name = "Window tests",
        };
        thread.Start();
        AppDomain.CurrentDomain.ProcessExit += (_, _) => Run(DesktopHost.CloseWindow);
        return thread;
    }

    /// <summary>Runs <paramref name="test"/> on the window thread and passes on whatever it throws, skips included.</summary>
    public static void Run(Action test)
    {
        if (Thread.CurrentThread == s_thread)
        {
            test();
            return;
        }
        ExceptionDispatchInfo? failure = null;
        using var done = new ManualResetEventSlim();
        s_work.Add(() =>
        {
            try
            {
                test();
            }
            catch (Exception exception)
            {
                failure = ExceptionDispatchInfo.Capture(exception);
            }
            finally
            {
                done.Set();
            }
        });
        done.Wait();
        failure?.Throw();
    }
}
