/*
 * Sends requests through one shared HttpClient per world and turns each outcome, good or bad, into
 * an HttpResult. Send marks the request and starts a task, where RunAsync does the exchange and
 * ReadBodyAsync pulls the body in. The finished result is posted to the queue, which calls Deliver
 * on the main thread to complete the request and run its callback. Until then the worker touches
 * only the request's byte counts and its body handler, not its result.
 */
using System.Net.Http.Headers;
using Qirvane.Engine.Core;

namespace Qirvane.Engine.Net;

/// <summary>
/// Runs a world's HTTP requests, many at once, on worker tasks, and delivers each answer through the world's
/// <see cref="MainThreadQueue"/> in a frame after the one that sent it.
/// </summary>
public sealed class HttpService : IDisposable
{
    const int OwnBufferSize = 16 * 1024;

    readonly HttpClient m_client;
    readonly MainThreadQueue m_queue;
    int m_inFlight;

    HttpService(World world, HttpMessageHandler? handler)
    {
        m_queue = MainThreadQueue.Of(world);
        m_client = new HttpClient(handler ?? new SocketsHttpHandler { ConnectTimeout = TimeSpan.FromSeconds(10) }, disposeHandler: true)
        {
            // The client's own limit is off because it would also cut requests whose Timeout is 0;
            // RunAsync applies the limit per request.
            Timeout = System.Threading.Timeout.InfiniteTimeSpan,
        };
    }

    /// <summary>The service of a world, made on first use.</summary>
    public static HttpService Of(World world, HttpMessageHandler? handler = null)
    {
        // The handler argument counts only on the call that creates the service; later calls
        // ignore it.
        if (world.TryGetService<HttpService>() is { } service) return service;
        service = new HttpService(world, handler);
        world.SetService(service);
        return service;
    }

    /// <summary>Requests sent and not yet delivered.</summary>
    public int InFlight => Volatile.Read(ref m_inFlight);

    public HttpRequest Send(HttpRequest request, Action<HttpRequest>? onDone = null)
    {
        // Throws on a second send, so it must come before the count is raised, which only Deliver
        // lowers.
        var token = request.MarkSent();
        // Read before the task starts: a request sent in frame 7 and answered at once is still
        // held by the queue until frame 8.
        var sentIn = m_queue.Frame;
        Interlocked.Increment(ref m_inFlight);
        _ = Task.Run(async () =>
        {
            var result = await RunAsync(request, token).ConfigureAwait(false);
            m_queue.Post(Deliver, (request, result, onDone), sentIn);
        });
        return request;
    }

    void Deliver(object? state)
    {
        var (request, result, onDone) = ((HttpRequest, HttpResult, Action<HttpRequest>?))state!;
        Interlocked.Decrement(ref m_inFlight);
        if (result.Fault is { } fault) Log.Exception(fault, $"HTTP {request}");
        // Completing comes before the callback, so that the callback finds IsDone set and the
        // answer readable.
        request.Complete(result);
        if (request.IsReleased || onDone is null) return;
        try
        {
            onDone(request);
        }
        catch (Exception exception)
        {
            Log.Exception(exception, $"answer to {request}");
        }
    }

    async Task<HttpResult> RunAsync(HttpRequest request, CancellationToken aborted)
    {
        var result = new HttpResult();
        // Fires on Abort or on the time limit, and covers both the wait for headers and the
        // reading of the body.
        using var timeout = CancellationTokenSource.CreateLinkedTokenSource(aborted);
        if (request.Timeout > 0) timeout.CancelAfter(TimeSpan.FromSeconds(request.Timeout));
        var handler = request.BodyHandler;
        try
        {
            using var message = new HttpRequestMessage(new HttpMethod(request.Method), request.Url);
            if (request.Form is { } form) message.Content = new FormUrlEncodedContent(form);
            // Returns once the headers are in; by default the client would buffer the whole body
            // first, leaving nothing to stream.
            using var response = await m_client.SendAsync(message, HttpCompletionOption.ResponseHeadersRead, timeout.Token).ConfigureAwait(false);
            result.StatusCode = (long)response.StatusCode;
            CopyHeaders(response.Headers, result.Headers);
            // .NET keeps content headers such as Content-Type apart from the rest, so both sets
            // are merged.
            CopyHeaders(response.Content.Headers, result.Headers);
            var expected = response.Content.Headers.ContentLength ?? -1;
            if (expected >= 0) handler?.ReceiveContentLength(expected);
            if (request.Method != "HEAD") await ReadBodyAsync(request, response, handler, expected, result, timeout.Token).ConfigureAwait(false);
            // An HTTP error keeps its body and is no network error; a reason already set while
            // reading the body wins.
            if (result.StatusCode >= 400 && result.Error is null)
                result.Error = $"HTTP {result.StatusCode} {response.ReasonPhrase}".TrimEnd();
        }
        catch (OperationCanceledException)
        {
            result.IsNetworkError = true;
            // Both causes arrive as the same exception, so the abort token alone tells them apart.
            result.Error = aborted.IsCancellationRequested ? "The request was aborted." : "The request timed out.";
        }
        catch (Exception exception) when (exception is HttpRequestException or IOException or InvalidOperationException or UriFormatException)
        {
            result.IsNetworkError = true;
            result.Error = exception.Message;
        }
        catch (Exception exception)
        {
            // Most likely a fault in a body handler: the request still ends, and the fault is logged on delivery.
            result.IsNetworkError = true;
            result.Error = exception.Message;
            result.Fault = exception;
        }
        finally
        {
            // Runs on every path and before the result is posted, so a file handler has been told
            // to finish by the time the callback runs.
            if (handler is not null)
            {
                try
                {
                    handler.CompleteContent();
                }
                catch (Exception exception)
                {
                    result.IsNetworkError = true;
                    // An earlier failure keeps its message, being the first cause.
                    result.Error ??= $"The body handler failed to finish: {exception.Message}";
                }
            }
        }
        return result;
    }

    static async Task ReadBodyAsync(HttpRequest request, HttpResponseMessage response, StreamingBodyHandler? handler, long expected,
        HttpResult result, CancellationToken token)
    {
        await using var stream = await response.Content.ReadAsStreamAsync(token).ConfigureAwait(false);
        // A handler's buffer length sets the largest chunk it receives.
        var buffer = handler?.Buffer ?? new byte[OwnBufferSize];
        using var kept = handler is null ? new MemoryStream() : null;
        long received = 0;
        while (true)
        {
            var read = await stream.ReadAsync(buffer, token).ConfigureAwait(false);
            if (read <= 0) break;
            received += read;
            request.ReportLengths(received, expected);
            if (handler is null)
            {
                kept!.Write(buffer, 0, read);
                continue;
            }
            if (!handler.ReceiveData(buffer, read))
            {
                result.IsNetworkError = true;
                result.Error = "The body handler stopped the download.";
                return;
            }
        }
        // With no announced length (-1) a short body can't be noticed here; 600 of 1000 bytes is
        // an error.
        if (expected >= 0 && received < expected)
        {
            result.IsNetworkError = true;
            result.Error = $"The connection closed after {received} of {expected} bytes.";
        }
        // Bytes kept from a short body are handed on too, beside the error.
        if (kept is not null) result.Body = kept.ToArray();
    }

    static void CopyHeaders(HttpHeaders from, Dictionary<string, string> into)
    {
        // Repeated values become one string, "a" and "b" giving "a, b".
        foreach (var (name, values) in from) into[name] = string.Join(", ", values);
    }

    /// <summary>
    /// Also disposes the message handler, even one passed in to Of.
    /// </summary>
    public void Dispose() => m_client.Dispose();
}
