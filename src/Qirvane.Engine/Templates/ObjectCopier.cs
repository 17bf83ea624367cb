/*
 * Builds a copy in two passes that share one CopyContext. CopyObject first makes every object,
 * transform and component and maps each to its source; CopyDetached then fills in the component
 * fields, when all references into the tree can be resolved. Copy finishes the job: under a
 * template's object the copy stays detached, otherwise it is released into the scene, attached,
 * placed and told of its hierarchy state, in that order.
 */
using System.Reflection;
using Qirvane.Engine.Core;
using Qirvane.Engine.Maths;

namespace Qirvane.Engine.Templates;

/// <summary>
/// Deep copies of object trees, from a template or from a live object. The whole copy, with its authored values and
/// re-pointed references, is in place before the first hook runs; the hooks then run inside the copying call.
/// </summary>
internal static class ObjectCopier
{
    /// <summary>Copies <paramref name="original"/> and its tree into the scene, under <paramref name="parent"/>.</summary>
    public static SceneObject Copy(SceneObject original, Transform? parent, (Vector3 Position, Rotation Rotation)? placement)
    {
        if (!original.IsAlive) throw new InvalidOperationException($"'{original.Name}' is destroyed and cannot be copied.");
        if (parent is not null && !parent.IsAlive) throw new InvalidOperationException($"Cannot copy '{original.Name}' under destroyed '{parent.Name}'.");
        var world = parent?.SceneObject.World ?? World.Current;
        var intoTemplate = parent is not null && parent.SceneObject.IsDetached;
        var copy = CopyDetached(original, world);
        if (intoTemplate)
        {
            // A copy that goes into a template returns here, still detached: no placement is
            // applied and no hierarchy change is announced.
            copy.Transform.SetParent(parent, keepWorldPosition: false);
            return copy;
        }

        SetDetached(copy, false);
        copy.Transform.AttachForCopy(parent);
        if (placement is { } place) copy.Transform.SetPositionAndRotation(place.Position, place.Rotation);
        // Comes last, so whatever this call sets off finds the copy attached and at its final
        // place.
        copy.OnHierarchyActiveMaybeChanged(false);
        return copy;
    }

    /// <summary>A copy of the tree held outside every scene, as a template holds it.</summary>
    public static SceneObject CopyDetached(SceneObject original, World world)
    {
        var context = new CopyContext();
        var pairs = new List<(Component Source, Component Copy)>();
        var root = CopyObject(original, null, world, context, pairs);
        // Waits for the whole tree: a root component may refer to a child's component, and
        // CopyContext returns an unmapped scene reference unchanged, which would leave the copy
        // pointing at the original.
        foreach (var (source, copy) in pairs)
        {
            context.CopyFields(source, copy);
            // Set by hand because AuthoredFields stops below Component and so does not collect
            // what Component itself declares.
            copy.Enabled = source.Enabled;
        }
        return root;
    }

    static SceneObject CopyObject(SceneObject source, SceneObject? parentCopy, World world, CopyContext context,
        List<(Component, Component)> pairs)
    {
        var copy = new SceneObject(source.Name, world, detached: true, owner => source.Transform.NewForCopy(owner))
        {
            Layer = source.Layer,
            Tag = source.Tag,
        };
        copy.SetActiveSelfSilently(source.ActiveSelf);
        if (parentCopy is not null) copy.Transform.SetParent(parentCopy.Transform, keepWorldPosition: false);
        copy.Transform.CopyValuesFrom(source.Transform);
        context.Map(source, copy);
        context.Map(source.Transform, copy.Transform);

        foreach (var component in source.Components)
        {
            // A skipped component is never mapped, so a field that refers to it keeps the original
            // reference.
            if (component.IsDestroyed) continue;
            var made = NewComponent(component.GetType());
            copy.AddComponent(made);
            context.Map(component, made);
            pairs.Add((component, made));
        }

        var children = source.Transform.Children;
        for (var i = 0; i < children.Count; i++)
        {
            var child = children[i].SceneObject;
            if (child.IsAlive) CopyObject(child, copy, world, context, pairs);
        }
        return copy;
    }

    /// <summary>
    /// Runs the parameterless constructor, public or not, so fields that are not authored start
    /// with their constructor values.
    /// </summary>
    static Component NewComponent(Type type)
    {
        var constructor = type.GetConstructor(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes)
            ?? throw new InvalidOperationException($"{type.Name} needs a constructor without parameters to be copied.");
        return (Component)constructor.Invoke(null);
    }

    /// <summary>
    /// Walks the whole subtree, since CopyObject creates each object detached.
    /// </summary>
    static void SetDetached(SceneObject obj, bool detached)
    {
        obj.IsDetached = detached;
        var children = obj.Transform.Children;
        for (var i = 0; i < children.Count; i++) SetDetached(children[i].SceneObject, detached);
    }
}
