using System.Diagnostics;

namespace Qirvane.Journeys.Endurance;

/// <summary>The game server as a process of its own, run as "qirvane server" runs it, that can be killed outright.</summary>
sealed class ServerProcess : IDisposable
{
    readonly Process m_process;

    ServerProcess(Process process, Uri address)
    {
        m_process = process;
        Address = address;
    }

    public Uri Address { get; }

    public static ServerProcess Start(string dataFolder)
    {
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var arg in new[] { Path.Combine(AppContext.BaseDirectory, "qirvane.dll"), "server", "--data-dir", dataFolder,
                     "--content-dir", JourneyContent.Archives, "--tables", Path.Combine(JourneyContent.Output, "info", "TemplateData.bytes") })
            start.ArgumentList.Add(arg);
        var process = Process.Start(start)!;
        var errors = process.StandardError.ReadToEndAsync();
        var wall = Stopwatch.StartNew();
        while (process.StandardOutput.ReadLine() is { } line)
        {
            if (line.StartsWith("Game server:", StringComparison.Ordinal))
            {
                // Keep reading what it says, so that a full pipe never holds it up.
                _ = process.StandardOutput.ReadToEndAsync();
                return new ServerProcess(process, new Uri(line["Game server:".Length..].Trim()));
            }
            if (wall.Elapsed > TimeSpan.FromSeconds(60)) break;
        }
        process.WaitForExit(10_000);
        throw new InvalidOperationException($"The server did not start (exit {(process.HasExited ? process.ExitCode : -1)}): {errors.Result}");
    }

    /// <summary>Ends the process at once, as a power cut or the task manager would: nothing of it runs on.</summary>
    public void Kill()
    {
        if (m_process.HasExited) return;
        m_process.Kill(entireProcessTree: true);
        m_process.WaitForExit();
    }

    public void Dispose()
    {
        Kill();
        m_process.Dispose();
    }
}
