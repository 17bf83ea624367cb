/*
 * Starts a GameServer for one test and bundles it with what the test needs to drive it: an HTTP
 * client on its base address, the fake clock it runs on and its data folder. Start is the way in,
 * since the constructor is private; it fills in the defaults, waits until the server is up and
 * only then wraps it. DisposeAsync stops the server before it reads the error log and removes the
 * folder.
 */
using Microsoft.Extensions.Time.Testing;
using Qirvane.DesignData.Engine;

namespace Qirvane.Server.Tests.Support;

/// <summary>A real server on free loopback ports over a temporary data folder, with a clock the test drives.</summary>
public sealed class TestServer : IAsyncDisposable
{
    /// <summary>
    /// Null when the caller named the data folder: the caller then owns it, and it is still there
    /// after this server is disposed.
    /// </summary>
    readonly TempFolder? m_ownFolder;

    TestServer(GameServer server, string dataDirectory, FakeTimeProvider time, TempFolder? ownFolder)
    {
        Server = server;
        DataDirectory = dataDirectory;
        Time = time;
        m_ownFolder = ownFolder;
        Client = new ApiClient(server.BaseAddress);
    }

    public GameServer Server { get; }
    public string DataDirectory { get; }
    public FakeTimeProvider Time { get; }
    public ApiClient Client { get; }

    public static FakeTimeProvider NewClock() => new(new DateTimeOffset(2026, 12, 28, 10, 0, 0, TimeSpan.Zero));

    public static async Task<TestServer> Start(string? dataDirectory = null, FakeTimeProvider? time = null,
        string? contentDirectory = null, rtDataMethod? tables = null, NewAccountSettings? newAccount = null,
        IReadOnlyList<CouponSettings>? coupons = null, IReadOnlyList<Features.Shop.ShopRow>? shop = null,
        TextWriter? console = null, TimeSpan? partTimeout = null, int httpConnections = 512)
    {
        var folder = dataDirectory is null ? new TempFolder() : null;
        var directory = dataDirectory ?? folder!.Path;
        time ??= NewClock();
        // The dice have a fixed seed, so draws repeat from run to run. One partTimeout sets the
        // chat frame, chat login and request head limits together; without it each is ten seconds.
        var server = await GameServer.StartAsync(new ServerOptions
        {
            DataDirectory = directory,
            ContentDirectory = contentDirectory,
            Time = time,
            Dice = new Random(7),
            DesignData = tables,
            NewAccount = newAccount ?? new NewAccountSettings(),
            Coupons = coupons ?? [],
            Shop = shop ?? [],
            Console = console ?? TextWriter.Null,
            ChatFrameTimeout = partTimeout ?? TimeSpan.FromSeconds(10),
            ChatLoginTimeout = partTimeout ?? TimeSpan.FromSeconds(10),
            RequestHeadersTimeout = partTimeout ?? TimeSpan.FromSeconds(10),
            MaxHttpConnections = httpConnections,
        }, TestContext.Current.CancellationToken);
        return new TestServer(server, directory, time, folder);
    }

    public async ValueTask DisposeAsync()
    {
        Client.Dispose();
        // Stopped before the log is read and the folder deleted, because a running server could
        // still be writing there.
        await Server.DisposeAsync();
        // A request that failed inside the server answers only "fail": its cause is in the error log, shown with the test.
        var log = Path.Combine(DataDirectory, Transport.ErrorLog.FileName);
        if (File.Exists(log)) TestContext.Current.TestOutputHelper?.WriteLine("The server's error log:\n" + File.ReadAllText(log));
        m_ownFolder?.Dispose();
    }
}
