namespace Qirvane.Game.Online;

/// <summary>
/// Where the online services live. The host sets these before the first request (the game's own process points them at
/// the local server it starts); the defaults are those of a server run alone on this machine.
/// </summary>
public sealed class OnlineSettings
{
    public static OnlineSettings Current { get; set; } = new();

    /// <summary>Base of every game request; an absolute address ending in "/".</summary>
    public string ServerAddress { get; init; } = "http://127.0.0.1:8410/";

    /// <summary>Where failed requests are reported.</summary>
    public string ErrorLogAddress { get; init; } = "http://127.0.0.1:8410/handler/logHandler";

    /// <summary>The chat server, as host:port.</summary>
    public string ChatAddress { get; init; } = "127.0.0.1:8411";

    /// <summary>Base of the content files; ends in "/".</summary>
    public string ContentAddress { get; init; } = "http://127.0.0.1:8410/content/Android/";
}
