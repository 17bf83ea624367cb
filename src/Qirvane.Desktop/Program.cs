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
                return Server.ServerCommand.Run([.. options.Rest, "--data-dir", options.ServerDataDirectory, .. BuiltContentArguments(options.Rest)]);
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
        // The server takes the data folder and its ports here, first, so that a second game on the same folder is
        // refused before any window opens and every address is known; the rest of it starts on another thread, the game's
        // own files are read on a third, and the window opens meanwhile. The title is drawn without waiting for the
        // server: its first requests wait on the server's port until it answers.
        var content = ContentFolder.Find();
        OnlineServices online;
        try
        {
            online = OnlineServices.Begin(options, content);
        }
        catch (Server.ServerStartException exception)
        {
            Console.Error.WriteLine(exception.Message);
            return 1;
        }
        var reading = Task.Run(() => GameBoot.ReadFiles(content));
        using var stopServer = new ServerStopper(online);
        using var host = new DesktopHost(world);
        window = host;
        host.QuitRequested |= quitAsked;
        if (!host.Open("Qirvane"))
        {
            // A server that failed to start is told before a window that failed to open, as when the one was waited for first.
            if (StartFailure(online, quitAsked, out var told)) return told;
            Console.Error.WriteLine(host.OpenFailure);
            return 1;
        }
        LaunchTrace.Mark("window open");
        world.AddSystem(new RenderSizeFollower(host));
        var device = DeviceServices.Of(world);
        device.QuitHandler = () => host.QuitRequested = true;
        device.RestartHandler = Restart;
        GameBoot.Install(world, reading.GetAwaiter().GetResult(), options.DataDirectory);
        LaunchTrace.Mark("game files installed");
        online.Install(world, options.DataDirectory, Restart);
        // A server that fails to start later ends the frames; its reason is told once they have stopped.
        online.Started.ContinueWith(_ => host.QuitRequested = true, CancellationToken.None,
            TaskContinuationOptions.OnlyOnFaulted | TaskContinuationOptions.ExecuteSynchronously, TaskScheduler.Default);
        host.Paused += paused => QirvaneSystem.Instance?.OnApplicationPause(paused);
        GameBoot.Start(world);
        RunFrames(host, options);
        world.Quit();
        return StartFailure(online, quitAsked, out var code) ? code : 0;
    }

    /// <summary>
    /// Waits for the server's start to end; true, with the status to end with, when it failed: its reason told and 1,
    /// or 0 when a stop asked while it was starting made its web host give up listening.
    /// </summary>
    static bool StartFailure(OnlineServices online, bool quitAsked, out int code)
    {
        code = 0;
        try
        {
            online.Started.GetAwaiter().GetResult();
            return false;
        }
        catch (Server.ServerStartException exception)
        {
            Console.Error.WriteLine(exception.Message);
            code = 1;
            return true;
        }
        catch (OperationCanceledException) when (quitAsked)
        {
            return true;
        }
    }

    /// <summary>Runs the window until it is closed, or for the asked frames, saving the last one when asked.</summary>
    internal static void RunFrames(DesktopHost host, LaunchOptions options)
    {
        var frames = options.Frames ?? (options.Screenshot is null ? int.MaxValue : 40);
        host.Run(frames - 1);
        if (options.Screenshot is { } path)
        {
            host.RunFrame(capture: true);
            // A window closed, or a game stopped, before its last frame leaves no picture to save.
            if (host.LastCapture is not null) host.SaveScreenshot(path);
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

    /// <summary>Stops the server once it has started; one that failed to start has nothing to stop, and was told where it was waited on.</summary>
    sealed class ServerStopper(OnlineServices online) : IDisposable
    {
        public void Dispose() => online.DisposeAsync().AsTask().GetAwaiter().GetResult();
    }
}
