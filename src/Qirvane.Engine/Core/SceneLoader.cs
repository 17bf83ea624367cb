namespace Qirvane.Engine.Core;

/// <summary>How a scene load treats the scenes already loaded.</summary>
public enum SceneLoadMode
{
    /// <summary>Unloads every loaded scene (survivors stay).</summary>
    Single,

    /// <summary>Loads on top of the loaded scenes.</summary>
    Additive,
}

/// <summary>A scene load in progress.</summary>
public sealed class SceneLoad : IWaitCondition
{
    internal SceneLoad(string name, SceneLoadMode mode)
    {
        Name = name;
        Mode = mode;
    }

    public string Name { get; }

    public SceneLoadMode Mode { get; }

    public float Progress { get; internal set; }

    public bool IsDone { get; internal set; }

    public bool Failed { get; internal set; }

    public Scene? Scene { get; internal set; }

    public bool KeepWaiting => !IsDone;
}

/// <summary>
/// Loads scenes by bare name from registered builders. The swap into the world is deferred to the start of the next
/// frame, so any callback may ask for it; the old scene runs until then, and stays if the load fails.
/// </summary>
public sealed class SceneLoader
{
    readonly World m_world;
    readonly Dictionary<string, Action<Scene>> m_builders = new(StringComparer.Ordinal);
    readonly List<SceneLoad> m_queue = [];

    internal SceneLoader(World world) => m_world = world;

    /// <summary>Names a scene: <paramref name="build"/> fills it with its objects when it loads.</summary>
    public void Register(string name, Action<Scene> build) => m_builders[name] = build;

    public bool Has(string name) => m_builders.ContainsKey(name);

    public SceneLoad Load(string name, SceneLoadMode mode = SceneLoadMode.Single)
    {
        var load = new SceneLoad(name, mode);
        m_queue.Add(load);
        return load;
    }

    internal void SwapInLoaded()
    {
        if (m_queue.Count == 0) return;
        var loads = m_queue.ToArray();
        m_queue.Clear();
        foreach (var load in loads) SwapIn(load);
    }

    void SwapIn(SceneLoad load)
    {
        if (!m_builders.TryGetValue(load.Name, out var build))
        {
            Log.Error($"Scene '{load.Name}' is unknown.");
            load.Failed = true;
            load.IsDone = true;
            return;
        }

        var scene = m_world.NewScene(load.Name);
        // Objects are built inactive so that the whole scene exists before any create hook runs.
        var previousActive = m_world.ActiveScene;
        var holder = new List<SceneObject>();
        m_world.ActiveScene = scene;
        scene.IsLoaded = false;
        try
        {
            build(scene);
        }
        catch (Exception exception)
        {
            Log.Exception(exception, $"loading scene '{load.Name}'");
            foreach (var root in scene.Roots.ToList()) m_world.Lifecycle.DestroyNow(root);
            m_world.ActiveScene = previousActive;
            load.Failed = true;
            load.IsDone = true;
            return;
        }

        if (load.Mode == SceneLoadMode.Single)
        {
            foreach (var old in m_world.Scenes.ToList())
            {
                foreach (var root in old.Roots.ToList()) m_world.Lifecycle.DestroyNow(root);
                m_world.RemoveScene(old);
            }
        }
        else
        {
            m_world.ActiveScene = load.Mode == SceneLoadMode.Additive ? previousActive : scene;
        }
        m_world.AddScene(scene);
        if (load.Mode == SceneLoadMode.Single) m_world.ActiveScene = scene;
        scene.IsLoaded = true;
        holder.AddRange(scene.Roots);
        foreach (var root in holder) root.OnHierarchyActiveMaybeChanged(false);
        load.Scene = scene;
        load.Progress = 1f;
        load.IsDone = true;
    }
}
