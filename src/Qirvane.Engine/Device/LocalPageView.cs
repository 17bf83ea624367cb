using Qirvane.Engine.Core;

namespace Qirvane.Engine.Device;

/// <summary>
/// A page shown over the game inside margins, 100 pixels each by default. The engine only keeps what to show; the
/// desktop host draws the pages listed in <see cref="Showing"/>. Closing destroys the view's object.
/// </summary>
public sealed class LocalPageView : Component
{
    public const int DefaultMargin = 100;

    static readonly List<LocalPageView> s_showing = [];

    public string Address { get; private set; } = string.Empty;

    public int MarginLeft { get; set; } = DefaultMargin;

    public int MarginTop { get; set; } = DefaultMargin;

    public int MarginRight { get; set; } = DefaultMargin;

    public int MarginBottom { get; set; } = DefaultMargin;

    public bool IsClosed { get; private set; }

    /// <summary>Pages on screen now, oldest first.</summary>
    public static IReadOnlyList<LocalPageView> Showing => s_showing;

    /// <summary>Raised once when the view closes, before its object goes.</summary>
    public event Action<LocalPageView>? Closed;

    /// <summary>Opens a view of its own on a new object.</summary>
    public static LocalPageView Open(string address, int margin = DefaultMargin)
    {
        var view = new SceneObject("LocalPageView").AddComponent<LocalPageView>();
        view.MarginLeft = view.MarginTop = view.MarginRight = view.MarginBottom = margin;
        view.Show(address);
        return view;
    }

    public void Show(string address)
    {
        ArgumentException.ThrowIfNullOrEmpty(address);
        Address = address;
    }

    public void Close()
    {
        if (IsClosed) return;
        IsClosed = true;
        s_showing.Remove(this);
        Closed?.Invoke(this);
        SceneObject.Destroy(SceneObject);
    }

    protected override void OnActivate()
    {
        if (!IsClosed && !s_showing.Contains(this)) s_showing.Add(this);
    }

    protected override void OnDeactivate() => s_showing.Remove(this);
}
