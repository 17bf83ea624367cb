namespace Qirvane.Server.Storage;

/// <summary>
/// Holds the data folder for one server. The operating system drops the lock with the process,
/// so a crash never leaves a stale lock behind; the file itself may stay.
/// </summary>
public sealed class DataFolderLock : IDisposable
{
    public const string FileName = "server.lock";

    readonly FileStream m_stream;

    DataFolderLock(FileStream stream) => m_stream = stream;

    public static DataFolderLock Acquire(string dataDirectory)
    {
        var path = Path.Combine(dataDirectory, FileName);
        try
        {
            var stream = new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
            stream.SetLength(0);
            using (var writer = new StreamWriter(stream, leaveOpen: true))
                writer.Write(Environment.ProcessId);
            stream.Flush();
            return new DataFolderLock(stream);
        }
        catch (IOException e) when (IsHeld(e))
        {
            throw new ServerStartException(
                $"Another server is already using the data folder \"{dataDirectory}\" (its lock file is \"{path}\"). " +
                "Stop that server first, or start this one with another data folder.", e);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A read-only or otherwise unwritable folder: the server could keep nothing there.
            throw new ServerStartException(
                $"The data folder \"{dataDirectory}\" cannot be written ({e.Message}). " +
                "Choose a folder the server may write to.", e);
        }
    }

    /// <summary>
    /// Whether opening failed only because another process holds the lock: "would block" on Linux and macOS, a sharing
    /// or lock violation on Windows. Every other failure is the folder's own.
    /// </summary>
    static bool IsHeld(IOException e) => e.HResult is 11 or 35 or unchecked((int)0x80070020) or unchecked((int)0x80070021);

    public void Dispose() => m_stream.Dispose();
}
