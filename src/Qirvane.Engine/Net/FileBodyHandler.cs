/*
 * Streams a download to disk: the request's worker thread writes and counts the chunks while
 * another thread may read the progress, so both counters go through Interlocked.
 */
namespace Qirvane.Engine.Net;

/// <summary>Writes a response body straight into a file, created or emptied at once; the file is closed at the end.</summary>
public sealed class FileBodyHandler : StreamingBodyHandler
{
    readonly FileStream m_file;
    long m_expected = -1;
    long m_received;

    public FileBodyHandler(string path, byte[] buffer) : base(buffer)
    {
        Path = path;
        m_file = new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.Read);
    }

    public string Path { get; }

    public long Received => Interlocked.Read(ref m_received);

    public bool IsClosed { get; private set; }

    protected internal override void ReceiveContentLength(long length) => Interlocked.Exchange(ref m_expected, length);

    protected internal override bool ReceiveData(byte[] data, int length)
    {
        if (length <= 0) return false;
        m_file.Write(data, 0, length);
        Interlocked.Add(ref m_received, length);
        return true;
    }

    protected internal override void CompleteContent()
    {
        // Disposing flushes what is still buffered, so IsClosed turns true only if that last write
        // did not throw.
        m_file.Dispose();
        IsClosed = true;
    }

    public override float GetProgress()
    {
        var expected = Interlocked.Read(ref m_expected);
        // Without an announced length m_expected stays -1 and progress stays 0; 512 of 2048 bytes
        // gives 0.25.
        return expected <= 0 ? 0f : Math.Clamp((float)Received / expected, 0f, 1f);
    }
}
