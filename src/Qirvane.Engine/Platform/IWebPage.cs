namespace Qirvane.Engine.Platform;

/// <summary>One page shown inside the window, within margins in screen pixels.</summary>
public interface IWebPage
{
    string Address { get; }

    string Title { get; }

    string Text { get; }

    bool IsOpen { get; }

    void SetMargins(int left, int top, int right, int bottom);

    void SetVisible(bool visible);

    void Close();
}
