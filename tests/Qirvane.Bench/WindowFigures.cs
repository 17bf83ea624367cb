using System.Diagnostics;
using Qirvane.Testing.Window;

namespace Qirvane.Bench;

/// <summary>
/// The same fight in the real window on the software renderer, in a process of its own so that its peak memory is the
/// window game's alone. It prints its figures as the parent prints them. The full frame and the floor (the same meshes
/// drawn plain, with no shadows or interface) take turns in short runs, so that both see the same fight and the same
/// load on the machine, and their ratio holds when the machine's speed drifts.
/// </summary>
static class WindowFigures
{
    const int Samples = 300;
    const int Turn = 20;
    // Frames dropped after each change of drawing: the renderer may build the programs' machine code on first use.
    const int Settle = 2;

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
            var renderer = session.Host.Renderer;
            var times = new List<double>(Samples);
            var floor = new List<double>(Samples);
            // The processor time of the whole process a frame, the renderer's threads included: a busy machine
            // stretches the wall clock of a frame far more than the work it takes.
            var timesCpu = new List<double>(Samples);
            var floorCpu = new List<double>(Samples);
            var clock = new Stopwatch();
            for (var frame = 0; (times.Count < Samples || floor.Count < Samples) && frame < Samples * 20; frame++)
            {
                // The first frames of a fight load what it shows for the first time, in both ways of drawing.
                var warm = frame >= 100;
                var turn = warm ? (frame - 100) / Turn : frame / 10;
                renderer.Plain = turn % 2 == 1;
                Play.PlayUntil(game, static () => true, "no guide", 5);
                crowd.TopUp();
                var full = crowd.Full;
                var cpu = Environment.CpuUsage.TotalTime;
                clock.Restart();
                game.Frame();
                clock.Stop();
                cpu = Environment.CpuUsage.TotalTime - cpu;
                if (!full || !warm || (frame - 100) % Turn < Settle) continue;
                var (into, intoCpu) = renderer.Plain ? (floor, floorCpu) : (times, timesCpu);
                if (into.Count >= Samples) continue;
                into.Add(clock.Elapsed.TotalMilliseconds);
                intoCpu.Add(cpu.TotalMilliseconds);
            }
            renderer.Plain = false;
            var heap = GC.GetGCMemoryInfo();
            Console.Error.WriteLine($"In the fight: {Environment.WorkingSet >> 20} MB resident, of it a managed heap of {heap.HeapSizeBytes >> 20} MB " +
                                    $"({heap.TotalCommittedBytes >> 20} MB committed); {renderer.DrawCalls} draw calls, {renderer.Triangles} triangles a frame.");
            Console.Error.WriteLine($"The fight in the window: {times.Count} frames drawn in full and {floor.Count} plain, with 30 units.");
            Console.Error.WriteLine($"Processor time a frame (median): {Figures.Median(timesCpu):0.00} ms in full, {Figures.Median(floorCpu):0.00} ms plain.");
            var median = Figures.Median(times);
            var floorMedian = Figures.Median(floor);
            figures.Set("frame_ms_median", median);
            figures.Set("floor_frame_ms", floorMedian);
            figures.Set("frame_floor_ratio", median / floorMedian);
            figures.Set("frame_cpu_ms_median", Figures.Median(timesCpu));
        });
        figures.Set("memory_mb", Process.GetCurrentProcess().PeakWorkingSet64 / (1024.0 * 1024.0));
        foreach (var name in Names)
            output.WriteLine(figures.Line(name));
    }

    static readonly string[] Names = ["frame_ms_median", "floor_frame_ms", "frame_floor_ratio", "frame_cpu_ms_median", "memory_mb"];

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
