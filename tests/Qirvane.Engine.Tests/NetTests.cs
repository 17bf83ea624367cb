/*
 * Runs the HTTP client and the TCP link against real loopback sockets, with a headless host
 * stepped by hand. Network work finishes on other threads and its results wait in the world's
 * main-thread queue, so nothing is reported until a test steps a frame. Most tests therefore send,
 * call Pump to step frames until a condition holds, and then check the outcome. Some first wait
 * for the queue to fill without stepping, which pins down what happens between arrival and
 * delivery.
 */
using System.Collections;
using System.Net;
using System.Net.Sockets;
using System.Text;
using Qirvane.Engine.Core;
using Qirvane.Engine.Hosting;
using Qirvane.Engine.Net;

namespace Qirvane.Engine.Tests;

public sealed class NetTests : IDisposable
{
    /// <summary>
    /// The test framework makes a new instance of this class for each test, so server, host and
    /// queue are not shared between tests.
    /// </summary>
    readonly NetTestServer m_server = new();
    readonly HeadlessHost m_host = new();

    public void Dispose()
    {
        m_host.Dispose();
        m_server.Dispose();
    }

    bool Finish(HttpRequest request) => Pump(() => request.IsDone);

    /// <summary>Steps frames, in real time, until the condition holds or ten seconds have passed.</summary>
    bool Pump(Func<bool> condition)
    {
        // The limit is wall-clock time, not a frame count, because the answers come from real
        // sockets. The short sleep gives the network threads room to run between frames.
        var deadline = DateTime.UtcNow.AddSeconds(10);
        while (!condition())
        {
            if (DateTime.UtcNow > deadline) return false;
            m_host.Step();
            Thread.Sleep(1);
        }
        return true;
    }

    sealed class Fetcher : Component
    {
        public string? Text;

        public IEnumerator Fetch(string url)
        {
            var request = HttpRequest.Get(url).Send();
            // Yielding the request suspends the routine until the request is done, so Text is read
            // only once there is an answer.
            yield return request;
            Text = request.Text;
        }
    }

    [Fact]
    public void Answers_come_on_the_main_thread_in_a_later_frame_never_inside_the_call()
    {
        var mainThread = Environment.CurrentManagedThreadId;
        // answeredIn stays at -1 until the callback runs, and becomes -2 if the callback finds the
        // request not yet done. Either value fails the later check against sentIn.
        long sentIn = m_host.World.Clock.FrameCount, answeredIn = -1;
        var thread = -1;
        var request = HttpRequest.Get(m_server.Base + "hello").Send(r =>
        {
            answeredIn = r.IsDone ? m_host.World.Clock.FrameCount : -2;
            thread = Environment.CurrentManagedThreadId;
        });
        // The answer has come and waits for the main thread, which has run no frame since the call.
        Assert.True(SpinWait.SpinUntil(() => MainThreadQueue.Of(m_host.World).Waiting > 0, TimeSpan.FromSeconds(10)), "No answer came.");
        // The answer is already queued, yet the request must look unfinished because no frame has
        // been stepped.
        Assert.False(request.IsDone);
        Assert.Equal(-1, answeredIn);
        Assert.True(Finish(request));
        Assert.True(answeredIn > sentIn);
        Assert.Equal(mainThread, thread);
        Assert.Equal(200, request.StatusCode);
        Assert.False(request.IsNetworkError || request.IsHttpError);
        Assert.Null(request.Error);
        Assert.Equal("hello", request.Text);
        // Header names are matched without regard to case: the server sends X-Test.
        Assert.Equal("yes", request.GetResponseHeader("x-TEST"));
        Assert.Equal("5", request.GetResponseHeader("Content-Length"));
        Assert.Equal(1f, request.Progress);
        Assert.Equal("GET", request.Method);

        var fetcher = new SceneObject("fetcher").AddComponent<Fetcher>();
        fetcher.StartRoutine(fetcher.Fetch(m_server.Base + "hello"));
        Assert.True(Pump(() => fetcher.Text is not null));
        Assert.Equal("hello", fetcher.Text);
    }

    [Fact]
    public void Many_requests_fly_at_once_and_form_posts_and_heads_work()
    {
        var posts = Enumerable.Range(0, 20)
            .Select(i => HttpRequest.PostForm(m_server.Base + "echo", [new("n", i.ToString()), new("name", "a b&c")]).Send())
            .ToList();
        var head = HttpRequest.Head(m_server.Base + "big").Send();
        Assert.True(Pump(() => posts.All(p => p.IsDone) && head.IsDone));
        // Compares by index, so answers swapped between requests would fail. In form encoding the
        // space becomes + and the ampersand %26, which keeps it from splitting the field.
        for (var i = 0; i < posts.Count; i++) Assert.Equal($"n={i}&name=a+b%26c", posts[i].Text);
        Assert.Equal("POST", posts[0].GetResponseHeader("X-Method"));
        // A HEAD answer reports the 300,000 bytes that a GET would carry, while the body stays
        // empty.
        Assert.Equal(NetTestServer.Big.Length.ToString(), head.GetResponseHeader("content-length"));
        Assert.Empty(head.Bytes);
        Assert.Equal(0, HttpService.Of(m_host.World).InFlight);
    }

    [Fact]
    public void Failures_say_what_went_wrong()
    {
        var missing = HttpRequest.Get(m_server.Base + "missing").Send();
        var slow = HttpRequest.Get(m_server.Base + "slow");
        // Must be set before Send. One second runs out well before the server's four-second delay.
        slow.Timeout = 1;
        slow.Send();
        var cut = HttpRequest.Get(m_server.Base + "cut").Send();
        var closedPort = FreePort();
        var refused = HttpRequest.Get($"http://127.0.0.1:{closedPort}/").Send();
        var aborted = HttpRequest.Get(m_server.Base + "slow").Send();
        // Aborts before any frame has run; the request must still reach IsDone, or the pump below
        // would time out.
        aborted.Abort();
        Assert.True(Pump(() => missing.IsDone && slow.IsDone && cut.IsDone && refused.IsDone && aborted.IsDone));

        // A 404 is a complete answer: it counts as an HTTP error, not a network error, and its
        // body can still be read. The four requests below never got a complete answer and are the
        // reverse.
        Assert.True(missing.IsHttpError);
        Assert.False(missing.IsNetworkError);
        Assert.Equal(404, missing.StatusCode);
        Assert.Contains("404", missing.Error);
        Assert.Equal("nope", missing.Text);
        foreach (var (request, words) in new[] { (slow, "timed out"), (cut, ""), (refused, ""), (aborted, "aborted") })
        {
            Assert.True(request.IsNetworkError, request.Url);
            Assert.False(request.IsHttpError);
            Assert.Contains(words, request.Error);
        }
    }

    [Fact]
    public void Downloads_stream_into_the_callers_buffer_and_close_the_file_before_reporting()
    {
        var path = Path.GetTempFileName();
        try
        {
            // The buffer is far smaller than the 300,000-byte body, so the file has to be put
            // together from at least ten chunks.
            var handler = new FileBodyHandler(path, new byte[32 * 1024]);
            var closedAtReport = false;
            var request = HttpRequest.Get(m_server.Base + "big");
            request.BodyHandler = handler;
            // Reads IsClosed inside the callback. Checking it after the pump would not show that
            // the file was closed before the report.
            request.Send(_ => closedAtReport = handler.IsClosed);
            Assert.True(Finish(request));
            Assert.True(closedAtReport);
            Assert.False(request.IsNetworkError);
            // The body went to the handler, so the request keeps no copy of its own.
            Assert.Empty(request.Bytes);
            Assert.Equal(NetTestServer.Big, File.ReadAllBytes(path));
            Assert.Equal(1f, handler.GetProgress());

            var stopper = new Stopper(new byte[64 * 1024]);
            var stopped = HttpRequest.Get(m_server.Base + "big");
            stopped.BodyHandler = stopper;
            var completedAtReport = false;
            stopped.Send(_ => completedAtReport = stopper.Completed);
            Assert.True(Finish(stopped));
            // Refusing a chunk ends the request as a network error. CompleteContent still runs,
            // and does so before the callback.
            Assert.True(stopped.IsNetworkError);
            Assert.True(completedAtReport);
            Assert.Equal(1, stopper.Chunks);
            Assert.Equal(NetTestServer.Big.Length, stopper.Announced);
        }
        finally
        {
            File.Delete(path);
        }
    }

    /// <summary>
    /// Refuses the first chunk by returning false, and counts calls to show that no second chunk is
    /// delivered after that.
    /// </summary>
    sealed class Stopper(byte[] buffer) : StreamingBodyHandler(buffer)
    {
        public int Chunks;
        public long Announced;
        public bool Completed;

        protected override void ReceiveContentLength(long length) => Announced = length;

        protected override bool ReceiveData(byte[] data, int length)
        {
            Chunks++;
            return false;
        }

        protected override void CompleteContent() => Completed = true;
    }

    [Fact]
    public void A_released_request_calls_nobody_back()
    {
        var called = false;
        var request = HttpRequest.Get(m_server.Base + "hello").Send(_ => called = true);
        request.Release();
        // Release does not leave the request hanging: it still becomes done, but with no callback
        // and no bytes, and it cannot be sent again.
        Assert.True(Finish(request));
        Assert.False(called);
        Assert.Empty(request.Bytes);
        Assert.Throws<InvalidOperationException>(() => request.Send());
    }

    /// <summary>
    /// Binds to a port chosen by the system, notes its number and lets it go, so that connecting to
    /// it finds no listener. The number has to be read before Stop.
    /// </summary>
    static int FreePort()
    {
        var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        var port = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        return port;
    }

    [Fact]
    public async Task Tcp_link_sends_and_hands_packets_to_the_main_thread()
    {
        var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        var port = ((IPEndPoint)listener.LocalEndpoint).Port;
        // Echoes a single read, waits 200 ms and then disposes the client. That closes the
        // connection and is what raises Closed on the link.
        var serverSide = Task.Run(async () =>
        {
            using var client = await listener.AcceptTcpClientAsync();
            var stream = client.GetStream();
            var buffer = new byte[16];
            var read = await stream.ReadAsync(buffer);
            await stream.WriteAsync(buffer.AsMemory(0, read));
            await Task.Delay(200);
        }, TestContext.Current.CancellationToken);
        using var link = new TcpLink(m_host.World);
        var packets = new List<string>();
        string? closed = null;
        var mainThread = Environment.CurrentManagedThreadId;
        var wrongThread = false;
        link.Received += p =>
        {
            // Accumulates with |=, so one packet on a wrong thread is remembered even if later
            // ones arrive correctly.
            wrongThread |= Environment.CurrentManagedThreadId != mainThread;
            packets.Add(Encoding.UTF8.GetString(p));
        };
        link.Closed += reason => closed = reason;
        Assert.True(link.Connect("127.0.0.1", port));
        Assert.True(link.Send("ping"u8));
        Assert.True(Pump(() => closed is not null));
        // TCP keeps the order of bytes but not the message bounds, so the pieces are joined before
        // comparing.
        Assert.Equal("ping", string.Concat(packets));
        Assert.False(wrongThread);
        Assert.False(link.IsConnected);
        // Awaiting the server task also brings any exception thrown in it into the test.
        await serverSide;
        listener.Stop();

        Assert.False(new TcpLink(m_host.World).Connect("127.0.0.1", FreePort(), 1000));
    }

    [Fact]
    public async Task Packets_and_the_end_of_a_link_closed_from_this_side_do_not_reach_the_next_connection()
    {
        var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        var port = ((IPEndPoint)listener.LocalEndpoint).Port;
        // Continuations run asynchronously so that SetResult does not run the test's next steps
        // inside the server task, which still has to accept the second connection.
        var firstWritten = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        var serverSide = Task.Run(async () =>
        {
            // The using block closes the first connection right after its packet, so the link has
            // both a packet and an end to report.
            using (var first = await listener.AcceptTcpClientAsync())
                await first.GetStream().WriteAsync("old"u8.ToArray());
            firstWritten.SetResult();
            using var second = await listener.AcceptTcpClientAsync();
            await second.GetStream().WriteAsync("new"u8.ToArray());
            // Holds the second connection open while the checks below run, since they expect no
            // Closed event and a link that is still connected.
            await Task.Delay(200);
        }, TestContext.Current.CancellationToken);
        using var link = new TcpLink(m_host.World);
        var packets = new List<string>();
        var closed = 0;
        link.Received += p => packets.Add(Encoding.UTF8.GetString(p));
        link.Closed += _ => closed++;
        Assert.True(link.Connect("127.0.0.1", port));
        await firstWritten.Task.WaitAsync(TimeSpan.FromSeconds(10), TestContext.Current.CancellationToken);
        // The first packet and the end of that stream reach the reader and wait for the main thread while the game
        // drops the link and reconnects.
        Assert.True(SpinWait.SpinUntil(() => MainThreadQueue.Of(m_host.World).Waiting >= 2, TimeSpan.FromSeconds(10)), "The first link's packet and end did not come.");
        // No frame has run since the first connection, so its packet and end are still queued when
        // the link is closed and connected again. Stepping a frame before this line would deliver
        // them and defeat the test.
        link.Close();
        Assert.True(link.Connect("127.0.0.1", port));
        Assert.True(Pump(() => packets.Count > 0));
        // Steps a few more frames so that a leftover from the first connection would have time to
        // show up.
        m_host.Step(3);
        Assert.Equal(["new"], packets);
        Assert.Equal(0, closed);
        Assert.True(link.IsConnected);
        await serverSide;
        listener.Stop();
    }
}
