/*
 * Holds the state of one local page, which starts open but hidden; closing is final and is
 * reported through the callback given at construction.
 */
using Qirvane.Engine.Platform;

namespace Qirvane.StandIns;

/// <summary>A page of the local web view: what to draw, where, and whether it is still open.</summary>
public sealed class LocalWebPage : IWebPage
{
    readonly Action<LocalWebPage> m_closed;

    internal LocalWebPage(string address, string title, string text, Action<LocalWebPage> closed)
    {
        Address = address;
        Title = title;
        Text = text;
        m_closed = closed;
    }

    public string Address { get; }

    public string Title { get; }

    public string Text { get; }

    public bool IsOpen { get; private set; } = true;

    public bool IsVisible { get; private set; }

    public (int Left, int Top, int Right, int Bottom) Margins { get; private set; }

    public void SetMargins(int left, int top, int right, int bottom) => Margins = (left, top, right, bottom);

    /// <summary>
    /// After Close, asking for true still gives false, so a closed page cannot reappear.
    /// </summary>
    public void SetVisible(bool visible) => IsVisible = visible && IsOpen;

    public void Close()
    {
        if (!IsOpen) return;
        IsOpen = false;
        IsVisible = false;
        // Called last, so the receiver sees the page already closed, and a Close from inside it
        // returns at once.
        m_closed(this);
    }
}
