using System.Diagnostics;
using System.Text;
using System.Text.Json;
using Qirvane.Game.Online;

namespace Qirvane.Journeys.Chat;

/// <summary>
/// A second player's game in a process of its own, joined to the first game's server: this test assembly run on its
/// one explicit test (<see cref="SecondGameRun"/>). It is killed, with all it started, when disposed.
/// </summary>
sealed class SecondGame : IDisposable
{
    readonly Process m_process;
    readonly string m_folder;
    readonly SecondGameOrders m_orders;
    readonly StringBuilder m_said = new();

    SecondGame(Process process, string folder, SecondGameOrders orders)
    {
        m_process = process;
        m_folder = folder;
        m_orders = orders;
    }

    public bool HasExited => m_process.HasExited;

    /// <summary>
    /// Starts a game that logs in to <paramref name="first"/>'s server as <paramref name="nickname"/>, says
    /// <paramref name="line"/> in the chat room, and ends once it has seen <paramref name="lines"/> lines of <paramref name="listen"/>.
    /// </summary>
    public static SecondGame Start(Journey first, string nickname, string line, string listen, int lines)
    {
        var folder = Directory.CreateTempSubdirectory("qirvane-second-game-").FullName;
        var orders = new SecondGameOrders(first.Addresses, JourneyContent.Output, Path.Combine(folder, "game"), nickname, line, listen, lines,
            Path.Combine(folder, "seen.txt"));
        var file = Path.Combine(folder, "orders.json");
        File.WriteAllText(file, JsonSerializer.Serialize(orders));
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var arg in new[] { Path.Combine(AppContext.BaseDirectory, "Qirvane.Journeys.dll"), "-method", SecondGameRun.Method,
                     "-explicit", "only", "-noLogo", "-noColor" })
            start.ArgumentList.Add(arg);
        start.Environment[SecondGameOrders.Variable] = file;
        var game = new SecondGame(Process.Start(start)!, folder, orders);
        game.m_process.OutputDataReceived += (_, e) => game.Keep(e.Data);
        game.m_process.ErrorDataReceived += (_, e) => game.Keep(e.Data);
        game.m_process.BeginOutputReadLine();
        game.m_process.BeginErrorReadLine();
        return game;
    }

    void Keep(string? line)
    {
        if (line is null) return;
        lock (m_said) m_said.AppendLine(line);
    }

    /// <summary>What the process printed so far: the test runner's account of the second game.</summary>
    public string Said()
    {
        lock (m_said) return m_said.ToString();
    }

    /// <summary>The chat lines the second game received, oldest first, once it has ended well; fails when it did not.</summary>
    public IReadOnlyList<string> Seen(TimeSpan limit)
    {
        if (!m_process.WaitForExit(limit)) Assert.Fail($"The second game did not finish within {limit.TotalSeconds:0} s:\n{Said()}");
        m_process.WaitForExit();
        if (m_process.ExitCode != 0 || !File.Exists(m_orders.Report))
            Assert.Fail($"The second game failed (exit {m_process.ExitCode}):\n{Said()}");
        return File.ReadAllLines(m_orders.Report);
    }

    public void Dispose()
    {
        if (!m_process.HasExited)
        {
            m_process.Kill(entireProcessTree: true);
            m_process.WaitForExit();
        }
        m_process.Dispose();
        Directory.Delete(m_folder, recursive: true);
    }
}
