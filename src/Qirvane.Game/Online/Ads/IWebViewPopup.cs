namespace Qirvane.Game.Online.Ads;

/// <summary>The web-view popup as the publisher bridge asks it to show a page.</summary>
public interface IWebViewPopup
{
    /// <summary>Shows the page at the address, inset by the margins (screen pixels); a page shown before is closed.</summary>
    void OpenWebView(string web, int left, int top, int right, int bottom);
}
