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
        catch (IOException e)
        {
            throw new ServerStartException(
                $"Another server is already using the data folder \"{dataDirectory}\" (its lock file is \"{path}\"). " +
                "Stop that server first, or start this one with another data folder.", e);
        }
        catch (UnauthorizedAccessException e)
        {
            throw new ServerStartException($"The lock file \"{path}\" cannot be written: {e.Message}", e);
        }
    }

    public void Dispose() => m_stream.Dispose();
}
