using Qirvane.Engine.Core;

namespace Qirvane.Engine.Canvas;

/// <summary>
/// The canvases of one world. The renderer calls <see cref="BuildDrawLists"/> once per drawn frame and draws the
/// layers in the order given, lowest depth first; canvases of equal depth keep the order they were made in.
/// </summary>
public sealed class CanvasRegistry
{
    readonly List<Canvas> m_canvases = [];
    readonly List<CanvasLayer> m_visible = [];
    readonly List<ScrollView> m_scrollViews = [];

    CanvasRegistry(World world)
    {
        World = world;
        Input = new CanvasInput(this);
        world.AddSystem(Input);
        world.AddSystem(new CanvasLateSystem(this));
    }

    public World World { get; }

    /// <summary>Pointer routing for this world's canvases.</summary>
    public CanvasInput Input { get; }

    /// <summary>Every canvas that has been created and not destroyed, in creation order.</summary>
    public IReadOnlyList<Canvas> Canvases => m_canvases;

    /// <summary>The layers of the last <see cref="BuildDrawLists"/>.</summary>
    public IReadOnlyList<CanvasLayer> Visible => m_visible;

    /// <summary>The registry of <paramref name="world"/>, made (with its frame systems) on first use.</summary>
    public static CanvasRegistry For(World world)
    {
        if (world.TryGetService<CanvasRegistry>() is { } registry) return registry;
        registry = new CanvasRegistry(world);
        world.SetService(registry);
        return registry;
    }

    /// <summary>Places and fills every shown canvas and returns them lowest depth first. Allocates nothing in steady state.</summary>
    public IReadOnlyList<CanvasLayer> BuildDrawLists()
    {
        m_visible.Clear();
        for (var i = 0; i < m_canvases.Count; i++)
        {
            var canvas = m_canvases[i];
            if (!canvas.IsShown) continue;
            canvas.Place();
            canvas.Fill();
            Insert(m_visible, new CanvasLayer(canvas.Depth, canvas.DrawList, canvas.LiveCamera, canvas));
        }
        return m_visible;
    }

    /// <summary>Shown canvases, highest depth first (the order the pointer tries them in).</summary>
    internal void ShownTopFirst(List<Canvas> into)
    {
        into.Clear();
        for (var i = 0; i < m_canvases.Count; i++)
        {
            var canvas = m_canvases[i];
            if (!canvas.IsShown) continue;
            var at = into.Count;
            // Later canvases of equal depth draw on top, so they are tried first.
            while (at > 0 && into[at - 1].Depth <= canvas.Depth) at--;
            into.Insert(at, canvas);
        }
    }

    internal void PlaceAll()
    {
        for (var i = 0; i < m_canvases.Count; i++)
            if (m_canvases[i].IsShown) m_canvases[i].Place();
    }

    static void Insert(List<CanvasLayer> list, CanvasLayer layer)
    {
        var at = list.Count;
        while (at > 0 && list[at - 1].Depth > layer.Depth) at--;
        list.Insert(at, layer);
    }

    internal void Add(Canvas canvas)
    {
        if (!m_canvases.Contains(canvas)) m_canvases.Add(canvas);
    }

    internal void Remove(Canvas canvas) => m_canvases.Remove(canvas);

    internal void AddScrollView(ScrollView view)
    {
        if (!m_scrollViews.Contains(view)) m_scrollViews.Add(view);
    }

    internal void RemoveScrollView(ScrollView view) => m_scrollViews.Remove(view);

    internal void StepScrollViews(float dt)
    {
        for (var i = 0; i < m_scrollViews.Count; i++)
        {
            var view = m_scrollViews[i];
            if (!view.IsRunning) continue;
            try
            {
                view.Step(dt);
            }
            catch (Exception exception)
            {
                Log.Exception(exception, view.Name);
                if (World.Lifecycle.RethrowHookExceptions) throw;
            }
        }
    }
}
