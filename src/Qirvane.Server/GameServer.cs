using System.Net;
using System.Net.Sockets;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Hosting.Server;
using Microsoft.AspNetCore.Hosting.Server.Features;
using Microsoft.AspNetCore.Http;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Hosting;
using Microsoft.Extensions.Logging;
using Qirvane.Server.Chat;
using Qirvane.Server.Content;
using Qirvane.Server.Design;
using Qirvane.Server.Features;
using Qirvane.Server.Storage;
using Qirvane.Server.Transport;

namespace Qirvane.Server;

/// <summary>
/// The local game server: game requests, the error log and the content files over HTTP, and the chat server over
/// TCP. The game's process starts one on free loopback ports; <see cref="ServerCommand"/> runs one alone.
/// </summary>
public sealed class GameServer : IAsyncDisposable
{
    public const string ErrorLogPath = "handler/logHandler";
    public const string ContentPath = "content/Android/";

    readonly WebApplication m_web;
    readonly ChatServer m_chat;
    readonly DataFolderLock m_lock;
    int m_stopped;

    GameServer(WebApplication web, ChatServer chat, DataFolderLock folderLock, Uri baseAddress, ServerServices services)
    {
        m_web = web;
        m_chat = chat;
        m_lock = folderLock;
        BaseAddress = baseAddress;
        Services = services;
    }

    /// <summary>Base of every game request; ends in "/".</summary>
    public Uri BaseAddress { get; }

    /// <summary>Where the game posts its error reports.</summary>
    public Uri ErrorLogAddress => new(BaseAddress, ErrorLogPath);

    /// <summary>Base of the content files; ends in "Android/".</summary>
    public Uri ContentAddress => new(BaseAddress, ContentPath);

    public IPEndPoint ChatEndPoint => m_chat.EndPoint;

    internal ServerServices Services { get; }

    /// <summary>
    /// Opens the data folder and starts listening. Throws <see cref="ServerStartException"/> with a message for
    /// the player when the folder is in use, or its database is damaged or foreign.
    /// </summary>
    public static Task<GameServer> StartAsync(ServerOptions options, CancellationToken cancellation = default) =>
        StartAsync(options, LockFolder(options), null, cancellation);

    /// <summary>
    /// Starts the server whose folder and ports <paramref name="reserved"/> holds; requests already waiting on its port
    /// are answered once it is up. Throws <see cref="ServerStartException"/> as the other start does, after which the
    /// reservation has let go of everything.
    /// </summary>
    public static Task<GameServer> StartAsync(ServerReservation reserved, CancellationToken cancellation = default) =>
        StartAsync(reserved.Options, reserved.FolderLock, reserved, cancellation);

    /// <summary>Creates the data folder and takes its lock, the first step of every start.</summary>
    internal static DataFolderLock LockFolder(ServerOptions options)
    {
        try
        {
            Directory.CreateDirectory(options.DataDirectory);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new ServerStartException($"The data folder \"{options.DataDirectory}\" cannot be created: {e.Message}", e);
        }
        RefuseLinks(options.DataDirectory);
        return DataFolderLock.Acquire(options.DataDirectory);
    }

    /// <summary>The files the server writes in its data folder, besides the database itself.</summary>
    static readonly string[] OwnFiles =
    [
        DataFolderLock.FileName, ErrorLog.FileName, Database.FileName + ".new", Database.FileName + "-wal",
        Database.FileName + "-shm", Database.FileName + "-journal",
    ];

    /// <summary>
    /// A link in place of one of the server's own files would carry its writes to wherever it leads: the lock file is
    /// emptied at every start, and anyone may post to the error log. Such a folder is refused, the link and what it
    /// leads to left as they are.
    /// </summary>
    static void RefuseLinks(string directory)
    {
        foreach (var name in OwnFiles)
        {
            var path = Path.Combine(directory, name);
            if (new FileInfo(path).LinkTarget is { } target)
                throw new ServerStartException(
                    $"\"{path}\" is a link to \"{target}\", where the server keeps a file of its own. Remove the link, or " +
                    "start the server with another data folder.");
        }
    }

    /// <summary>The base address of a server listening on <paramref name="address"/> and <paramref name="port"/>.</summary>
    internal static Uri AddressOf(IPAddress address, int port)
    {
        var host = address.Equals(IPAddress.Any) ? IPAddress.Loopback : address;
        return new UriBuilder("http", host.ToString(), port, "/").Uri;
    }

    static async Task<GameServer> StartAsync(ServerOptions options, DataFolderLock folderLock, ServerReservation? reserved, CancellationToken cancellation)
    {
        // The longest parts are done side by side: the web host is built and the tables are read while the database
        // opens. A table file that cannot be read is still told first, as when these were done in turn.
        var building = Task.Run(() => BuildWeb(options, reserved?.HttpSocket), CancellationToken.None);
        var loadingTables = Task.Run(() => DesignTables.Load(options), CancellationToken.None);
        Database? database = null;
        ChatServer? chat = null;
        WebApplication? web = null;
        try
        {
            try
            {
                database = Database.Open(options.DataDirectory);
            }
            catch
            {
                await loadingTables;
                throw;
            }
            var tables = await loadingTables;
            var services = new ServerServices(options, database,
                new ErrorLog(Path.Combine(options.DataDirectory, ErrorLog.FileName), options.Time, options.Console), tables);
            database.DamagedAccount = services.ReportDamaged;
            chat = reserved is null
                ? ChatServer.Start(new IPEndPoint(options.ChatAddress, options.ChatPort), services)
                : ChatServer.Start(reserved.ChatListener, services);
            web = await building;
            MapRoutes(web, options, services);
            try
            {
                await web.StartAsync(cancellation);
            }
            catch (IOException e)
            {
                throw new ServerStartException(
                    $"The game server cannot listen on {options.HttpAddress}:{options.HttpPort}: {e.Message}", e);
            }
            var bound = web.Services.GetRequiredService<IServer>().Features.Get<IServerAddressesFeature>()!
                .Addresses.Select(a => new Uri(a)).First();
            reserved?.HandOver();
            return new GameServer(web, chat, folderLock, AddressOf(options.HttpAddress, bound.Port), services);
        }
        catch
        {
            web ??= await BuiltOrNone(building);
            if (web is not null) await web.DisposeAsync();
            if (chat is not null) await chat.DisposeAsync();
            database?.ReleaseConnections();
            reserved?.Dispose();
            folderLock.Dispose();
            throw;
        }
    }

    /// <summary>The web host built beside a start that failed, to be disposed; none when its building failed too, the start's own failure being the one told.</summary>
    static async Task<WebApplication?> BuiltOrNone(Task<WebApplication> building)
    {
        try
        {
            return await building;
        }
        catch (Exception)
        {
            return null;
        }
    }

    /// <param name="listening">The port's socket, bound and listening already; null binds the options' port.</param>
    static WebApplication BuildWeb(ServerOptions options, Socket? listening)
    {
        var builder = WebApplication.CreateSlimBuilder(new WebApplicationOptions
        {
            Args = [],
            ContentRootPath = options.DataDirectory,
            EnvironmentName = Environments.Production,
        });
        // Everything the host does is set here: a settings file in the data folder, which may have come with a save
        // from anywhere, or a variable of the environment must not add an address to listen on or change the logging.
        builder.Configuration.Sources.Clear();
        builder.Logging.ClearProviders();
        builder.Logging.AddSimpleConsole().SetMinimumLevel(LogLevel.Warning);
        // A flood of connections beyond the limit would write one warning each.
        builder.Logging.AddFilter("Microsoft.AspNetCore.Server.Kestrel.Connections", LogLevel.Error);
        builder.WebHost.ConfigureKestrel(kestrel =>
        {
            kestrel.AddServerHeader = false;
            // A head left half-sent is given up on; a body that stalls falls below the lowest data rate and ends too.
            kestrel.Limits.RequestHeadersTimeout = options.RequestHeadersTimeout;
            // A peer may open connections and send nothing on them; without a limit enough of them use up the
            // process's files, and the process goes down with them. Those beyond it are closed as they come.
            kestrel.Limits.MaxConcurrentConnections = options.MaxHttpConnections;
            if (listening is null) kestrel.Listen(options.HttpAddress, options.HttpPort);
            else kestrel.Listen((IPEndPoint)listening.LocalEndPoint!);
        });
        if (listening is not null) builder.WebHost.UseSockets(sockets => sockets.CreateBoundListenSocket = _ => listening);
        return builder.Build();
    }

    static void MapRoutes(WebApplication web, ServerOptions options, ServerServices services)
    {
        var routes = FeatureCatalog.Map(services);
        var dispatcher = new ApiDispatcher(routes, services);
        var content = new ContentFiles(options.ContentDirectory);

        // Each route is a plain request delegate: a handler with parameters to bind has its binding built as an
        // expression and compiled when the host starts, code and assemblies the game's process then holds for good.
        web.MapMethods("/" + ContentPath + "{**file}", [HttpMethods.Get, HttpMethods.Head],
            (RequestDelegate)(http => content.Serve(http, RouteText(http, "file"))));
        var rates = Features.Shop.ShopPages.Rates(options.Shop, services.Tables);
        web.MapGet(Features.Shop.ShopPages.RatesPath, (RequestDelegate)(http => Html(http, rates)));
        web.MapGet(Features.Shop.ShopPages.TermsPath, (RequestDelegate)(http => Html(http, Features.Shop.ShopPages.Terms())));
        web.MapPost("/{**path}", (RequestDelegate)(http => dispatcher.Handle(http, RouteText(http, "path"))));
    }

    static string RouteText(HttpContext http, string name) => http.Request.RouteValues[name]?.ToString() ?? "";

    static Task Html(HttpContext http, string page) => Results.Content(page, "text/html; charset=utf-8").ExecuteAsync(http);

    /// <summary>Stops listening, lets running requests finish and releases the data folder.</summary>
    public async Task StopAsync()
    {
        if (Interlocked.Exchange(ref m_stopped, 1) == 1) return;
        await m_web.StopAsync();
        await m_web.DisposeAsync();
        await m_chat.DisposeAsync();
        Services.Database.ReleaseConnections();
        m_lock.Dispose();
    }

    public async ValueTask DisposeAsync() => await StopAsync();
}
