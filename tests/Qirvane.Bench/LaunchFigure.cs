using System.Diagnostics;

namespace Qirvane.Bench;

/// <summary>
/// The executable as ./play runs it (published, compiled ahead) started on a save with its content built, timed until
/// its first frame is drawn and saved.
/// </summary>
static class LaunchFigure
{
    const int Runs = 3;

    public static void Measure(Figures figures, string folder)
    {
        var exe = Path.Combine(JourneyContent.Repository, "src", "Qirvane.Desktop", "bin", "Release", "net10.0", "linux-x64", "publish", "qirvane.dll");
        if (!File.Exists(exe))
        {
            figures.Missing("launch_ms", "the game is not published");
            return;
        }
        var times = new List<double>();
        for (var run = 0; run < Runs; run++)
        {
            var picture = Path.Combine(Path.GetTempPath(), $"qirvane-launch-{Environment.ProcessId}-{run}.png");
            var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true };
            foreach (var arg in new[] { exe, "--data-dir", folder, "--frames", "1", "--screenshot", picture }) start.ArgumentList.Add(arg);
            start.Environment["LIBGL_ALWAYS_SOFTWARE"] = "1";
            var clock = Stopwatch.StartNew();
            using var game = Process.Start(start)!;
            _ = game.StandardOutput.ReadToEndAsync();
            _ = game.StandardError.ReadToEndAsync();
            // The first frame is the one saved: the picture's appearing marks it.
            while (!File.Exists(picture) && !game.HasExited) Thread.Sleep(1);
            var ms = clock.Elapsed.TotalMilliseconds;
            game.WaitForExit();
            if (!File.Exists(picture))
            {
                figures.Missing("launch_ms", $"the game ended with status {game.ExitCode} before drawing");
                return;
            }
            File.Delete(picture);
            times.Add(ms);
        }
        figures.Set("launch_ms", Figures.Median(times));
    }
}
