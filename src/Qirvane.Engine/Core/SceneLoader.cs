namespace Qirvane.Engine.Core;

/// <summary>
/// Loads scenes by bare name, from registered builders or from sources such as open scene archives. The swap into the
/// world is deferred to the first step of a later frame, so any callback may ask for it; the old scene runs until then,
/// and stays if the load fails. A scene is built whole, with nothing running, before any of its hooks: all its create
/// hooks, then its activate hooks, run at the swap, and its first frame hooks later in that frame.
/// </summary>
public sealed class SceneLoader
{
    /// <summary>The progress an asynchronous load reports once built, until its swap.</summary>
    public const float BuiltProgress = 0.9f;

    readonly World m_world;
    readonly Dictionary<string, Action<Scene>> m_builders = new(StringComparer.Ordinal);
    readonly List<Func<string, Action<Scene>?>> m_sources = [];
    readonly List<SceneLoad> m_queue = [];
    readonly List<SceneLoad> m_working = [];

    internal SceneLoader(World world) => m_world = world;

    /// <summary>Names a scene: <paramref name="build"/> fills it with its objects when it loads.</summary>
    public void Register(string name, Action<Scene> build) => m_builders[name] = build;

    /// <summary>Adds a source asked, in order, for names that no registered builder knows (open scene archives).</summary>
    public void AddSource(Func<string, Action<Scene>?> source) => m_sources.Add(source);

    public bool Has(string name) => Resolve(name) is not null;

    /// <summary>Loads the scene at the start of the next frame.</summary>
    public SceneLoad Load(string name, SceneLoadMode mode = SceneLoadMode.Single) => Enqueue(new SceneLoad(name, mode, false));

    /// <summary>Builds the scene at the start of the next frame and swaps it in at the start of the one after.</summary>
    public SceneLoad LoadAsync(string name, SceneLoadMode mode = SceneLoadMode.Single) => Enqueue(new SceneLoad(name, mode, true));

    /// <summary>True while a load has been asked for and not ended.</summary>
    public bool IsBusy => m_queue.Count > 0;

    SceneLoad Enqueue(SceneLoad load)
    {
        m_queue.Add(load);
        return load;
    }

    Action<Scene>? Resolve(string name)
    {
        if (m_builders.TryGetValue(name, out var build)) return build;
        foreach (var source in m_sources)
            if (source(name) is { } found) return found;
        return null;
    }

    /// <summary>Frame step 1. Loads asked during this work wait for the next frame.</summary>
    internal void SwapInLoaded()
    {
        if (m_queue.Count == 0) return;
        m_working.AddRange(m_queue);
        m_queue.Clear();
        for (var i = 0; i < m_working.Count; i++)
        {
            var load = m_working[i];
            if (load.Scene is null && !Build(load)) continue;
            // An asynchronous load shows its progress for at least one frame before it swaps.
            if (load.IsAsynchronous && load.Progress < BuiltProgress)
            {
                load.Progress = BuiltProgress;
                m_queue.Add(load);
                continue;
            }
            SwapIn(load);
        }
        m_working.Clear();
    }

    bool Build(SceneLoad load)
    {
        if (Resolve(load.Name) is not { } build)
        {
            Fail(load, $"Scene '{load.Name}' is unknown.", null);
            return false;
        }

        var scene = m_world.NewScene(load.Name);
        scene.IsLoaded = false;
        // Objects made by the builder join the new scene; it is not loaded, so they stay inert until the swap.
        var previousActive = m_world.ActiveScene;
        m_world.ActiveScene = scene;
        try
        {
            build(scene);
        }
        catch (Exception exception)
        {
            m_world.ActiveScene = previousActive;
            foreach (var root in scene.Roots.ToArray()) m_world.Lifecycle.DestroyNow(root);
            Fail(load, $"loading scene '{load.Name}'", exception);
            return false;
        }
        m_world.ActiveScene = previousActive;
        load.Scene = scene;
        return true;
    }

    void SwapIn(SceneLoad load)
    {
        var scene = load.Scene!;
        if (load.Mode == SceneLoadMode.Single)
        {
            // Objects made by destroy hooks during the unload belong to the incoming scene.
            m_world.ActiveScene = scene;
            foreach (var old in m_world.Scenes.ToArray())
            {
                foreach (var root in old.Roots.ToArray()) m_world.Lifecycle.DestroyNow(root);
                m_world.RemoveScene(old);
            }
        }
        m_world.AddScene(scene);
        scene.IsLoaded = true;
        load.Progress = 1f;
        m_world.Lifecycle.ActivateRoots(scene.Roots);
        load.IsDone = true;
    }

    static void Fail(SceneLoad load, string message, Exception? exception)
    {
        load.Failed = true;
        load.IsDone = true;
        if (exception is null) Log.Error(message);
        else Log.Exception(exception, message);
    }
}
