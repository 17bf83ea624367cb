using System.Diagnostics;
using Qirvane.Testing.Window;

namespace Qirvane.Bench;

/// <summary>
/// The same fight in the real window on the software renderer, in a process of its own so that its peak memory is the
/// window game's alone. It prints its figures as the parent prints them.
/// </summary>
static class WindowFigures
{
    const int Samples = 300;

    /// <summary>In this process: plays the save of <paramref name="folder"/> in the window and prints the figures.</summary>
    public static void Run(TextWriter output, string folder)
    {
        _ = JourneyContent.Output;
        var figures = new Figures();
        WindowThread.Run(() =>
        {
            using var session = new WindowSession("Qirvane bench");
            session.Frames(2);
            var window = XTool.WindowId(session);
            using var game = Journey.Attach(session.World, () => session.Frames(1), new WindowHand(session, window), dataFolder: folder);
            Play.EnterStage(game);
            var crowd = new Crowd(game, 30);
            var times = new List<double>(Samples);
            var clock = new Stopwatch();
            for (var frame = 0; times.Count < Samples && frame < Samples * 10; frame++)
            {
                Play.PlayUntil(game, static () => true, "no guide", 5);
                crowd.TopUp();
                var full = crowd.Full;
                clock.Restart();
                game.Frame();
                clock.Stop();
                if (full && frame >= 100) times.Add(clock.Elapsed.TotalMilliseconds);
            }
            Console.Error.WriteLine($"The fight in the window: {times.Count} frames with 30 units.");
            figures.Set("frame_ms_median", Figures.Median(times));
        });
        figures.Set("memory_mb", Process.GetCurrentProcess().PeakWorkingSet64 / (1024.0 * 1024.0));
        foreach (var name in new[] { "frame_ms_median", "memory_mb" })
            output.WriteLine(figures.Line(name));
    }

    /// <summary>Runs <see cref="Run"/> in a child process and takes its figures.</summary>
    public static void Measure(Figures figures, string folder)
    {
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true };
        start.ArgumentList.Add(typeof(WindowFigures).Assembly.Location);
        start.ArgumentList.Add("window");
        start.ArgumentList.Add(folder);
        start.Environment["LIBGL_ALWAYS_SOFTWARE"] = "1";
        using var child = Process.Start(start)!;
        var said = child.StandardOutput.ReadToEnd();
        child.WaitForExit();
        foreach (var line in said.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
            if (line.Split(": ", 2) is [var name, var value] && Figures.Names.Contains(name)) figures.SetText(name, value);
        if (child.ExitCode != 0) Console.Error.WriteLine($"The window run ended with status {child.ExitCode}.");
    }
}
