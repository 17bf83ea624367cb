using Qirvane.Engine.Canvas;
using Qirvane.Engine.Maths;
using Qirvane.Engine.Platform;
using Qirvane.Game.Online.Ads;

namespace Qirvane.Game.UI;

/// <summary>
/// The web-view popup: an information page inside the window, within its margins. Each page replaces the one shown
/// before; closing the popup closes its page.
/// </summary>
public sealed class UIWebView : UIPopUp, IWebViewPopup
{
    public RectNode? m_rectPage;
    public Label? m_textTitle;
    public Label? m_textPage;

    readonly WebViewWindow m_webView = new();

    /// <summary>Opens popup 75 on the main stack; none when it cannot open.</summary>
    public static IWebViewPopup? OpenPopup() => PopUpManager.Instance?.OpenPopUpUI(UI_ID.UI_WebView) as UIWebView;

    public override int GetPopUIID() => (int)UI_ID.UI_WebView;

    public override void SetLocalize()
    {
    }

    /// <summary>The page being shown, or none.</summary>
    public IWebPage? Page => m_webView.Page;

    // The popup always sits at the origin of the main stack's area.
    protected override void OnActivate()
    {
        if (m_PopupCamera is not null) m_PopupCamera.Transform.LocalPosition = Vector3.Zero;
    }

    public void OpenWebView(string web, int left, int top, int right, int bottom)
    {
        m_webView.OpenWebView(web, left, top, right, bottom);
        PlacePage(left, top, right, bottom);
        // A page's words are its own: shown as they stand, never read as markup.
        ShowPlain(m_textTitle, m_webView.Page?.Title);
        ShowPlain(m_textPage, m_webView.Page?.Text);
    }

    public void CloseWebView() => m_webView.CloseWebView();

    public override void Close()
    {
        base.Close();
        CloseWebView();
    }

    // Every way the popup goes away, closing all screens at once included, takes its page with it.
    public override void CloseWindow()
    {
        base.CloseWindow();
        CloseWebView();
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        CloseWebView();
    }

    void PlacePage(int left, int top, int right, int bottom)
    {
        if (m_rectPage is null) return;
        var scale = m_Canvas is { ScaleFactor: > 0f } canvas ? canvas.ScaleFactor : 1f;
        m_rectPage.SetAnchors(Vector2.Zero, Vector2.One);
        m_rectPage.OffsetMin = new Vector2(left / scale, bottom / scale);
        m_rectPage.OffsetMax = new Vector2(-right / scale, -top / scale);
    }

    static void ShowPlain(Label? label, string? text)
    {
        if (label is null) return;
        label.RichText = false;
        IUITools.SetLabelText(label, text ?? string.Empty);
    }
}
