using System.Net.Sockets;

namespace Qirvane.Desktop.Hosting;

/// <summary>
/// Whether a window system is there at all: the X server's socket is tried, which is quick and loads nothing. Whether
/// a window can really be drawn on it is <see cref="WindowSystemCheck"/>'s, when the window opens.
/// </summary>
static class DisplayProbe
{
    /// <summary>Null when a window can open; otherwise why not, in a few words.</summary>
    public static string? Problem()
    {
        if (!OperatingSystem.IsLinux()) return null;
        var display = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrEmpty(display)) return "DISPLAY is not set";
        return Reachable(display) ? null : $"cannot reach the display '{display}'";
    }

    /// <summary>Connects to the server named by a DISPLAY value (":N", "unix:N", "host:N", each with an optional ".screen").</summary>
    static bool Reachable(string display)
    {
        var colon = display.LastIndexOf(':');
        if (colon < 0) return false;
        var host = display[..colon];
        var number = display[(colon + 1)..].Split('.')[0];
        if (!int.TryParse(number, out var n) || n < 0) return false;
        try
        {
            if (host is "" or "unix")
            {
                using var local = new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);
                local.Connect(new UnixDomainSocketEndPoint($"/tmp/.X11-unix/X{n}"));
                return true;
            }
            using var remote = new TcpClient();
            return remote.ConnectAsync(host, 6000 + n).Wait(TimeSpan.FromSeconds(2)) && remote.Connected;
        }
        catch (Exception exception) when (exception is SocketException or AggregateException or IOException)
        {
            return false;
        }
    }
}
