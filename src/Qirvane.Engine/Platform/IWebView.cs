namespace Qirvane.Engine.Platform;

/// <summary>Opens pages inside the window; a page's script may send messages back, on the main thread.</summary>
public interface IWebView
{
    IWebPage Open(string address, Action<string>? scriptMessage);
}
