using System.Diagnostics;
using Qirvane.Desktop.Graphics;
using Qirvane.Engine.Audio;
using Qirvane.Engine.Core;
using Qirvane.Engine.Input;
using Qirvane.Engine.Rendering;
using Raylib_cs;
using SkiaSharp;

namespace Qirvane.Desktop.Hosting;

/// <summary>
/// Runs a world in a desktop window: a resizable window letterboxed to 16:9 and drawn at its real pixels, input from
/// the window into the world's <see cref="InputState"/>, sound to the device when there is one, 40 frames a second.
/// Everything happens on the thread that opened it.
/// </summary>
public sealed unsafe class DesktopHost : IDisposable
{
    const int FramesPerSecond = 40;

    readonly Stopwatch m_clock = new();
    SceneRenderer? m_renderer;
    DesktopInput? m_input;
    DeviceAudioOutput? m_audio;
    double m_lastTime;
    Func<double>? m_frameClock;
    bool m_open;
    bool m_quitRequested;

    // The window library keeps one window per process; a host may leave it open for the next one to take over.
    static bool s_windowOpen;

    public DesktopHost(World world)
    {
        World = world;
        if (world.TryGetService<InputState>() is not { } input)
        {
            input = new InputState();
            world.SetService(input);
            world.AddSystem(new InputSystem(input));
        }
        Input = input;
        // The game asks its host to quit through the world.
        world.SetService(this);
        if (world.TryGetService<IScreenLayerSource>() is null) world.SetService<IScreenLayerSource>(new CanvasScreenLayers(world));
    }

    public World World { get; }

    public InputState Input { get; }

    /// <summary>Where the game's screen sits in the window this frame.</summary>
    public Letterbox Letterbox { get; private set; } = Letterbox.Fit(Screen.Width, Screen.Height);

    public int WindowWidth { get; private set; }

    public int WindowHeight { get; private set; }

    /// <summary>Set to leave the loop of <see cref="Run"/> after the current frame; a signal handler may set it from its own thread.</summary>
    public bool QuitRequested
    {
        get => Volatile.Read(ref m_quitRequested);
        set => Volatile.Write(ref m_quitRequested, value);
    }

    public int FrameCount { get; private set; }

    /// <summary>The frame read back by the last <see cref="RunFrame"/> that asked for one.</summary>
    public ScreenCapture? LastCapture { get; private set; }

    public SceneRenderer Renderer => m_renderer ?? throw new InvalidOperationException("The window is not open.");

    /// <summary>True when a window system is there to open a window on.</summary>
    public static bool DisplayAvailable => DisplayProblem is null;

    /// <summary>Why no window can be opened, or null when one can.</summary>
    public static string? DisplayProblem => DisplayProbe.Problem();

    /// <summary>Why the last <see cref="Open"/> could not open the window, in a few words.</summary>
    public string? Problem { get; private set; }

    /// <summary>The line that tells the user why the window did not open.</summary>
    public string OpenFailure => $"No display: could not open a window on '{WindowSystemCheck.DisplayName}': {Problem}.";

    /// <summary>Opens the window; false (with nothing left open, and the reason in <see cref="Problem"/>) when it cannot.</summary>
    public bool Open(string title, int width = Screen.Width, int height = Screen.Height, bool sound = true, int framesPerSecond = FramesPerSecond)
    {
        if (DisplayProblem is { } unreachable)
        {
            Problem = unreachable;
            return false;
        }
        if (m_open) throw new InvalidOperationException("The window is already open.");
        if (s_windowOpen) TakeOverWindow(title, width, height);
        else if (OpenWindow(title, width, height) is { } problem)
        {
            Problem = problem;
            return false;
        }
        m_open = true;
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetWindowMinSize(320, 180);
        Raylib.SetTargetFPS(framesPerSecond);
        LaunchTrace.Mark("window library open");
        m_renderer = new SceneRenderer();
        m_input = new DesktopInput(Input);
        MeasureWindow();
        if (sound)
        {
            m_audio = DeviceAudioOutput.TryOpen();
            if (m_audio is not null) World.SetService<IAudioOutput>(m_audio);
            else Log.Info("No sound device: running silent.");
        }
        m_clock.Start();
        m_lastTime = 0;
        return true;
    }

    /// <summary>Opens the process's window; null when it is open, otherwise why it is not.</summary>
    static string? OpenWindow(string title, int width, int height)
    {
        WindowSystemCheck? check;
        try
        {
            check = WindowSystemCheck.Run();
        }
        catch (WindowUnavailableException exception)
        {
            return exception.Message;
        }
        LaunchTrace.Mark("window checked");
        using (check)
        {
            NativeHeap.KeepLargeBlocksApart();
            Raylib.SetTraceLogLevel(TraceLogLevel.Error);
            Raylib.SetConfigFlags(ConfigFlags.ResizableWindow);
            Raylib.InitWindow(width, height, title);
            if (!Raylib.IsWindowReady()) return "the window library could not open it";
        }
        if (WindowSystemCheck.UnloadedGlFunction() is { } missing)
        {
            Raylib.CloseWindow();
            return $"the window library did not load {missing}";
        }
        s_windowOpen = true;
        return null;
    }

    /// <summary>Gives the window left open by an earlier host this host's title and size.</summary>
    static void TakeOverWindow(string title, int width, int height)
    {
        Raylib.SetWindowTitle(title);
        if (Raylib.GetScreenWidth() == width && Raylib.GetScreenHeight() == height) return;
        Raylib.SetWindowSize(width, height);
        // The new size is known once the window system has answered with it.
        var waited = Stopwatch.StartNew();
        while ((Raylib.GetScreenWidth() != width || Raylib.GetScreenHeight() != height) && waited.ElapsedMilliseconds < 2000)
        {
            Raylib.PollInputEvents();
            Thread.Sleep(5);
        }
    }

    /// <summary>Runs frames until the window is closed or <see cref="QuitRequested"/> is set, or <paramref name="maxFrames"/> have run.</summary>
    public void Run(int maxFrames = int.MaxValue)
    {
        for (var i = 0; i < maxFrames && RunFrame(); i++) { }
    }

    /// <summary>Told true when the window is minimised (the game goes to the background) and false when it is back.</summary>
    public event Action<bool>? Paused;

    bool m_minimised;

    /// <summary>
    /// Where frame lengths are read, as seconds since any start: the real clock when null. A caller that keeps the game's
    /// time itself (one that moves it on at once, or holds it still) sets its own; the next frame is timed from then.
    /// </summary>
    public Func<double>? FrameClock
    {
        get => m_frameClock;
        set
        {
            m_frameClock = value;
            m_lastTime = ClockSeconds();
        }
    }

    double ClockSeconds() => m_frameClock?.Invoke() ?? m_clock.Elapsed.TotalSeconds;

    /// <summary>One frame: input, the world's step, sound, drawing. False once the window wants to close.</summary>
    public bool RunFrame(bool capture = false)
    {
        if (!m_open) throw new InvalidOperationException("The window is not open.");
        if (Raylib.WindowShouldClose() || QuitRequested) return false;

        var pointScale = MeasureWindow();
        m_input!.Pump(Letterbox, WindowHeight, pointScale);
        if (Raylib.IsWindowMinimized() != m_minimised)
        {
            m_minimised = !m_minimised;
            Paused?.Invoke(m_minimised);
        }

        var now = ClockSeconds();
        var seconds = FrameCount == 0 ? 1.0 / FramesPerSecond : now - m_lastTime;
        m_lastTime = now;
        World.Current = World;
        World.Step(seconds);
        if (FrameCount == 0) LaunchTrace.Mark("first step");
        m_audio?.Pump();

        Raylib.BeginDrawing();
        m_renderer!.Draw(World, Letterbox, WindowWidth, WindowHeight);
        LastCapture = capture ? Capture() : LastCapture;
        Raylib.EndDrawing();
        if (++FrameCount == 1) LaunchTrace.Mark("first frame drawn");
        return !QuitRequested;
    }

    /// <summary>Reads the window's size in real pixels and places the screen in it; returns real pixels per window point.</summary>
    float MeasureWindow()
    {
        WindowWidth = Raylib.GetRenderWidth();
        WindowHeight = Raylib.GetRenderHeight();
        Letterbox = Letterbox.Fit(WindowWidth, WindowHeight);
        // The canvas rasterises glyphs at the real size they are shown at.
        Screen.PixelScale = Letterbox.Scale;
        return WindowWidth / (float)Math.Max(Raylib.GetScreenWidth(), 1);
    }

    /// <summary>Saves the frame read back by the last capturing <see cref="RunFrame"/> as a PNG.</summary>
    public void SaveScreenshot(string path)
    {
        var capture = LastCapture ?? throw new InvalidOperationException("No frame has been captured.");
        var info = new SKImageInfo(capture.Width, capture.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        fixed (byte* pixels = capture.Pixels)
        {
            using var pixmap = new SKPixmap(info, (nint)pixels, info.RowBytes);
            // Quick compression: a picture asked for on the command line is saved as the first frame is drawn.
            using var png = pixmap.Encode(new SKPngEncoderOptions(SKPngEncoderFilterFlags.Sub, 1));
            if (png is null) throw new IOException($"Could not encode the screenshot for {path}.");
            try
            {
                using var file = File.Create(path);
                png.SaveTo(file);
            }
            catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
            {
                throw new IOException($"Could not write the screenshot to {path}.", exception);
            }
        }
    }

    /// <summary>Sizes the window as asked, but never past the monitor it is on (<see cref="WindowFit"/>).</summary>
    public void SetWindowSize(int width, int height)
    {
        var monitor = Raylib.GetCurrentMonitor();
        var (monitorWidth, monitorHeight) = (Raylib.GetMonitorWidth(monitor), Raylib.GetMonitorHeight(monitor));
        var (fitWidth, fitHeight) = WindowFit.Size(width, height, monitorWidth, monitorHeight);
        Raylib.SetWindowSize(fitWidth, fitHeight);
        var at = Raylib.GetWindowPosition();
        var origin = Raylib.GetMonitorPosition(monitor);
        var (x, y) = WindowFit.Position((int)at.X, (int)at.Y, fitWidth, fitHeight, (int)origin.X, (int)origin.Y, monitorWidth, monitorHeight);
        if (x != (int)at.X || y != (int)at.Y) Raylib.SetWindowPosition(x, y);
    }

    static ScreenCapture Capture()
    {
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        try
        {
            var bytes = new byte[image.Width * image.Height * 4];
            new ReadOnlySpan<byte>(image.Data, bytes.Length).CopyTo(bytes);
            // The picture on screen is opaque; the framebuffer's alpha is whatever blending left there.
            for (var i = 3; i < bytes.Length; i += 4) bytes[i] = 255;
            return new ScreenCapture(image.Width, image.Height, bytes);
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    /// <summary>
    /// Frees what this host made but leaves the window open for the next host on this thread, which saves closing and
    /// re-creating the window and its GL context. <see cref="CloseWindow"/> closes it in the end.
    /// </summary>
    public void Release()
    {
        if (!m_open) return;
        m_open = false;
        if (World.TryGetService<IAudioOutput>() == m_audio && m_audio is not null) World.SetService<IAudioOutput>(new SilentOutput());
        m_audio?.Dispose();
        m_audio = null;
        m_renderer?.Dispose();
        m_renderer = null;
        m_input?.Dispose();
        m_input = null;
    }

    /// <summary>Closes the window a released host left open; nothing when none is.</summary>
    public static void CloseWindow()
    {
        if (!s_windowOpen) return;
        s_windowOpen = false;
        Raylib.CloseWindow();
    }

    public void Dispose()
    {
        if (!m_open) return;
        Release();
        CloseWindow();
    }

    /// <summary>Takes the place of the device once it is closed, so that a mixer still running writes nowhere.</summary>
    sealed class SilentOutput : IAudioOutput
    {
        public int SampleRate => 44100;

        public int Channels => 2;

        public void Write(ReadOnlySpan<float> samples) { }
    }
}
