namespace Qirvane.Engine.Core;

/// <summary>
/// A node of a scene: a name, a layer, an own active switch, a transform with ordered children, and components.
/// It is active when its own switch and those of all its ancestors are on.
/// </summary>
public sealed class SceneObject
{
    readonly List<Component> m_components = [];
    bool m_activeSelf = true;
    bool m_hierarchyActive;

    /// <summary>Creates an active object at the root of the world's active scene.</summary>
    public SceneObject(string name = "Object", Func<SceneObject, Transform>? transformFactory = null)
        : this(name, World.Current, transformFactory)
    {
    }

    public SceneObject(string name, World world, Func<SceneObject, Transform>? transformFactory = null)
    {
        Name = name;
        World = world;
        Transform = transformFactory?.Invoke(this) ?? new Transform(this);
        world.ActiveScene.AddRoot(this);
        // While a scene is being built nothing runs; the load activates the whole scene at once.
        m_hierarchyActive = world.ActiveScene.IsLoaded;
    }

    /// <summary>Made for templates and copies: not in any scene until placed.</summary>
    internal SceneObject(string name, World world, bool detached, Func<SceneObject, Transform>? transformFactory)
    {
        Name = name;
        World = world;
        Transform = transformFactory?.Invoke(this) ?? new Transform(this);
        m_hierarchyActive = false;
        IsDetached = detached;
    }

    public string Name { get; set; }

    public World World { get; }

    public Transform Transform { get; }

    public Scene? Scene { get; private set; }

    public int Layer { get; set; }

    public string Tag { get; set; } = "Untagged";

    /// <summary>Held by a template, outside every scene: runs no hooks.</summary>
    public bool IsDetached { get; internal set; }

    public bool ActiveSelf => m_activeSelf;

    public bool ActiveInHierarchy => m_hierarchyActive;

    /// <summary>False once destruction has taken effect.</summary>
    public bool IsAlive { get; private set; } = true;

    public bool IsDestroyPending { get; internal set; }

    public IReadOnlyList<Component> Components => m_components;

    public static bool Alive(SceneObject? obj) => obj is not null && obj.IsAlive;

    public void SetActive(bool active)
    {
        if (m_activeSelf == active || !IsAlive) return;
        var was = m_hierarchyActive;
        m_activeSelf = active;
        OnHierarchyActiveMaybeChanged(was);
    }

    public void SetLayerRecursively(int layer)
    {
        Layer = layer;
        var children = Transform.Children;
        for (var i = 0; i < children.Count; i++) children[i].SceneObject.SetLayerRecursively(layer);
    }

    public T AddComponent<T>() where T : Component, new() => (T)AddComponent(new T());

    public Component AddComponent(Component component)
    {
        if (!IsAlive) throw new InvalidOperationException($"'{Name}' is destroyed; no component can join it.");
        component.Attach(this);
        m_components.Add(component);
        if (m_hierarchyActive && !IsDetached)
        {
            World.Lifecycle.CreateIfNeeded(component);
            World.Lifecycle.UpdateRunning(component);
        }
        return component;
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (var component in m_components)
            if (component is T match && !component.IsDestroyed) return match;
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component is not null;
    }

    public T? GetComponentExact<T>() where T : Component
    {
        foreach (var component in m_components)
            if (component.GetType() == typeof(T) && !component.IsDestroyed) return (T)component;
        return null;
    }

    public void GetComponents<T>(List<T> into) where T : class
    {
        foreach (var component in m_components)
            if (component is T match && !component.IsDestroyed) into.Add(match);
    }

    /// <summary>The first live component of exactly <paramref name="type"/>.</summary>
    public Component? GetComponentExact(Type type)
    {
        foreach (var component in m_components)
            if (component.GetType() == type && !component.IsDestroyed) return component;
        return null;
    }

    /// <summary>The first live component that is a <paramref name="type"/> (a class or an interface).</summary>
    public Component? GetComponent(Type type)
    {
        foreach (var component in m_components)
            if (type.IsInstanceOfType(component) && !component.IsDestroyed) return component;
        return null;
    }

    public T[] GetComponents<T>() where T : class
    {
        var list = new List<T>();
        GetComponents(list);
        return [.. list];
    }

    /// <summary>Self first, then children depth first.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !m_hierarchyActive) return null;
        if (GetComponent<T>() is { } own) return own;
        var children = Transform.Children;
        for (var i = 0; i < children.Count; i++)
            if (children[i].SceneObject.GetComponentInChildren<T>(includeInactive) is { } found) return found;
        return null;
    }

    public void GetComponentsInChildren<T>(List<T> into, bool includeInactive = false) where T : class
    {
        if (!includeInactive && !m_hierarchyActive) return;
        GetComponents(into);
        var children = Transform.Children;
        for (var i = 0; i < children.Count; i++) children[i].SceneObject.GetComponentsInChildren(into, includeInactive);
    }

    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        GetComponentsInChildren(list, includeInactive);
        return [.. list];
    }

    public T? GetComponentInParent<T>() where T : class
    {
        for (var walk = Transform; walk is not null; walk = walk.Parent)
            if (walk.SceneObject.GetComponent<T>() is { } found) return found;
        return null;
    }

    /// <summary>Destruction takes effect at the end of the frame, with all children.</summary>
    public static void Destroy(SceneObject? obj)
    {
        if (obj is null || !obj.IsAlive || obj.IsDestroyPending) return;
        obj.IsDestroyPending = true;
        obj.World.Lifecycle.QueueDestroy(obj);
    }

    public static void Destroy(Component? component)
    {
        if (component is null || !component.IsAttached || component.IsDestroyed || component.IsDestroyPending) return;
        component.IsDestroyPending = true;
        component.SceneObject.World.Lifecycle.QueueDestroy(component);
    }

    /// <summary>
    /// A deep copy of <paramref name="original"/> (a live object or a template's object) under <paramref name="parent"/>,
    /// the active scene's root for null, keeping its local placement. Hooks run inside this call, after the whole copy is in place.
    /// </summary>
    public static SceneObject Instantiate(SceneObject original, Transform? parent = null) =>
        Templates.ObjectCopier.Copy(original, parent, null);

    /// <summary>A deep copy placed at a world position and rotation.</summary>
    public static SceneObject Instantiate(SceneObject original, Maths.Vector3 position, Maths.Rotation rotation, Transform? parent = null) =>
        Templates.ObjectCopier.Copy(original, parent, (position, rotation));

    /// <summary>Keeps this root object, and its children, across scene loads.</summary>
    public void SurviveLoads()
    {
        if (IsDetached) throw new InvalidOperationException($"'{Name}' belongs to a template.");
        if (Transform.Parent is not null) Transform.SetParent(null);
        MoveToScene(World.SurvivorScene);
    }

    internal void MoveToScene(Scene? scene)
    {
        if (Scene == scene) return;
        if (Transform.Parent is null)
        {
            Scene?.RemoveRoot(this);
            scene?.AddRoot(this);
            return;
        }
        SetSceneRecursively(scene);
    }

    internal void SetSceneRecursively(Scene? scene)
    {
        Scene = scene;
        var children = Transform.Children;
        for (var i = 0; i < children.Count; i++) children[i].SceneObject.SetSceneRecursively(scene);
    }

    internal void OnHierarchyActiveMaybeChanged(bool wasActive)
    {
        // An active result always runs the pass: an object moved out of a tree that a pass had marked but not yet
        // reached still needs its create and activate hooks. The pass does nothing for what already runs.
        var now = ComputeHierarchyActive();
        if (!now && !wasActive && !m_hierarchyActive) return;
        World.Lifecycle.PropagateActive(this, now);
    }

    internal void SetHierarchyActiveFlag(bool value) => m_hierarchyActive = value;

    // A root is active only in a loaded scene: a scene being built runs nothing until it is swapped in.
    internal bool ComputeHierarchyActive() =>
        IsAlive && !IsDetached && m_activeSelf && (Transform.Parent?.SceneObject.m_hierarchyActive ?? Scene is { IsLoaded: true });

    internal void RemoveComponent(Component component) => m_components.Remove(component);

    internal void MarkDead() => IsAlive = false;

    internal void SetActiveSelfSilently(bool active) => m_activeSelf = active;

    public override string ToString() => Name;
}
