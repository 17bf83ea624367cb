using Qirvane.Engine.Core;
using Qirvane.Game.Content;
using Qirvane.Game.Online;
using Qirvane.Server;
using Qirvane.StandIns;

namespace Qirvane.Desktop.Hosting;

/// <summary>
/// What the game talks to: its own game server started inside this process on free loopback ports (or one named on
/// the command line), and the local stand-ins for the publisher, video, analytics and web-view services.
/// </summary>
public sealed class OnlineServices : IAsyncDisposable
{
    GameServer? m_server;

    OnlineServices() { }

    OnlineSettings m_settings = new();

    public Uri ServerAddress { get; private set; } = new("http://127.0.0.1/");

    /// <summary>Where the content build puts the archives, their manifest and catalogue: what the server hands out.</summary>
    public static string ArchiveFolder(string contentDirectory) => Path.Combine(contentDirectory, "Android");

    /// <summary>Starts (or joins) the server and points every address of the game at it. Throws <see cref="ServerStartException"/> with a message for the player.</summary>
    public static async Task<OnlineServices> StartAsync(LaunchOptions options, World world, string contentDirectory, Action restart)
    {
        var services = Begin(options, contentDirectory);
        try
        {
            await services.Started;
        }
        catch
        {
            await services.DisposeAsync();
            throw;
        }
        return services.Install(world, options.DataDirectory, restart);
    }

    /// <summary>
    /// Starts (or joins) the server, touching neither the world nor the game's addresses. The data folder and the
    /// server's ports are taken here, so every address is known at once; the rest of the server starts on another
    /// thread, and a request sent meanwhile waits on the port until the server answers it. Throws
    /// <see cref="ServerStartException"/> with a message for the player when the folder is in use or a port cannot be
    /// listened on; a later failure is <see cref="Started"/>'s.
    /// </summary>
    public static OnlineServices Begin(LaunchOptions options, string contentDirectory)
    {
        var services = new OnlineServices();
        if (options.Server is { } joined)
        {
            var chat = options.Chat ?? $"{joined.Host}:{joined.Port + 1}";
            services.ServerAddress = joined;
            services.m_settings = new OnlineSettings
            {
                ServerAddress = joined.ToString(),
                ErrorLogAddress = new Uri(joined, "handler/logHandler").ToString(),
                ChatAddress = chat,
                ContentAddress = new Uri(joined, "content/Android/").ToString(),
            };
            return services;
        }
        var tables = Path.Combine(contentDirectory, "info", "TemplateData.bytes");
        var reserved = ServerReservation.Take(new ServerOptions
        {
            DataDirectory = options.ServerDataDirectory,
            ContentDirectory = ArchiveFolder(contentDirectory),
            DesignDataFile = File.Exists(tables) ? tables : null,
        });
        var address = reserved.BaseAddress;
        services.ServerAddress = address;
        services.m_settings = new OnlineSettings
        {
            ServerAddress = address.ToString(),
            ErrorLogAddress = new Uri(address, GameServer.ErrorLogPath).ToString(),
            ChatAddress = $"{reserved.ChatEndPoint.Address}:{reserved.ChatEndPoint.Port}",
            ContentAddress = new Uri(address, GameServer.ContentPath).ToString(),
        };
        services.Started = Task.Run(async () =>
        {
            services.m_server = await GameServer.StartAsync(reserved);
            LaunchTrace.Mark("server ready");
        });
        return services;
    }

    /// <summary>Done once the server answers (at once for a server joined); faulted with <see cref="ServerStartException"/> when it failed to start.</summary>
    public Task Started { get; private set; } = Task.CompletedTask;

    /// <summary>Points every address of the game at the server and installs the local stand-ins in <paramref name="world"/>.</summary>
    public OnlineServices Install(World world, string dataDirectory, Action restart)
    {
        OnlineSettings.Current = m_settings;
        ContentSettings.AssetBundleURL = m_settings.ContentAddress;
        LocalServiceSetup.Install(world, dataDirectory, restart);
        return this;
    }

    /// <summary>Waits for the start to end, either way, and stops the server if it started.</summary>
    public async ValueTask DisposeAsync()
    {
        await Task.WhenAny(Started);
        if (m_server is not null) await m_server.DisposeAsync();
    }
}
