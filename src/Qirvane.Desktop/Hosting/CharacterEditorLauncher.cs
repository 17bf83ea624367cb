using Qirvane.Editors.Character;
using Qirvane.Engine.Core;

namespace Qirvane.Desktop.Hosting;

/// <summary>
/// Opens the character editor in the game's window. It reads the built units, effects and sounds, and works in the
/// content sources' folder, where it saves each model's animation file for the content build to take.
/// </summary>
public static class CharacterEditorLauncher
{
    public static int Run(LaunchOptions options)
    {
        if (DesktopHost.DisplayProblem is { } problem)
        {
            Console.Error.WriteLine($"No display: the character editor needs a desktop session to open its window ({problem}).");
            return 1;
        }
        var built = ContentFolder.Find();
        if (!Directory.Exists(Path.Combine(built, "staging")))
        {
            Console.Error.WriteLine($"No built content in {built}: run ./play once so that the content is built.");
            return 1;
        }
        var sources = SourceFolder(built);
        Directory.SetCurrentDirectory(sources);

        var world = new World();
        World.Current = world;
        using var host = new DesktopHost(world);
        if (!host.Open("Qirvane - Character Editor"))
        {
            Console.Error.WriteLine($"No display: could not open a window on '{Environment.GetEnvironmentVariable("DISPLAY")}'.");
            return 1;
        }
        world.AddSystem(new RenderSizeFollower(host));
        CharacterToolScene.Build(world, built, sources);
        Program.RunFrames(host, options);
        world.Quit();
        return 0;
    }

    /// <summary>The content sources beside the built content ("artifacts/content" is built from "content").</summary>
    static string SourceFolder(string built)
    {
        var repository = Directory.GetParent(built)?.Parent?.FullName;
        var beside = repository is null ? null : Path.Combine(repository, "content");
        return beside is not null && Directory.Exists(beside) ? beside : Directory.GetCurrentDirectory();
    }
}
