using Qirvane.Desktop.Hosting;
using Qirvane.Engine.Core;
using Qirvane.Engine.Maths;
using Qirvane.Engine.Rendering;

namespace Qirvane.Testing.Window;

/// <summary>
/// A real window on the test display around a fresh world; logged errors fail the test. Made and used inside
/// <see cref="WindowThread.Run"/>: the window is the process's one window, taken over from the session before.
/// </summary>
public sealed class WindowSession : IDisposable
{
    readonly List<string> m_errors = [];

    public WindowSession(string title, int width = Screen.Width, int height = Screen.Height)
    {
        if (!DesktopHost.DisplayAvailable) Assert.Skip("No display: these tests open a real window (./test starts one under Xvfb).");
        Title = title;
        World = new World();
        World.Current = World;
        World.Lifecycle.RethrowHookExceptions = true;
        Log.Written += OnLog;
        Host = new DesktopHost(World);
        var opened = Host.Open(title, width, height, sound: false, framesPerSecond: 200);
        if (!opened)
        {
            // A display shared with other test runs may refuse a connection for a moment under load.
            Thread.Sleep(500);
            opened = Host.Open(title, width, height, sound: false, framesPerSecond: 200);
        }
        Assert.True(opened, $"The window did not open on the display ({DesktopHost.DisplayProblem ?? "the display answers"}).");
    }

    public string Title { get; }

    public World World { get; }

    public DesktopHost Host { get; }

    void OnLog(LogLevel level, string message)
    {
        if (level == LogLevel.Error) lock (m_errors) m_errors.Add(message);
    }

    public void Frames(int count)
    {
        for (var i = 0; i < count; i++)
        {
            Assert.True(Host.RunFrame(), "The window closed.");
            ThrowIfErrors();
        }
    }

    public ScreenCapture Capture()
    {
        Assert.True(Host.RunFrame(capture: true));
        ThrowIfErrors();
        return Host.LastCapture!;
    }

    /// <summary>Where a logical screen point (from the bottom left) lands in the window (pixels from the top left).</summary>
    public (int X, int Y) WindowPixel(Vector3 screen)
    {
        var box = Host.Letterbox;
        var x = box.X + screen.X * box.Scale;
        var y = Host.WindowHeight - (box.Y + screen.Y * box.Scale);
        return ((int)MathF.Round(x), (int)MathF.Round(y));
    }

    void ThrowIfErrors()
    {
        lock (m_errors)
        {
            if (m_errors.Count > 0) Assert.Fail(string.Join("\n", m_errors));
        }
    }

    public void Dispose()
    {
        Log.Written -= OnLog;
        World.Quit();
        Host.Release();
        RenderSettings.Saturation = 0f;
    }
}
