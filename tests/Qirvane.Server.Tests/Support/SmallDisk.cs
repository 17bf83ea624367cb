using System.Diagnostics;

namespace Qirvane.Server.Tests.Support;

/// <summary>
/// A file system of its own for a test: a small memory disk, possibly read-only, mounted over a temporary folder and
/// taken away at the end. Mounting needs an administrator; elsewhere the test that needs one is skipped with the reason.
/// </summary>
public sealed class SmallDisk : IDisposable
{
    readonly TempFolder m_folder = new();

    SmallDisk()
    {
    }

    public string Path => m_folder.Path;

    /// <summary>A mounted disk of <paramref name="kilobytes"/>, or a skipped test where this machine cannot mount one.</summary>
    public static SmallDisk Mount(int kilobytes, bool readOnly = false)
    {
        var disk = new SmallDisk();
        var options = $"size={kilobytes}k" + (readOnly ? ",ro" : "");
        if (!OperatingSystem.IsLinux() || Run("mount", "-t", "tmpfs", "-o", options, "tmpfs", disk.Path) != 0)
        {
            disk.m_folder.Dispose();
            Assert.Skip("A test disk can only be mounted on Linux by an administrator.");
        }
        return disk;
    }

    /// <summary>Takes up every free byte of the disk.</summary>
    public void Fill()
    {
        using var filler = new FileStream(System.IO.Path.Combine(Path, "filler"), FileMode.Create);
        var block = new byte[64 * 1024];
        try
        {
            while (true) filler.Write(block);
        }
        catch (IOException)
        {
            // Full.
        }
        try
        {
            filler.Flush();
        }
        catch (IOException)
        {
            // The last block did not fit either.
        }
    }

    /// <summary>Gives the space taken by <see cref="Fill"/> back.</summary>
    public void Free() => File.Delete(System.IO.Path.Combine(Path, "filler"));

    static int Run(string program, params string[] arguments)
    {
        try
        {
            using var process = Process.Start(new ProcessStartInfo(program, arguments) { RedirectStandardError = true, RedirectStandardOutput = true })!;
            process.WaitForExit();
            return process.ExitCode;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            return -1;
        }
    }

    public void Dispose()
    {
        Run("umount", "-l", Path);
        m_folder.Dispose();
    }
}
