using Qirvane.Engine.Core;
using Qirvane.Engine.Platform;

namespace Qirvane.Game.Online.Ads;

/// <summary>
/// The page of the web-view popup: one page at a time, on its own object named "WebView". Opening another page
/// closes the one shown, so none is left open behind it.
/// </summary>
public sealed class WebViewWindow
{
    SceneObject? m_object;

    public IWebPage? Page { get; private set; }

    public void OpenWebView(string web, int left, int top, int right, int bottom)
    {
        var address = string.Format("{0}", web);
        Log.Info(address);
        CloseWebView();
        if (World.CurrentOrNull?.TryGetService<IWebView>() is not { } view)
        {
            Log.Warning($"No web view is installed to show '{address}'.");
            return;
        }
        m_object = new SceneObject("WebView");
        Page = view.Open(address, message => Log.Info($"CallFromJS[{message}]"));
        Page.SetMargins(left, top, right, bottom);
        Page.SetVisible(true);
    }

    public void CloseWebView()
    {
        Page?.Close();
        Page = null;
        if (m_object is { IsAlive: true } holder) SceneObject.Destroy(holder);
        m_object = null;
    }
}
