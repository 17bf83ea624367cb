/*
 * Starts the built game as a separate process and judges it by its exit code, its output and,
 * where it must be running, its window. Tests of runs that end by themselves go through Run, which
 * sets the display variables, collects both streams and waits up to a minute. Tests that need a
 * game left running start it themselves, poll XTool until its window shows, and must end the
 * process before they delete its data folder. The last test checks the command that RestartCommand
 * builds, partly by running it.
 */
using System.Diagnostics;

namespace Qirvane.Desktop.Tests;

/// <summary>The executable as a user starts it (taking turns with the window tests, whose timing it would disturb).</summary>
[Collection(WindowCollection.Name)]
public class ExecutableTests
{
    /// <summary>
    /// True becomes null, which leaves the inherited display alone; false becomes the empty string,
    /// which removes it.
    /// </summary>
    static (int Code, string Out, string Error) Run(bool withDisplay, params string[] args) => Run(withDisplay ? null : "", args);

    /// <summary>Runs with DISPLAY as it is (null), removed (empty) or set to <paramref name="display"/>.</summary>
    static (int Code, string Out, string Error) Run(string? display, params string[] args) => Run(display, new Dictionary<string, string>(), args);

    /// <summary>
    /// Both streams are read from the start, since a child that fills a pipe nobody empties would
    /// block and never exit. The extra environment entries are applied last, so they win over the
    /// display set above them.
    /// </summary>
    static (int Code, string Out, string Error) Run(string? display, IReadOnlyDictionary<string, string> environment, params string[] args)
    {
        var dll = Path.Combine(AppContext.BaseDirectory, "qirvane.dll");
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true };
        start.ArgumentList.Add(dll);
        foreach (var arg in args) start.ArgumentList.Add(arg);
        // Null falls through both branches and changes nothing. The empty string removes the X and
        // the Wayland variable alike, so that neither kind of display is announced to the child.
        if (display == "")
        {
            start.Environment.Remove("DISPLAY");
            start.Environment.Remove("WAYLAND_DISPLAY");
        }
        else if (display is not null)
        {
            start.Environment["DISPLAY"] = display;
        }
        foreach (var (name, value) in environment) start.Environment[name] = value;
        using var process = Process.Start(start)!;
        var output = process.StandardOutput.ReadToEndAsync();
        var error = process.StandardError.ReadToEndAsync();
        Assert.True(process.WaitForExit(60_000), "The executable did not finish.");
        return (process.ExitCode, output.Result, error.Result);
    }

    /// <summary>
    /// The empty case has no display variable at all; the other names a display number on which no
    /// server is expected to answer. Both must end in the same kind of message.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData(":4093")]
    public void Without_a_display_it_says_so_in_one_line_and_fails(string display)
    {
        var (code, output, error) = Run(display, "--data-dir", Path.Combine(Path.GetTempPath(), "qirvane-test-data"));
        Assert.NotEqual(0, code);
        Assert.Equal(string.Empty, output);
        // The line break that ends the message would leave an empty last piece, so empty pieces
        // are dropped before counting: "No display...\n" counts as one line.
        var lines = error.Split('\n', StringSplitOptions.RemoveEmptyEntries);
        Assert.Single(lines);
        Assert.StartsWith("No display", lines[0]);
    }

    /// <summary>
    /// BrokenDisplay provides a display with the named defect, together with the variables the
    /// child needs to meet it. It stays open until the test ends, so it outlives the run, and its
    /// name must appear in the message.
    /// </summary>
    [Theory]
    [InlineData("no X server", "cannot connect to it")]
    [InlineData("no OpenGL", "it has no GLX")]
    [InlineData("OpenGL 2.1", "its OpenGL cannot make a 3.3 core context")]
    public void A_display_the_window_cannot_be_drawn_on_is_told_in_one_line_not_crashed_on(string kind, string reason)
    {
        using var display = BrokenDisplay.Open(kind);
        var (code, output, error) = Run(display.Name, display.Environment, "--data-dir", Path.Combine(Path.GetTempPath(), "qirvane-test-data"));
        Assert.True(code == 1, $"Exit code {code}: {error}");
        Assert.Equal(string.Empty, output);
        var line = Assert.Single(error.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.StartsWith($"No display: could not open a window on '{display.Name}': {reason}", line);
    }

    [Theory]
    [InlineData("INT")]
    [InlineData("TERM")]
    public async Task Ctrl_c_or_a_stop_signal_closes_the_running_game(string signal)
    {
        var cancel = TestContext.Current.CancellationToken;
        var data = Directory.CreateTempSubdirectory("qirvane-signal-").FullName;
        try
        {
            var start = new ProcessStartInfo("dotnet") { RedirectStandardError = true };
            start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "qirvane.dll"));
            start.ArgumentList.Add("--data-dir");
            start.ArgumentList.Add(data);
            using var process = Process.Start(start)!;
            // Reading starts at once, both to keep the pipe from filling and to have the text
            // ready for the failure messages below.
            var error = process.StandardError.ReadToEndAsync(cancel);
            // The game is up, and takes its signals, once its window is open.
            var waited = Stopwatch.StartNew();
            while (!XTool.Shows(process.Id, "^Qirvane$") && !process.HasExited && waited.Elapsed < TimeSpan.FromSeconds(60)) await Task.Delay(100, cancel);
            // The wait ends on a window, an exit or 60 seconds, so the state is asked again here.
            // A game still running is killed before its errors are awaited, because that read ends
            // only when the stream closes.
            if (process.HasExited || !XTool.Shows(process.Id, "^Qirvane$"))
            {
                if (!process.HasExited) process.Kill();
                Assert.Fail($"The game did not start: {await error}");
            }

            // The kill command is used because Process.Kill cannot send a chosen signal: on Unix
            // it sends SIGKILL, which a program cannot handle. For INT the call is kill -INT
            // followed by the process id.
            using (var kill = Process.Start("kill", ["-" + signal, process.Id.ToString(System.Globalization.CultureInfo.InvariantCulture)]))
                await kill.WaitForExitAsync(cancel);

            using var patience = CancellationTokenSource.CreateLinkedTokenSource(cancel);
            patience.CancelAfter(TimeSpan.FromSeconds(30));
            // The continuation turns a wait cut off after 30 seconds into false instead of an
            // exception, so that the game can be killed before the test fails.
            var exited = await process.WaitForExitAsync(patience.Token).ContinueWith(wait => wait.IsCompletedSuccessfully, TaskScheduler.Default);
            if (!exited) process.Kill();
            Assert.True(exited, $"SIG{signal} left the game running.");
            // Exit code 0 shows that the game closed itself in order; .NET reports a process ended
            // by a signal as 128 plus its number, so 143 for TERM.
            Assert.True(process.ExitCode == 0, $"Exit code {process.ExitCode}: {await error}");
        }
        finally
        {
            Directory.Delete(data, recursive: true);
        }
    }

    /// <summary>
    /// The title is drawn while the server starts: a second game on the same data folder is still refused, before it
    /// opens a window, and a server that fails later still ends the game with its reason.
    /// </summary>
    [Fact]
    public async Task A_server_that_cannot_start_ends_the_game_with_its_reason_in_one_line()
    {
        var cancel = TestContext.Current.CancellationToken;
        var damaged = Directory.CreateTempSubdirectory("qirvane-damaged-").FullName;
        var shared = Directory.CreateTempSubdirectory("qirvane-shared-").FullName;
        // Declared outside the try so that the finally block can end the first game whichever step
        // failed.
        Process? first = null;
        try
        {
            Directory.CreateDirectory(Path.Combine(damaged, "server"));
            // Fills the database file with a fixed pattern, the same on each run: byte i is i * 31
            // cut to eight bits, so byte 9 is 279 - 256 = 23.
            await File.WriteAllBytesAsync(Path.Combine(damaged, "server", "qirvane.db"), [.. Enumerable.Range(0, 8192).Select(i => (byte)(i * 31))], cancel);
            var (code, _, error) = Run(true, "--data-dir", damaged, "--frames", "2000");
            Assert.True(code == 1, $"Exit code {code}: {error}");
            // Exactly one line must name the damage, but other lines may stand beside it. The
            // refusal further down is stricter and must be the sole line.
            Assert.Single(error.Split('\n'), line => line.StartsWith("The database", StringComparison.Ordinal) && line.Contains("is damaged", StringComparison.Ordinal));

            // This game gets no frame count, so that it is still running and holding the shared
            // folder when the second one starts.
            var start = new ProcessStartInfo("dotnet") { RedirectStandardError = true };
            foreach (var arg in new[] { Path.Combine(AppContext.BaseDirectory, "qirvane.dll"), "--data-dir", shared }) start.ArgumentList.Add(arg);
            first = Process.Start(start)!;
            var firstError = first.StandardError.ReadToEndAsync(cancel);
            var waited = Stopwatch.StartNew();
            while (!XTool.Shows(first.Id, "^Qirvane$") && !first.HasExited && waited.Elapsed < TimeSpan.FromSeconds(60)) await Task.Delay(100, cancel);
            if (first.HasExited) Assert.Fail($"The first game did not start: {await firstError}");
            (code, _, error) = Run(true, "--data-dir", shared, "--frames", "2000");
            Assert.True(code == 1, $"Exit code {code}: {error}");
            var refused = Assert.Single(error.Split('\n', StringSplitOptions.RemoveEmptyEntries));
            Assert.StartsWith("Another server is already using the data folder", refused);
        }
        finally
        {
            // The pattern is false for null too, which covers a failure before the first game was
            // started. The wait after the kill makes sure the process has gone before its folder
            // is deleted.
            if (first is { HasExited: false })
            {
                first.Kill();
                await first.WaitForExitAsync(cancel);
            }
            first?.Dispose();
            Directory.Delete(damaged, recursive: true);
            Directory.Delete(shared, recursive: true);
        }
    }

    /// <summary>
    /// All three run with no display. Help succeeds and writes to standard output; the unknown
    /// option and the window mode fail with their own codes and write to the error stream.
    /// </summary>
    [Theory]
    [InlineData(0, "--help")]
    [InlineData(2, "--bogus")]
    [InlineData(1, "character-editor")]
    public void Help_bad_lines_and_a_window_mode_without_a_display_answer_at_once(int expected, string arg)
    {
        var (code, output, error) = Run(false, arg);
        Assert.Equal(expected, code);
        Assert.NotEmpty(expected == 0 ? output : error);
    }

    /// <summary>
    /// A log out, a deleted account or a return to the title starts the game again with the command line it was
    /// started with: under the .NET host, as ./play runs it, the game's own file must lead the arguments again.
    /// </summary>
    [Fact]
    public void A_restart_runs_the_game_again_as_it_was_started()
    {
        var dll = Path.Combine(AppContext.BaseDirectory, "qirvane.dll");
        // The host's name alone would not start the game, so the dll has to stay first in the
        // list. With --help the restarted process prints its usage and ends without opening a
        // window.
        var start = Hosting.RestartCommand.For("dotnet", [dll, "--help"]);
        Assert.Equal([dll, "--help"], start.ArgumentList);
        start.RedirectStandardOutput = true;
        using var process = Process.Start(start)!;
        // Reading to the end before waiting cannot lock up here, as only one stream is redirected.
        var output = process.StandardOutput.ReadToEnd();
        Assert.True(process.WaitForExit(60_000), "The restarted game did not answer.");
        Assert.Equal(0, process.ExitCode);
        Assert.Contains("Usage: qirvane", output);

        // Started as its own executable, the game is the process and keeps every argument after its name.
        var own = Hosting.RestartCommand.For("/opt/qirvane/qirvane", ["/opt/qirvane/qirvane", "--data-dir", "saves"]);
        // The leading path is now the program itself, so it must not be passed again: three
        // entries in, two arguments out.
        Assert.Equal("/opt/qirvane/qirvane", own.FileName);
        Assert.Equal(["--data-dir", "saves"], own.ArgumentList);
    }
}
