/*
 * Keeps root objects in the order they were added and answers typed searches by asking each root
 * in that order. AddRoot also assigns this scene to the object's tree, while RemoveRoot only drops
 * the list entry.
 */
namespace Qirvane.Engine.Core;

/// <summary>A loaded scene: a name and its root objects, in order.</summary>
public sealed class Scene
{
    readonly List<SceneObject> m_roots = [];

    internal Scene(World world, string name)
    {
        World = world;
        Name = name;
    }

    public World World { get; }

    public string Name { get; }

    public bool IsLoaded { get; internal set; } = true;

    public IReadOnlyList<SceneObject> Roots => m_roots;

    internal void AddRoot(SceneObject obj)
    {
        // An object added twice keeps its first position, yet its tree is still assigned to this
        // scene again.
        if (!m_roots.Contains(obj)) m_roots.Add(obj);
        obj.SetSceneRecursively(this);
    }

    internal void RemoveRoot(SceneObject obj) => m_roots.Remove(obj);

    /// <summary>Every component of type <typeparamref name="T"/> on active objects of this scene.</summary>
    public void FindAll<T>(List<T> into, bool includeInactive = false) where T : class
    {
        for (var i = 0; i < m_roots.Count; i++) m_roots[i].GetComponentsInChildren(into, includeInactive);
    }

    public T? FindFirst<T>(bool includeInactive = false) where T : class
    {
        // Stops at the first root with a match, so root order decides between several.
        for (var i = 0; i < m_roots.Count; i++)
            if (m_roots[i].GetComponentInChildren<T>(includeInactive) is { } found) return found;
        return null;
    }

    public override string ToString() => Name;
}
