/*
 * Runs the server's command line inside the test process through ServerCommand.RunAsync and checks
 * what it prints and its exit code: 2 for bad arguments, 1 when the data folder is already in use,
 * 0 after a stop by cancellation.
 */
using Qirvane.Server.Tests.Support;

namespace Qirvane.Server.Tests;

public sealed class ServerCommandTests
{
    [Theory]
    [InlineData(new string[0], "--data-dir is required")]
    [InlineData(new[] { "--data-dir", "x", "--port" }, "--port needs a value")]
    [InlineData(new[] { "--data-dir", "x", "--port", "70000" }, "no valid value for --port")]
    [InlineData(new[] { "--data-dir", "x", "--colour", "red" }, "Unknown option --colour")]
    public async Task Bad_arguments_print_the_reason_and_the_usage(string[] args, string reason)
    {
        var errors = new StringWriter();

        var code = await ServerCommand.RunAsync(args, TextWriter.Null, errors, TestContext.Current.CancellationToken);

        Assert.Equal(2, code);
        Assert.Contains(reason, errors.ToString());
        Assert.Contains(ServerCommand.Usage, errors.ToString());
    }

    [Fact]
    public async Task The_command_serves_until_stopped_and_reports_a_busy_folder()
    {
        using var folder = new TempFolder();
        using var stop = new CancellationTokenSource();
        // A StringWriter is not thread-safe and the command may write while the test polls, so the
        // command gets the synchronised wrapper and Printed reads under the same lock.
        var written = new StringWriter();
        var output = TextWriter.Synchronized(written);
        string Printed()
        {
            // The synchronised writer locks on itself, so this reads a consistent text.
            lock (output) return written.ToString();
        }
        // Not awaited here, as the command serves until stop is cancelled; the text Ctrl+C shows
        // that it is up. The leading word "server" is optional: the second run below leaves it
        // out.
        var running = ServerCommand.RunAsync(["server", "--data-dir", folder.Path], output, TextWriter.Null, stop.Token);
        while (!Printed().Contains("Ctrl+C")) await Task.Delay(20, TestContext.Current.CancellationToken);

        // The address is the last word of the first printed line.
        var address = new Uri(Printed().Split('\n')[0].Split(' ', StringSplitOptions.RemoveEmptyEntries)[^1]);
        using (var client = new ApiClient(address))
            Assert.Equal(1, (await client.Post("status/statusServer")).Result);
        var errors = new StringWriter();
        Assert.Equal(1, await ServerCommand.RunAsync(["--data-dir", folder.Path], TextWriter.Null, errors, TestContext.Current.CancellationToken));
        Assert.Contains("already using the data folder", errors.ToString());

        // Cancelling must end in a normal return, not an exception, and the await lets the server
        // finish before the folder is disposed.
        stop.Cancel();
        Assert.Equal(0, await running);
    }
}
