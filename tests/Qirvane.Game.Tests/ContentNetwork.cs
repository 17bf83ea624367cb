using System.Collections.Concurrent;
using System.Net.Http.Headers;

namespace Qirvane.Game.Tests;

/// <summary>
/// The game's HTTP transport to the real content server, with faults on demand: a body cut after some bytes, a body
/// with one byte changed, or a size reply without its length. It also records every request it passed on.
/// </summary>
internal sealed class ContentNetwork() : DelegatingHandler(new SocketsHttpHandler())
{
    public enum Fault { None, Cut, Corrupt, NoLength }

    readonly ConcurrentDictionary<string, Fault> m_faults = new();

    public ConcurrentQueue<string> Requests { get; } = new();

    /// <summary>Every request for a path ending in <paramref name="name"/> meets the fault until it is cleared.</summary>
    public void Set(string name, Fault fault) => m_faults[name] = fault;

    public void ClearFaults() => m_faults.Clear();

    public string[] Seen() => [.. Requests];

    public void Forget() => Requests.Clear();

    protected override async Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken)
    {
        var path = Uri.UnescapeDataString(request.RequestUri!.AbsolutePath);
        var name = path[(path.IndexOf("/Android/", StringComparison.Ordinal) is var at and >= 0 ? at + 9 : 0)..];
        if (path.EndsWith("/Android", StringComparison.Ordinal)) name = "Android";
        Requests.Enqueue($"{request.Method} {name}");
        var response = await base.SendAsync(request, cancellationToken);
        if (!m_faults.TryGetValue(name, out var fault) || fault == Fault.None) return response;
        var length = response.Content.Headers.ContentLength;
        if (fault == Fault.NoLength)
        {
            if (request.Method == HttpMethod.Head) response.Content = new StreamContent(new FaultStream(Stream.Null, null, null));
            return response;
        }
        if (request.Method == HttpMethod.Head || length is null) return response;
        var inner = await response.Content.ReadAsStreamAsync(cancellationToken);
        var replaced = new StreamContent(fault == Fault.Cut ? new FaultStream(inner, length / 2, null) : new FaultStream(inner, null, length / 3));
        replaced.Headers.ContentLength = length;
        replaced.Headers.ContentType = new MediaTypeHeaderValue("application/octet-stream");
        response.Content = replaced;
        return response;
    }

    /// <summary>A body that breaks off after <c>cutAt</c> bytes, or has the byte at <c>flipAt</c> changed; it cannot seek.</summary>
    sealed class FaultStream(Stream inner, long? cutAt, long? flipAt) : Stream
    {
        long m_position;

        public override bool CanRead => true;

        public override bool CanSeek => false;

        public override bool CanWrite => false;

        public override long Length => throw new NotSupportedException();

        public override long Position { get => m_position; set => throw new NotSupportedException(); }

        public override int Read(byte[] buffer, int offset, int count)
        {
            if (cutAt is { } cut && m_position >= cut) throw new IOException("The connection was reset.");
            if (cutAt is { } limit) count = (int)Math.Min(count, limit - m_position);
            var read = inner.Read(buffer, offset, count);
            if (flipAt is { } flip && flip >= m_position && flip < m_position + read) buffer[offset + (flip - m_position)] ^= 0x5A;
            m_position += read;
            return read;
        }

        public override void Flush() { }

        public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();

        public override void SetLength(long value) => throw new NotSupportedException();

        public override void Write(byte[] buffer, int offset, int count) => throw new NotSupportedException();

        protected override void Dispose(bool disposing)
        {
            if (disposing) inner.Dispose();
            base.Dispose(disposing);
        }
    }
}
