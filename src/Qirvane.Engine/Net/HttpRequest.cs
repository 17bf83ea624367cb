using System.Text;
using Qirvane.Engine.Core;

namespace Qirvane.Engine.Net;

/// <summary>
/// One HTTP request: GET, HEAD or a form POST. Once sent it runs on a worker, and its answer appears on the main
/// thread at the start of a later frame, never inside the call that sent it. A routine can wait on it; a callback
/// can be given; or it can be forgotten.
/// </summary>
public sealed class HttpRequest : IWaitCondition, IDisposable
{
    HttpResult? m_result;
    string? m_text;
    long m_received;
    long m_expected = -1;
    CancellationTokenSource? m_cancel;

    HttpRequest(string method, string url, IReadOnlyList<KeyValuePair<string, string>>? form)
    {
        ArgumentException.ThrowIfNullOrEmpty(url);
        Method = method;
        Url = url;
        Form = form;
    }

    public static HttpRequest Get(string url) => new("GET", url, null);

    public static HttpRequest Head(string url) => new("HEAD", url, null);

    /// <summary>A POST of fields as an URL-encoded form.</summary>
    public static HttpRequest PostForm(string url, IEnumerable<KeyValuePair<string, string>> fields) => new("POST", url, [.. fields]);

    public string Method { get; }

    public string Url { get; }

    internal IReadOnlyList<KeyValuePair<string, string>>? Form { get; }

    /// <summary>Seconds before the request gives up with a network error; 0 waits as long as it takes.</summary>
    public int Timeout { get; set; }

    /// <summary>Takes the body chunk by chunk instead of keeping it (see <see cref="StreamingBodyHandler"/>).</summary>
    public StreamingBodyHandler? BodyHandler { get; set; }

    public bool IsSent { get; private set; }

    public bool IsDone { get; private set; }

    public bool IsReleased { get; private set; }

    public bool KeepWaiting => !IsDone;

    /// <summary>How much of the body has arrived, 0 to 1; 1 once done.</summary>
    public float Progress
    {
        get
        {
            if (IsDone) return 1f;
            if (BodyHandler is { } handler) return Math.Clamp(handler.GetProgress(), 0f, 1f);
            var expected = Interlocked.Read(ref m_expected);
            return expected <= 0 ? 0f : Math.Clamp((float)Interlocked.Read(ref m_received) / expected, 0f, 1f);
        }
    }

    /// <summary>The request never got a whole answer: no connection, a time-out, an abort or a stopped download.</summary>
    public bool IsNetworkError => m_result?.IsNetworkError ?? false;

    /// <summary>The server answered with status 400 or above.</summary>
    public bool IsHttpError => m_result is { IsNetworkError: false, StatusCode: >= 400 };

    public long StatusCode => m_result?.StatusCode ?? 0;

    /// <summary>Why the request failed; null when it did not.</summary>
    public string? Error => m_result?.Error;

    /// <summary>The body, unless a body handler took it.</summary>
    public byte[] Bytes => m_result?.Body ?? [];

    public string Text => m_text ??= Encoding.UTF8.GetString(Bytes);

    public IReadOnlyDictionary<string, string> ResponseHeaders => m_result?.Headers ?? s_noHeaders;

    static readonly Dictionary<string, string> s_noHeaders = [];

    /// <summary>A response header by name, letter case aside; null when absent.</summary>
    public string? GetResponseHeader(string name) => ResponseHeaders.TryGetValue(name, out var value) ? value : null;

    /// <summary>Sends through the current world's HTTP service; <paramref name="onDone"/> runs on the main thread.</summary>
    public HttpRequest Send(Action<HttpRequest>? onDone = null) => HttpService.Of(World.Current).Send(this, onDone);

    /// <summary>Stops a request in flight; it ends as a network error.</summary>
    public void Abort() => m_cancel?.Cancel();

    /// <summary>Lets go of the request: stops it if in flight, drops its callback and its body.</summary>
    public void Release()
    {
        if (IsReleased) return;
        IsReleased = true;
        Abort();
        if (m_result is not null) m_result.Body = [];
        m_text = null;
    }

    public void Dispose() => Release();

    internal CancellationToken MarkSent()
    {
        if (IsSent) throw new InvalidOperationException("A request is sent only once.");
        IsSent = true;
        m_cancel = new CancellationTokenSource();
        return m_cancel.Token;
    }

    internal void ReportLengths(long received, long expected)
    {
        Interlocked.Exchange(ref m_received, received);
        Interlocked.Exchange(ref m_expected, expected);
    }

    internal void Complete(HttpResult result)
    {
        if (IsReleased) result.Body = [];
        m_result = result;
        m_text = null;
        IsDone = true;
        m_cancel?.Dispose();
        m_cancel = null;
    }

    public override string ToString() => $"{Method} {Url}";
}
