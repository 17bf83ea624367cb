using Qirvane.Engine.Core;
using Qirvane.Engine.Device;

namespace Qirvane.Desktop.Hosting;

/// <summary>
/// Opens an editor in the game's window: it reads the built content and works in the content sources' folder, which
/// becomes the current directory, where it saves what it makes for the content build to take.
/// </summary>
public static class EditorLauncher
{
    /// <param name="name">The editor's name, as the window title and the messages give it.</param>
    /// <param name="build">Builds the editor in the world, from the built content and the sources' folder.</param>
    public static int Run(LaunchOptions options, string name, Action<World, string, string> build)
    {
        if (DesktopHost.DisplayProblem is { } problem)
        {
            Console.Error.WriteLine($"No display: the {name} needs a desktop session to open its window ({problem}).");
            return 1;
        }
        var built = ContentFolder.Find();
        if (!Directory.Exists(Path.Combine(built, "staging")))
        {
            Console.Error.WriteLine($"No built content in {built}: run ./play once so that the content is built.");
            return 1;
        }
        var sources = EditorFolder.Find(built);
        Directory.CreateDirectory(sources);
        Directory.SetCurrentDirectory(sources);

        var world = new World();
        World.Current = world;
        using var host = new DesktopHost(world);
        if (!host.Open("Qirvane " + name))
        {
            Console.Error.WriteLine(host.OpenFailure);
            return 1;
        }
        world.AddSystem(new RenderSizeFollower(host));
        DeviceServices.Of(world).QuitHandler = () => host.QuitRequested = true;
        build(world, built, sources);
        Program.RunFrames(host, options);
        world.Quit();
        return 0;
    }
}
