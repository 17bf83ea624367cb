namespace Qirvane.Bench;

/// <summary>
/// Measures the game on a late-game save and prints one "name: value" line per figure. With no argument it makes the
/// save and takes every figure; "window FOLDER" is the window's part, which the first run starts in a process of its own.
/// </summary>
public static class Program
{
    public static int Main(string[] args)
    {
        // The game's own chatter goes to the error stream; the figures alone go out.
        var output = Console.Out;
        Console.SetOut(Console.Error);
        switch (args)
        {
            case []:
                FiguresRun(output);
                return 0;
            case ["window", var folder]:
                WindowFigures.Run(output, folder);
                return 0;
            default:
                Console.Error.WriteLine("Usage: bench [window FOLDER]");
                return 2;
        }
    }

    static void FiguresRun(TextWriter output)
    {
        var figures = new Figures();
        var folder = Directory.CreateTempSubdirectory("qirvane-bench-").FullName;
        try
        {
            HeadlessFigures.Run(figures, folder);
            WindowFigures.Measure(figures, folder);
            LaunchFigure.Measure(figures, folder);
        }
        finally
        {
            figures.Print(output);
            Directory.Delete(folder, recursive: true);
        }
    }
}
