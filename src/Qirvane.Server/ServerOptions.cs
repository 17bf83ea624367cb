using System.Net;

namespace Qirvane.Server;

/// <summary>Everything a server needs to start. Every address is a setting; nothing is taken from the game's process.</summary>
public sealed class ServerOptions
{
    /// <summary>Folder of the database, its lock file and the error log. Created when missing.</summary>
    public required string DataDirectory { get; init; }

    /// <summary>Address the HTTP side listens on: game requests, the error log and the content files.</summary>
    public IPAddress HttpAddress { get; init; } = IPAddress.Loopback;

    /// <summary>0 picks a free port.</summary>
    public int HttpPort { get; init; }

    /// <summary>Address of the chat server. The game connects to an IPv4 literal, so keep this IPv4.</summary>
    public IPAddress ChatAddress { get; init; } = IPAddress.Loopback;

    /// <summary>0 picks a free port.</summary>
    public int ChatPort { get; init; }

    /// <summary>Folder served under the content address; null serves nothing.</summary>
    public string? ContentDirectory { get; init; }

    /// <summary>The game's table container ("TemplateData.bytes"); without tables the rules that need them answer "not developed".</summary>
    public string? DesignDataFile { get; init; }

    /// <summary>A registry already loaded for this server alone (tests build one by hand); takes the place of the file.</summary>
    public Qirvane.DesignData.Engine.rtDataMethod? DesignData { get; init; }

    public TimeProvider Time { get; init; } = TimeProvider.System;

    /// <summary>Where the server's own failures go when its error log cannot be written.</summary>
    public TextWriter Console { get; init; } = System.Console.Error;

    /// <summary>Every game roll draws from here. Requests run one at a time, so a seeded generator stays reproducible.</summary>
    public Random Dice { get; init; } = Random.Shared;

    /// <summary>Largest request body read, in bytes; a larger one is refused with a result code.</summary>
    public int MaxRequestBytes { get; init; } = 64 * 1024;

    /// <summary>How long an access token stays valid after login.</summary>
    public TimeSpan TokenLifetime { get; init; } = TimeSpan.FromDays(7);

    /// <summary>How long a peer that presented its publisher login may log in to that account, once.</summary>
    public TimeSpan LoginGrantLifetime { get; init; } = TimeSpan.FromSeconds(20);

    /// <summary>
    /// How long the grant waits where the player chooses first: the nickname of a new account, or the restore of a
    /// withdrawn one. Nobody but that game was told a new account's user id.
    /// </summary>
    public TimeSpan ChoiceGrantLifetime { get; init; } = TimeSpan.FromMinutes(30);

    public ServerStatusSettings Status { get; init; } = new();

    /// <summary>User ids that count as administrators for the status checks.</summary>
    public IReadOnlyCollection<string> AdministratorUids { get; init; } = [];

    public GameInfoSettings GameInfo { get; init; } = new();

    public NewAccountSettings NewAccount { get; init; } = new();

    /// <summary>The shop's catalogue, in the order shown; the game's own offers by default.</summary>
    public IReadOnlyList<Features.Shop.ShopRow> Shop { get; init; } = Features.Shop.DefaultShop.Rows;

    /// <summary>The coupon codes players may enter; none by default.</summary>
    public IReadOnlyList<CouponSettings> Coupons { get; init; } = [];

    /// <summary>Longest chat line accepted, in characters.</summary>
    public int MaxChatLineLength { get; init; } = 120;

    /// <summary>How long a chat frame may take from its first byte to its last; a peer that stops halfway is let go.</summary>
    public TimeSpan ChatFrameTimeout { get; init; } = TimeSpan.FromSeconds(10);

    /// <summary>
    /// How long a chat connection may take to log in; one that has not by then is let go. The game logs in at once, so
    /// this only has to outlast a slow machine's hitch.
    /// </summary>
    public TimeSpan ChatLoginTimeout { get; init; } = TimeSpan.FromSeconds(30);

    /// <summary>How long a request's head may take to arrive; a peer that stops halfway is answered 408 and let go.</summary>
    public TimeSpan RequestHeadersTimeout { get; init; } = TimeSpan.FromSeconds(10);

    /// <summary>
    /// Most HTTP connections held at once; further ones are closed at once. The game uses a few, kept open between
    /// its requests.
    /// </summary>
    public int MaxHttpConnections { get; init; } = 512;

    /// <summary>Most chat connections held at once; the next login is told the room is full.</summary>
    public int MaxChatUsers { get; init; } = 200;
}
