namespace Qirvane.Game.Online;

/// <summary>
/// The one thing the request operations need of the screens: a message box. The screen framework plugs its box in
/// through <see cref="WebNetwork.MessageBox"/>; the box given to the listeners is the screen's own object.
/// </summary>
public interface INetworkMessageBox
{
    /// <summary>Opens the two-button box when a cancel listener is given, else the one-button box; returns the box.</summary>
    object? Open(string title, string text, Action<object>? okListener, Action<object>? cancelListener);
}
