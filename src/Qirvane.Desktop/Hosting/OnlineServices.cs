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
    public static async Task<OnlineServices> StartAsync(LaunchOptions options, World world, string contentDirectory, Action restart) =>
        (await ConnectAsync(options, contentDirectory)).Install(world, options.DataDirectory, restart);

    /// <summary>
    /// Starts (or joins) the server on a thread of its own, touching neither the world nor the game's addresses, so that
    /// the window can open meanwhile; <see cref="Install"/> then puts it to use. The task throws
    /// <see cref="ServerStartException"/> with a message for the player.
    /// </summary>
    public static Task<OnlineServices> BeginAsync(LaunchOptions options, string contentDirectory) =>
        Task.Run(() => ConnectAsync(options, contentDirectory));

    /// <summary>Points every address of the game at the server and installs the local stand-ins in <paramref name="world"/>.</summary>
    public OnlineServices Install(World world, string dataDirectory, Action restart)
    {
        OnlineSettings.Current = m_settings;
        ContentSettings.AssetBundleURL = m_settings.ContentAddress;
        LocalServiceSetup.Install(world, dataDirectory, restart);
        return this;
    }

    static async Task<OnlineServices> ConnectAsync(LaunchOptions options, string contentDirectory)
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
        }
        else
        {
            var tables = Path.Combine(contentDirectory, "info", "TemplateData.bytes");
            services.m_server = await GameServer.StartAsync(new ServerOptions
            {
                DataDirectory = Path.Combine(options.DataDirectory, "server"),
                ContentDirectory = ArchiveFolder(contentDirectory),
                DesignDataFile = File.Exists(tables) ? tables : null,
            });
            services.ServerAddress = services.m_server.BaseAddress;
            services.m_settings = new OnlineSettings
            {
                ServerAddress = services.m_server.BaseAddress.ToString(),
                ErrorLogAddress = services.m_server.ErrorLogAddress.ToString(),
                ChatAddress = $"{services.m_server.ChatEndPoint.Address}:{services.m_server.ChatEndPoint.Port}",
                ContentAddress = services.m_server.ContentAddress.ToString(),
            };
        }
        LaunchTrace.Mark("server ready");
        return services;
    }

    public async ValueTask DisposeAsync()
    {
        if (m_server is not null) await m_server.DisposeAsync();
    }
}
