using Qirvane.Engine.Core;
using Qirvane.Engine.Maths;

namespace Qirvane.Engine.Templates;

/// <summary>
/// A stored tree of scene objects to copy. It lives outside every scene and runs no hooks, yet its components can be
/// read and set without a copy. <see cref="Instantiate(Transform?)"/> makes a deep copy (see <see cref="AuthoredFields"/>)
/// whose references into the tree point at the copy.
/// </summary>
public sealed class Template
{
    static World? s_storage;

    /// <summary>An empty template: a root object named <paramref name="name"/>, to be filled from code or a content file.</summary>
    public Template(string name, World? world = null) =>
        Root = new SceneObject(name, world ?? World.CurrentOrNull ?? Storage, detached: true, null);

    Template(SceneObject root) => Root = root;

    // Templates built before any world runs (a content build) keep their objects here; it never steps.
    static World Storage => s_storage ??= new World("Templates", becomeCurrent: false);

    /// <summary>A template holding a copy of <paramref name="source"/> as it is now.</summary>
    public static Template FromObject(SceneObject source) =>
        new(ObjectCopier.CopyDetached(source, World.CurrentOrNull ?? source.World));

    /// <summary>A template whose root is given a transform made by <paramref name="transformFactory"/> (canvas nodes).</summary>
    public static Template Create(string name, Func<SceneObject, Transform> transformFactory, World? world = null) =>
        new(new SceneObject(name, world ?? World.CurrentOrNull ?? Storage, detached: true, transformFactory));

    public string Name => Root.Name;

    public SceneObject Root { get; }

    /// <summary>Adds an object to the tree, under <paramref name="parent"/> (the root for null).</summary>
    public SceneObject AddObject(string name, SceneObject? parent = null, Func<SceneObject, Transform>? transformFactory = null)
    {
        parent ??= Root;
        if (!parent.IsDetached || parent.Transform.Root != Root.Transform)
            throw new InvalidOperationException($"'{parent.Name}' is not an object of template '{Name}'.");
        var obj = new SceneObject(name, Root.World, detached: true, transformFactory);
        obj.Transform.SetParent(parent.Transform, keepWorldPosition: false);
        return obj;
    }

    public T? GetComponent<T>() where T : class => Root.GetComponent<T>();

    /// <summary>Searches the whole tree, inactive objects too, self first and then depth first.</summary>
    public T? GetComponentInChildren<T>() where T : class => Root.GetComponentInChildren<T>(includeInactive: true);

    public T[] GetComponentsInChildren<T>() where T : class => Root.GetComponentsInChildren<T>(includeInactive: true);

    /// <summary>A deep copy under <paramref name="parent"/> (the active scene's root for null), keeping local placement.</summary>
    public SceneObject Instantiate(Transform? parent = null) => ObjectCopier.Copy(Root, parent, null);

    public SceneObject Instantiate(Vector3 position, Rotation rotation, Transform? parent = null) =>
        ObjectCopier.Copy(Root, parent, (position, rotation));

    /// <summary>A deep copy, giving the copy's root component of type <typeparamref name="T"/>.</summary>
    public T Instantiate<T>(Transform? parent = null) where T : class
    {
        if (GetComponent<T>() is null) throw new InvalidOperationException($"Template '{Name}' has no {typeof(T).Name} on its root.");
        return Instantiate(parent).GetComponent<T>()!;
    }

    public override string ToString() => Name;
}
