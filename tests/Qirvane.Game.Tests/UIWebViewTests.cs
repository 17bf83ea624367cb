/*
 * Drives MirqSDKManaer.MirqWebView and follows the page from the call to the popup and the
 * web-view service. The constructor installs texts and puts a WebViewStandIn into the world as
 * IWebView before any page is asked for. WebView builds the popup's template, and
 * m_pages.OpenPages then tells which pages are still open.
 */
using Qirvane.Engine.Platform;
using Qirvane.Engine.Templates;
using Qirvane.Game.Online.Sdk;
using Qirvane.Game.UI;
using Qirvane.StandIns;

namespace Qirvane.Game.Tests;

/// <summary>Information pages reach the player in the web-view popup of the main stack, one page at a time.</summary>
[Collection(FoundationCollection.Name)]
public sealed class UIWebViewTests : IDisposable
{
    readonly UIFixture m_f = new();
    readonly WebViewStandIn m_pages;

    public UIWebViewTests()
    {
        UITexts.Install();
        m_pages = new WebViewStandIn(m_f.World);
        // The markup and the written "\\n" are there on purpose: the title must show its tag as
        // plain text, and the page text must turn the escape into a line break.
        m_pages.LocalPages["https://example.invalid/rates"] = ("Rates <b>", "Line one\\nline two");
        m_f.World.SetService<IWebView>(m_pages);
    }

    public void Dispose() => m_f.Dispose();

    /// <summary>
    /// The popup's fields are filled by name with the nodes built here, and the exit button calls
    /// the Close it inherits from UIPopUp.
    /// </summary>
    static Template WebView()
    {
        var b = new UIScreenBuilder("UI_WebView", typeof(UIWebView));
        b.Blocker();
        var page = b.Node("Page", 0f, 0f, 1080f, 520f);
        b.Set("m_rectPage", page.Transform);
        b.Set("m_textTitle", b.Label("Title", 0f, 200f, page)).Set("m_textPage", b.Label("Text", 0f, 0f, page));
        b.Set("m_objExit", b.Button("Close", 480f, 200f, nameof(UIPopUp.Close), page).SceneObject);
        return b.Template;
    }

    static MirqSDKManaer Sdk => MirqSDKManaer.Instance!;

    [Fact]
    public void A_page_opens_in_the_popup_within_its_margins_and_each_new_page_or_close_ends_the_one_shown()
    {
        m_f.Add(WebView());
        m_f.Register();

        Sdk.MirqWebView("https://example.invalid/rates");
        var popup = Assert.IsType<UIWebView>(m_f.Main.GetTopPopUpUI());
        var first = Assert.Single(m_pages.OpenPages);
        Assert.Equal(("https://example.invalid/rates", (100, 100, 100, 100), true), (first.Address, first.Margins, first.IsVisible));
        // The page's own words, never read as markup.
        Assert.Equal(("Rates <b>", "Line one\nline two"), (popup.m_textTitle!.Text, popup.m_textPage!.Text));
        Assert.False(popup.m_textTitle.RichText);
        var area = popup.m_rectPage!;
        // Margins are in screen pixels and offsets in canvas units, hence the division: at a scale
        // factor of 2, 100 pixels would be 50 units. The far edges move inwards, so their offsets
        // are negative.
        var inset = 100f / popup.m_Canvas!.ScaleFactor;
        Assert.Equal(inset, area.OffsetMin.X, 3);
        Assert.Equal(inset, area.OffsetMin.Y, 3);
        Assert.Equal(-inset, area.OffsetMax.X, 3);
        Assert.Equal(-inset, area.OffsetMax.Y, 3);

        Sdk.MirqWebView("https://example.invalid/shop");
        Assert.False(first.IsOpen);
        var second = Assert.Single(m_pages.OpenPages);
        Assert.Equal("https://example.invalid/shop", popup.Page!.Address);
        // A closed page's scene object leaves the world only after a step, so the root named
        // "WebView" is counted afterwards.
        m_f.Host.Step();
        Assert.Single(m_f.World.ActiveScene.Roots, o => o.Name == "WebView" && o.IsAlive);

        // This is the spot where WebView places the Close button.
        m_f.Click(480f, 200f);
        Assert.False(popup.IsOpened());
        Assert.False(second.IsOpen);
        Assert.Empty(m_pages.OpenPages);
        m_f.Host.Step();
        Assert.DoesNotContain(m_f.World.ActiveScene.Roots, o => o.Name == "WebView" && o.IsAlive);

        // Closing every screen at once takes the page with it too.
        Sdk.MirqWebView("https://example.invalid/rates");
        m_f.Main.AllOpenPopUpUIClose();
        Assert.Empty(m_pages.OpenPages);
    }

    [Fact]
    public void Without_a_popup_to_open_no_page_is_shown()
    {
        // Registered with no template added, so the popup cannot be made and the call must leave
        // both the pages and the stack empty.
        m_f.Register();
        Sdk.MirqWebView("https://example.invalid/rates");
        Assert.Empty(m_pages.OpenPages);
        Assert.Equal(0, m_f.Main.GetOpenPopupCount());
    }
}
