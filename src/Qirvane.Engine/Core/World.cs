namespace Qirvane.Engine.Core;

/// <summary>
/// The running game: scenes, clocks, routines and the frame. A host (desktop window or headless test) owns one world
/// and calls <see cref="Step"/> once per frame.
/// </summary>
public sealed class World
{
    // One process-wide value: a host runs one world on the main thread, and engine tests run one at a time.
    static World? s_current;

    readonly List<Scene> m_scenes = [];
    readonly List<IFrameSystem> m_systems = [];
    readonly Dictionary<Type, object> m_services = [];
    IFrameSystem[] m_systemsSnapshot = [];
    bool m_systemsChanged;

    public World(string firstScene = "Main") : this(firstScene, becomeCurrent: true)
    {
    }

    internal World(string firstScene, bool becomeCurrent)
    {
        Lifecycle = new Lifecycle(this);
        Routines = new RoutineScheduler(this);
        DelayedCalls = new DelayedCalls(this);
        SurvivorScene = new Scene(this, "Survivors");
        ActiveScene = new Scene(this, firstScene);
        m_scenes.Add(ActiveScene);
        SceneLoader = new SceneLoader(this);
        SetService(new DeviceClock(TimeProvider.System));
        if (becomeCurrent) s_current ??= this;
    }

    /// <summary>The world that new objects join when none is named. Hosts set it; tests make one per test.</summary>
    public static World Current
    {
        get => s_current ?? throw new InvalidOperationException("No world is running.");
        set => s_current = value;
    }

    public static bool HasCurrent => s_current is not null;

    /// <summary>The current world, or null when none runs here.</summary>
    public static World? CurrentOrNull => s_current;

    public Clock Clock { get; } = new();

    public Lifecycle Lifecycle { get; }

    /// <summary>The device's wall clock; hosts and tests replace it with <see cref="SetService{T}"/>.</summary>
    public DeviceClock DeviceClock => GetService<DeviceClock>();

    public RoutineScheduler Routines { get; }

    public DelayedCalls DelayedCalls { get; }

    public SceneLoader SceneLoader { get; }

    public Scene ActiveScene { get; internal set; }

    /// <summary>Holds objects that survive scene loads.</summary>
    public Scene SurvivorScene { get; }

    /// <summary>Loaded scenes, the active one first; the survivors' scene is not listed.</summary>
    public IReadOnlyList<Scene> Scenes => m_scenes;

    /// <summary>True in the game, the editors and headless tests.</summary>
    public bool IsPlaying { get; set; } = true;

    public bool IsQuitting { get; private set; }

    public bool IsHeadless { get; set; }

    public event Action? Quitting;

    /// <summary>Plugs in a subsystem; systems of equal phase and order run in the order they were added.</summary>
    public void AddSystem(IFrameSystem system)
    {
        // Inserted after every system that does not come later, rather than sorted: a sort need not keep equal ones in order.
        var at = m_systems.Count;
        while (at > 0 && Compare(m_systems[at - 1], system) > 0) at--;
        m_systems.Insert(at, system);
        m_systemsChanged = true;
    }

    static int Compare(IFrameSystem a, IFrameSystem b) => a.Phase != b.Phase ? a.Phase.CompareTo(b.Phase) : a.Order.CompareTo(b.Order);

    public T? FindSystem<T>() where T : class, IFrameSystem
    {
        foreach (var system in m_systems)
            if (system is T match) return match;
        return null;
    }

    /// <summary>Host-provided services: input, audio device, HTTP, preferences, device facts.</summary>
    public void SetService<T>(T service) where T : class => m_services[typeof(T)] = service;

    public T GetService<T>() where T : class =>
        TryGetService<T>() ?? throw new InvalidOperationException($"No {typeof(T).Name} service is registered.");

    public T? TryGetService<T>() where T : class => m_services.TryGetValue(typeof(T), out var service) ? (T)service : null;

    /// <summary>Runs one frame of <paramref name="realSeconds"/> real time.</summary>
    public void Step(double realSeconds)
    {
        Current = this;
        Clock.Advance(realSeconds);
        // Input (negative order) is read before the swap so that a new scene's hooks see this frame's input;
        // outside answers are delivered after it.
        RunSystems(FramePhase.Begin, int.MinValue, -1);
        SceneLoader.SwapInLoaded();
        RunSystems(FramePhase.Begin, 0, int.MaxValue);
        RunSystems(FramePhase.CanvasInput);
        Lifecycle.RunFirstFrames();
        Lifecycle.RunFrames();
        DelayedCalls.RunDue();
        Routines.Resume(endOfFrame: false);
        RunSystems(FramePhase.Advance);
        Lifecycle.RunLateFrames();
        RunSystems(FramePhase.AfterLateFrame);
        Routines.Resume(endOfFrame: true);
        Lifecycle.RunDestroys();
    }

    void RunSystems(FramePhase phase, int minOrder = int.MinValue, int maxOrder = int.MaxValue)
    {
        // A system may be plugged in by whatever a running one calls; the pass walks the list as it was when it began,
        // so that none runs twice or is skipped. The copy is renewed only when the list has changed.
        if (m_systemsChanged)
        {
            m_systemsSnapshot = [.. m_systems];
            m_systemsChanged = false;
        }
        var systems = m_systemsSnapshot;
        for (var i = 0; i < systems.Length; i++)
        {
            var system = systems[i];
            if (system.Phase != phase) continue;
            var order = system.Order;
            if (order < minOrder || order > maxOrder) continue;
            try
            {
                system.Run(this);
            }
            catch (Exception exception)
            {
                Log.Exception(exception, $"{system.GetType().Name}");
                if (Lifecycle.RethrowHookExceptions) throw;
            }
        }
    }

    /// <summary>Every component of type <typeparamref name="T"/> on active objects of all loaded scenes, survivors included.</summary>
    public T? FindFirst<T>(bool includeInactive = false) where T : class
    {
        for (var i = 0; i < m_scenes.Count; i++)
            if (m_scenes[i].FindFirst<T>(includeInactive) is { } found) return found;
        return SurvivorScene.FindFirst<T>(includeInactive);
    }

    /// <summary>Adds to <paramref name="into"/> every match in the loaded scenes, in load order, then the survivors'.</summary>
    public void FindAll<T>(List<T> into, bool includeInactive = false) where T : class
    {
        for (var i = 0; i < m_scenes.Count; i++) m_scenes[i].FindAll(into, includeInactive);
        SurvivorScene.FindAll(into, includeInactive);
    }

    public List<T> FindAll<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        FindAll(list, includeInactive);
        return list;
    }

    /// <summary>
    /// Announces the quit to every created component and to <see cref="Quitting"/> listeners, then destroys every object.
    /// From the announcement on <see cref="IsQuitting"/> holds, so destroy hooks can tell that managers are gone.
    /// </summary>
    public void Quit()
    {
        if (IsQuitting) return;
        IsQuitting = true;
        var all = new List<Component>();
        FindAll(all, includeInactive: true);
        foreach (var component in all)
            if (component.IsCreated && !component.IsDestroyed) Lifecycle.Call(component, static c => c.RunQuit(), "OnQuit");
        try
        {
            Quitting?.Invoke();
        }
        catch (Exception exception)
        {
            Log.Exception(exception, "quit listener");
            if (Lifecycle.RethrowHookExceptions) throw;
        }
        var scenes = new List<Scene>(m_scenes) { SurvivorScene };
        foreach (var scene in scenes)
            foreach (var root in scene.Roots.ToArray()) Lifecycle.DestroyNow(root);
        Lifecycle.RunDestroys();
    }

    internal void AddScene(Scene scene) => m_scenes.Add(scene);

    internal void RemoveScene(Scene scene)
    {
        m_scenes.Remove(scene);
        scene.IsLoaded = false;
        ScenesUnloaded++;
    }

    /// <summary>How many scenes have been unloaded so far: a renderer frees what the last of them left unused.</summary>
    public int ScenesUnloaded { get; private set; }

    internal Scene NewScene(string name) => new(this, name);
}
