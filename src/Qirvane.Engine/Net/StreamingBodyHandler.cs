namespace Qirvane.Engine.Net;

/// <summary>
/// Takes a response body chunk by chunk instead of keeping it. Chunks arrive in the handler's own buffer, on the
/// request's worker thread, one call at a time; <see cref="CompleteContent"/> comes last, on failure too, before the
/// request reports that it is done.
/// </summary>
public abstract class StreamingBodyHandler
{
    protected StreamingBodyHandler(byte[] buffer)
    {
        ArgumentNullException.ThrowIfNull(buffer);
        if (buffer.Length == 0) throw new ArgumentException("The buffer must hold at least one byte.", nameof(buffer));
        Buffer = buffer;
    }

    public byte[] Buffer { get; }

    /// <summary>The length the response announced, when it did.</summary>
    protected internal virtual void ReceiveContentLength(long length) { }

    /// <summary>The first <paramref name="length"/> bytes of <paramref name="data"/> are the next chunk. False stops the transfer.</summary>
    protected internal virtual bool ReceiveData(byte[] data, int length) => true;

    protected internal virtual void CompleteContent() { }

    /// <summary>How far the body has come, 0 to 1; the request reports it as its progress.</summary>
    public virtual float GetProgress() => 0f;
}
