using System.Runtime.InteropServices;
using Qirvane.Desktop.Hosting;
using Qirvane.Engine.Core;
using Qirvane.Engine.Device;
using Qirvane.Game.Flow.Stage;
using Qirvane.Game.Flow.Startup;

namespace Qirvane.Desktop;

/// <summary>The executable: reads the command line, opens the window and runs the game.</summary>
public static class Program
{
    public static int Main(string[] args)
    {
        LaunchTrace.Mark("main");
        var options = LaunchOptions.Parse(args);
        if (options.Error is { } error)
        {
            Console.Error.WriteLine($"{error} Try --help.");
            return 2;
        }
        if (options.Help)
        {
            Console.WriteLine(LaunchOptions.Usage);
            return 0;
        }
        switch (options.Mode)
        {
            case LaunchMode.Server:
                return Server.ServerCommand.Run([.. options.Rest, "--data-dir", options.DataDirectory, .. BuiltContentArguments(options.Rest)]);
            case LaunchMode.LevelEditor:
                return EditorLauncher.Run(options, "level editor", (world, built, sources) =>
                {
                    Editors.Level.LevelEditorBoot.Install(world, sources, built);
                    Editors.Level.LevelEditorBoot.Start(world);
                });
            case LaunchMode.CharacterEditor:
                return EditorLauncher.Run(options, "character editor",
                    (world, built, sources) => Editors.Character.CharacterToolScene.Build(world, built, sources));
        }
        var code = RunGame(options);
        if (s_restartAsked) StartAgain();
        return code;
    }

    static bool s_restartAsked;

    static int RunGame(LaunchOptions options)
    {
        if (DesktopHost.DisplayProblem is { } problem)
        {
            Console.Error.WriteLine($"No display: Qirvane needs a desktop session to open its window ({problem}).");
            return 1;
        }
        try
        {
            Directory.CreateDirectory(options.DataDirectory);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"Cannot use the data folder {options.DataDirectory}: {exception.Message}");
            return 1;
        }

        var world = new World();
        World.Current = world;
        // Where saves live, for whoever keeps them.
        world.SetService(options);
        // Ctrl+C in the terminal, or a stop asked of the process, closes the game as its window's close button does:
        // the server inside it would otherwise take the signal for itself and leave the window running. The handlers
        // are in place before the server starts, so that a signal in the first moments is ours too.
        var quitAsked = false;
        DesktopHost? window = null;
        void QuitOnSignal(PosixSignalContext context)
        {
            context.Cancel = true;
            quitAsked = true;
            if (window is not null) window.QuitRequested = true;
        }
        using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, QuitOnSignal);
        using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, QuitOnSignal);
        // The server starts on another thread, and the game's own files are read on a third, while the window opens.
        var content = ContentFolder.Find();
        var starting = OnlineServices.BeginAsync(options, content);
        var reading = Task.Run(() => GameBoot.ReadFiles(content));
        using var stopServer = new ServerStopper(starting);
        using var host = new DesktopHost(world);
        window = host;
        host.QuitRequested |= quitAsked;
        var opened = host.Open("Qirvane");
        LaunchTrace.Mark("window open");
        if (opened)
        {
            world.AddSystem(new RenderSizeFollower(host));
            var device = DeviceServices.Of(world);
            device.QuitHandler = () => host.QuitRequested = true;
            device.RestartHandler = Restart;
            GameBoot.Install(world, reading.GetAwaiter().GetResult(), options.DataDirectory);
        }
        LaunchTrace.Mark("game files installed");
        OnlineServices online;
        try
        {
            online = starting.GetAwaiter().GetResult();
        }
        catch (Server.ServerStartException exception)
        {
            Console.Error.WriteLine(exception.Message);
            return 1;
        }
        if (!opened)
        {
            Console.Error.WriteLine(host.OpenFailure);
            return 1;
        }
        LaunchTrace.Mark("server waited for");
        online.Install(world, options.DataDirectory, Restart);
        host.Paused += paused => QirvaneSystem.Instance?.OnApplicationPause(paused);
        GameBoot.Start(world);
        RunFrames(host, options);
        world.Quit();
        return 0;
    }

    /// <summary>Runs the window until it is closed, or for the asked frames, saving the last one when asked.</summary>
    internal static void RunFrames(DesktopHost host, LaunchOptions options)
    {
        var frames = options.Frames ?? (options.Screenshot is null ? int.MaxValue : 40);
        host.Run(frames - 1);
        if (options.Screenshot is { } path)
        {
            host.RunFrame(capture: true);
            host.SaveScreenshot(path);
        }
        else if (frames != int.MaxValue)
        {
            host.RunFrame();
        }
    }

    /// <summary>The server alone serves the built content and tables unless told otherwise.</summary>
    static IEnumerable<string> BuiltContentArguments(IReadOnlyList<string> given)
    {
        var built = ContentFolder.Find();
        var content = OnlineServices.ArchiveFolder(built);
        if (!given.Contains("--content-dir") && Directory.Exists(content)) yield return "--content-dir";
        if (!given.Contains("--content-dir") && Directory.Exists(content)) yield return content;
        var tables = Path.Combine(built, "info", "TemplateData.bytes");
        if (!given.Contains("--tables") && File.Exists(tables)) yield return "--tables";
        if (!given.Contains("--tables") && File.Exists(tables)) yield return tables;
    }

    /// <summary>
    /// A restart closes this game first, so that its server lets go of the data folder, and then starts a new process
    /// with the same command line.
    /// </summary>
    static void Restart()
    {
        s_restartAsked = true;
        if (World.Current.TryGetService<DesktopHost>() is { } host) host.QuitRequested = true;
    }

    static void StartAgain()
    {
        if (Environment.ProcessPath is not { } self)
        {
            Console.Error.WriteLine("Cannot start the game again: this process does not know its own executable.");
            return;
        }
        try
        {
            System.Diagnostics.Process.Start(RestartCommand.For(self, Environment.GetCommandLineArgs()));
        }
        catch (System.ComponentModel.Win32Exception exception)
        {
            Console.Error.WriteLine($"Cannot start the game again: {exception.Message}");
        }
    }

    /// <summary>Stops the server once it has started; one that failed to start has nothing to stop.</summary>
    sealed class ServerStopper(Task<OnlineServices> starting) : IDisposable
    {
        public void Dispose()
        {
            // A start still under way is waited for; one that failed was told to the player where it was waited on.
            Task.WhenAny(starting).GetAwaiter().GetResult();
            if (starting.IsCompletedSuccessfully) starting.Result.DisposeAsync().AsTask().GetAwaiter().GetResult();
        }
    }
}
