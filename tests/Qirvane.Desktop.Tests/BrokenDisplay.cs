using System.Diagnostics;
using System.Net.Sockets;

namespace Qirvane.Desktop.Tests;

/// <summary>A display a window cannot be drawn on, on a display number nobody else holds, gone once disposed.</summary>
sealed class BrokenDisplay : IDisposable
{
    readonly Socket? m_socket;
    readonly Process? m_server;

    BrokenDisplay(string name, Socket? socket, Process? server, IReadOnlyDictionary<string, string>? environment = null)
    {
        Name = name;
        m_socket = socket;
        m_server = server;
        Environment = environment ?? new Dictionary<string, string>();
    }

    /// <summary>The DISPLAY value that names it.</summary>
    public string Name { get; }

    /// <summary>What else a program started on it is given, with DISPLAY.</summary>
    public IReadOnlyDictionary<string, string> Environment { get; }

    /// <summary>
    /// Its kind as <see cref="Open"/> takes it: a socket that takes connections but shuts them, X without OpenGL, or X
    /// whose OpenGL (the software one every virtual display has) goes no further than 2.1.
    /// </summary>
    public static BrokenDisplay Open(string kind) => kind switch
    {
        "no X server" => NoServer(),
        "no OpenGL" => VirtualServer(["-extension", "GLX"]),
        "OpenGL 2.1" => VirtualServer([], new Dictionary<string, string> { ["MESA_GL_VERSION_OVERRIDE"] = "2.1" }),
        _ => throw new ArgumentException(kind),
    };

    /// <summary>Where a local display's socket is: it answers the first check, but no X server speaks on it.</summary>
    static BrokenDisplay NoServer()
    {
        var number = FreeNumber();
        var path = $"/tmp/.X11-unix/X{number}";
        var socket = new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);
        socket.Bind(new UnixDomainSocketEndPoint(path));
        socket.Listen(8);
        _ = Task.Run(async () =>
        {
            try
            {
                while (true) (await socket.AcceptAsync()).Dispose();
            }
            catch (Exception exception) when (exception is SocketException or ObjectDisposedException) { }
        });
        return new BrokenDisplay($":{number}", socket, null);
    }

    /// <summary>A virtual X server started with <paramref name="options"/>, for programs given <paramref name="environment"/>.</summary>
    static BrokenDisplay VirtualServer(string[] options, IReadOnlyDictionary<string, string>? environment = null)
    {
        var number = FreeNumber();
        var start = new ProcessStartInfo("Xvfb", [$":{number}", "-screen", "0", "640x360x24", "-nolisten", "tcp", "-noreset", .. options])
        {
            RedirectStandardError = true,
            RedirectStandardOutput = true,
        };
        Process server;
        try
        {
            server = Process.Start(start)!;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            Assert.Skip("Xvfb is not installed; ./test installs it.");
            throw;
        }
        var waited = Stopwatch.StartNew();
        while (!File.Exists($"/tmp/.X11-unix/X{number}") && !server.HasExited && waited.Elapsed < TimeSpan.FromSeconds(20)) Thread.Sleep(50);
        Assert.False(server.HasExited, $"Xvfb did not start on :{number}.");
        return new BrokenDisplay($":{number}", null, server, environment);
    }

    static int FreeNumber()
    {
        Directory.CreateDirectory("/tmp/.X11-unix");
        for (var i = 0; i < 100; i++)
        {
            var number = Random.Shared.Next(4100, 5000);
            if (!File.Exists($"/tmp/.X{number}-lock") && !File.Exists($"/tmp/.X11-unix/X{number}")) return number;
        }
        throw new InvalidOperationException("No free display number.");
    }

    public void Dispose()
    {
        if (m_socket is not null)
        {
            m_socket.Dispose();
            File.Delete($"/tmp/.X11-unix/X{Name[1..]}");
        }
        if (m_server is { HasExited: false })
        {
            m_server.Kill();
            m_server.WaitForExit(5000);
        }
        m_server?.Dispose();
    }
}
