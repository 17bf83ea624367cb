using Qirvane.Engine.Core;
using Qirvane.Engine.Platform;

namespace Qirvane.StandIns;

/// <summary>
/// Pages shown inside the window with local content: an address names a page of <see cref="LocalPages"/> or of the
/// host's <see cref="Book"/>, and one neither knows shows a short page that says so. The screens draw
/// <see cref="Open"/>ed pages. An address is never shown to the player.
/// </summary>
public sealed class WebViewStandIn(World world) : IWebView
{
    readonly LaterFrame m_later = new(world);
    readonly List<LocalWebPage> m_open = [];

    /// <summary>Address to title and text.</summary>
    public Dictionary<string, (string Title, string Text)> LocalPages { get; } = new(StringComparer.Ordinal)
    {
        [PublisherSdkStandIn.CustomerCenterAddress] = ("Customer centre",
            "Questions about your account or a purchase? This copy of the game keeps everything on this computer, so there is nobody to ask here."),
    };

    /// <summary>The host's pages by address, in place of <see cref="LocalPages"/>; none shows only those.</summary>
    public Func<string, (string Title, string Text)>? Book { get; set; }

    /// <summary>Pages open now, oldest first.</summary>
    public IReadOnlyList<LocalWebPage> OpenPages => m_open;

    public IWebPage Open(string address, Action<string>? scriptMessage)
    {
        var (title, text) = Book is { } book ? book(address)
            : LocalPages.TryGetValue(address, out var page) ? page
            : ("Page not available", "This page is not kept on this computer.");
        var opened = new LocalWebPage(address, title, text, closed => m_open.Remove(closed));
        m_open.Add(opened);
        // A loaded page greets its host, as the real pages' scripts do.
        if (scriptMessage is not null) m_later.Post(() => { if (opened.IsOpen) scriptMessage("loaded"); });
        return opened;
    }
}
