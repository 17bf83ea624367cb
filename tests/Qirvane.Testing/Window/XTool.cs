using System.Diagnostics;
using System.Globalization;

namespace Qirvane.Testing.Window;

/// <summary>The X server's test tool: real pointer and keyboard events sent to the window while it keeps running frames.</summary>
public static class XTool
{
    public static void Run(params string[] args)
    {
        var start = new ProcessStartInfo("xdotool") { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var arg in args) start.ArgumentList.Add(arg);
        Process? process;
        try
        {
            process = Process.Start(start);
        }
        catch (System.ComponentModel.Win32Exception)
        {
            Assert.Skip("xdotool is not installed; ./test installs it.");
            return;
        }
        Assert.NotNull(process);
        process.WaitForExit(10_000);
        Assert.True(process.ExitCode == 0, $"xdotool {string.Join(' ', args)}: {process.StandardError.ReadToEnd()}");
    }

    /// <summary>Sends one command while <paramref name="frame"/> keeps the window running, so that it sees every event.</summary>
    public static void WhileRunning(Action frame, params string[] args)
    {
        var task = Task.Run(() => Run(args));
        while (!task.IsCompleted) frame();
        task.GetAwaiter().GetResult();
        for (var i = 0; i < 4; i++) frame();
    }

    /// <summary>Whether the process <paramref name="pid"/> shows a window whose title matches <paramref name="title"/> (a regular expression).</summary>
    public static bool Shows(int pid, string title)
    {
        var start = new ProcessStartInfo("xdotool", ["search", "--all", "--pid", pid.ToString(CultureInfo.InvariantCulture), "--name", title])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        using var process = Process.Start(start)!;
        var found = process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        return found.Trim().Length > 0;
    }

    public static string WindowId(WindowSession session)
    {
        var id = string.Empty;
        var task = Task.Run(() =>
        {
            var start = new ProcessStartInfo("xdotool", ["search", "--name", session.Title]) { RedirectStandardOutput = true };
            using var process = Process.Start(start)!;
            id = process.StandardOutput.ReadToEnd().Split('\n', StringSplitOptions.RemoveEmptyEntries).FirstOrDefault() ?? string.Empty;
            process.WaitForExit();
        });
        while (!task.IsCompleted) session.Frames(1);
        task.GetAwaiter().GetResult();
        Assert.False(string.IsNullOrEmpty(id), $"No window called '{session.Title}' was found.");
        return id;
    }
}
