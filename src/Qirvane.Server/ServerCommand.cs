/*
 * Turns a command line into ServerOptions, starts one GameServer and keeps it up until a signal or
 * the caller's token ends the wait. RunAsync drives it: Parse either yields options or an error
 * text, StartAsync opens the folder and ports, WaitForStop holds the method, and leaving the using
 * block shuts the server down. The exit code is 2 for a bad command line, 1 for a refused start
 * and 0 after a requested stop.
 */
using System.Globalization;
using System.Net;
using System.Runtime.InteropServices;

namespace Qirvane.Server;

/// <summary>
/// "server --port N --data-dir DIR [--chat-port N] [--content-dir DIR] [--tables FILE] [--host ADDRESS]": runs a server alone
/// until it is interrupted. Returns the process exit code.
/// </summary>
public static class ServerCommand
{
    public const string Usage =
        "usage: server --data-dir DIR [--port N] [--chat-port N] [--content-dir DIR] [--tables FILE] [--host ADDRESS]";

    public static int Run(string[] args) => RunAsync(args, Console.Out, Console.Error, CancellationToken.None).GetAwaiter().GetResult();

    public static async Task<int> RunAsync(string[] args, TextWriter output, TextWriter errors, CancellationToken stop)
    {
        if (Parse(args, out var error) is not { } options)
        {
            await errors.WriteLineAsync(error);
            await errors.WriteLineAsync(Usage);
            return 2;
        }
        // Only ServerStartException carries a message meant for the player and becomes exit code
        // 1; other exceptions, such as a cancellation during the start, pass to the caller.
        GameServer server;
        try
        {
            server = await GameServer.StartAsync(options, stop);
        }
        catch (ServerStartException e)
        {
            await errors.WriteLineAsync(e.Message);
            return 1;
        }
        await using (server)
        {
            await output.WriteLineAsync($"Game server:    {server.BaseAddress}");
            await output.WriteLineAsync($"Error log:      {server.ErrorLogAddress}");
            await output.WriteLineAsync($"Content files:  {server.ContentAddress}");
            await output.WriteLineAsync($"Chat server:    {server.ChatEndPoint}");
            await output.WriteLineAsync("Press Ctrl+C to stop.");
            await WaitForStop(stop);
            await output.WriteLineAsync("Stopping.");
        }
        return 0;
    }

    /// <summary>
    /// Completes on SIGINT, SIGTERM or the token, whichever comes first. The handlers exist only
    /// while this waits, so a signal during start-up or shutdown gets the platform's default
    /// handling.
    /// </summary>
    static async Task WaitForStop(CancellationToken stop)
    {
        // Continuations run asynchronously so that the shutdown does not run inside the signal
        // handler or the caller's Cancel call.
        var stopped = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        void OnSignal(PosixSignalContext context)
        {
            // Without this the runtime would end the process on the signal, before the server is
            // disposed and its folder released.
            context.Cancel = true;
            stopped.TrySetResult();
        }
        using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, OnSignal);
        using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, OnSignal);
        await using var cancelled = stop.Register(() => stopped.TrySetResult());
        await stopped.Task;
    }

    /// <summary>
    /// Returns null with the reason in error, or options with error empty. Options come in
    /// name-value pairs, and a repeated one overrides the earlier.
    /// </summary>
    internal static ServerOptions? Parse(string[] args, out string error)
    {
        error = "";
        // The executable may hand over its whole command line, verb included.
        if (args is ["server", ..]) args = args[1..];
        string? dataDirectory = null, contentDirectory = null, tables = null;
        int port = 0, chatPort = 0;
        var host = IPAddress.Loopback;
        for (var i = 0; i < args.Length; i++)
        {
            var name = args[i];
            if (i + 1 >= args.Length)
            {
                error = $"{name} needs a value.";
                return null;
            }
            var value = args[++i];
            switch (name)
            {
                case "--data-dir": dataDirectory = value; break;
                case "--content-dir": contentDirectory = value; break;
                case "--tables": tables = value; break;
                case "--port" when TryPort(value, out port): break;
                case "--chat-port" when TryPort(value, out chatPort): break;
                case "--host" when IPAddress.TryParse(value, out var address): host = address; break;
                // Reached when a guard above failed, so a known name with a bad value is not
                // reported as unknown.
                case "--port" or "--chat-port" or "--host":
                    error = $"{value} is no valid value for {name}.";
                    return null;
                default:
                    error = $"Unknown option {name}.";
                    return null;
            }
        }
        if (dataDirectory is null)
        {
            error = "--data-dir is required.";
            return null;
        }
        // With --port 8000 chat gets 8001; with 65535 or no port it gets 0, a free one. An
        // explicit --chat-port 0 counts as not given.
        return new ServerOptions
        {
            DataDirectory = Path.GetFullPath(dataDirectory),
            ContentDirectory = contentDirectory is null ? null : Path.GetFullPath(contentDirectory),
            DesignDataFile = tables is null ? null : Path.GetFullPath(tables),
            HttpAddress = host,
            HttpPort = port,
            ChatAddress = host,
            // A fixed game port puts chat on the next one, where a joining game looks for it.
            ChatPort = chatPort != 0 ? chatPort : port is > 0 and < 65535 ? port + 1 : 0,
        };
    }

    /// <summary>
    /// Digits only: a sign, a space or a number above 65535 is refused.
    /// </summary>
    static bool TryPort(string text, out int port) =>
        int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out port) && port is >= 0 and <= 65535;
}
