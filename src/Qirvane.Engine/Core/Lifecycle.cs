using System.Collections.Concurrent;
using System.Reflection;

namespace Qirvane.Engine.Core;

/// <summary>
/// Runs the hooks of components in the order the world promises: create before activate, parent before child,
/// first frame in its own step, destruction deferred to the end of the frame.
/// </summary>
public sealed class Lifecycle
{
    static readonly ConcurrentDictionary<(Type, string), bool> s_overrides = new();

    readonly World m_world;
    readonly List<Component> m_firstFrame = [];
    readonly List<Component> m_frame = [];
    readonly List<Component> m_lateFrame = [];
    readonly List<object> m_destroyQueue = [];
    readonly Stack<List<SceneObject>> m_childLists = new();
    bool m_frameListDirty;

    internal Lifecycle(World world) => m_world = world;

    /// <summary>Set by test hosts: an exception in a hook is rethrown after it is logged.</summary>
    public bool RethrowHookExceptions { get; set; }

    internal void CreateIfNeeded(Component component)
    {
        if (component.IsCreated || component.IsDestroyed) return;
        component.IsCreated = true;
        Call(component, static c => c.RunCreate(), "OnCreate");
    }

    /// <summary>Starts or stops the component's running state to match its object and switch.</summary>
    internal void UpdateRunning(Component component)
    {
        var obj = component.SceneObject;
        var shouldRun = component.IsCreated && !component.IsDestroyed && component.Enabled && obj.ActiveInHierarchy;
        if (!component.IsCreated && obj.ActiveInHierarchy && !component.IsDestroyed)
        {
            CreateIfNeeded(component);
            shouldRun = component.Enabled && obj.ActiveInHierarchy && !component.IsDestroyed;
        }
        if (shouldRun == component.IsRunning) return;
        component.IsRunning = shouldRun;
        if (shouldRun)
        {
            Register(component);
            if (!component.FirstFrameDone && !component.FirstFrameQueued)
            {
                component.FirstFrameQueued = true;
                m_firstFrame.Add(component);
            }
            Call(component, static c => c.RunActivate(), "OnActivate");
        }
        else
        {
            Call(component, static c => c.RunDeactivate(), "OnDeactivate");
        }
    }

    internal void PropagateActive(SceneObject obj, bool active)
    {
        if (active)
        {
            CreatePass(obj);
            ActivatePass(obj);
        }
        else
        {
            DeactivatePass(obj);
        }
    }

    // The whole tree is marked active before the first create hook, so a parent's create already finds its children.
    void CreatePass(SceneObject obj)
    {
        MarkActive(obj);
        CreateHooks(obj);
    }

    void MarkActive(SceneObject obj)
    {
        if (!obj.ComputeHierarchyActive()) return;
        obj.SetHierarchyActiveFlag(true);
        var children = obj.Transform.Children;
        for (var i = 0; i < children.Count; i++) MarkActive(children[i].SceneObject);
    }

    void CreateHooks(SceneObject obj)
    {
        if (!obj.ActiveInHierarchy) return;
        var components = obj.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (!obj.ActiveInHierarchy) return;
            CreateIfNeeded(components[i]);
        }
        var children = SnapshotChildren(obj);
        for (var i = 0; i < children.Count; i++)
            if (IsStillChild(children[i], obj)) CreateHooks(children[i]);
        ReturnChildren(children);
    }

    /// <summary>Brings up a freshly loaded scene: every create hook of every root, then the activate hooks.</summary>
    internal void ActivateRoots(IReadOnlyList<SceneObject> roots)
    {
        var list = new List<SceneObject>(roots);
        foreach (var root in list) MarkActive(root);
        foreach (var root in list) CreateHooks(root);
        foreach (var root in list) ActivatePass(root);
    }

    // Hooks may re-parent, create or destroy children while a pass walks them, so each pass walks a copy of the list.
    // The copies are pooled: activation is frequent with pooled objects.
    List<SceneObject> SnapshotChildren(SceneObject obj)
    {
        var list = m_childLists.Count > 0 ? m_childLists.Pop() : [];
        var children = obj.Transform.Children;
        for (var i = 0; i < children.Count; i++) list.Add(children[i].SceneObject);
        return list;
    }

    void ReturnChildren(List<SceneObject> list)
    {
        list.Clear();
        m_childLists.Push(list);
    }

    bool IsStillChild(SceneObject child, SceneObject parent) => child.Transform.Parent == parent.Transform;

    void ActivatePass(SceneObject obj)
    {
        if (!obj.ActiveInHierarchy) return;
        var components = obj.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (!obj.ActiveInHierarchy) return;
            UpdateRunning(components[i]);
        }
        var children = SnapshotChildren(obj);
        for (var i = 0; i < children.Count; i++)
        {
            var child = children[i];
            if (!IsStillChild(child, obj)) continue;
            // A child that a hook showed again after the create pass had passed it by gets its create now.
            if (!child.ActiveInHierarchy && child.ComputeHierarchyActive()) CreatePass(child);
            ActivatePass(child);
        }
        ReturnChildren(children);
    }

    void DeactivatePass(SceneObject obj)
    {
        if (!obj.ActiveInHierarchy) return;
        obj.SetHierarchyActiveFlag(false);
        m_world.Routines.KillAll(obj);
        var components = obj.Components;
        for (var i = 0; i < components.Count; i++) UpdateRunning(components[i]);
        var children = SnapshotChildren(obj);
        for (var i = 0; i < children.Count; i++)
            if (IsStillChild(children[i], obj) && !children[i].ComputeHierarchyActive()) DeactivatePass(children[i]);
        ReturnChildren(children);
    }

    void Register(Component component)
    {
        if (component.FrameListIndex >= 0) return;
        var type = component.GetType();
        var frame = Overrides(type, "OnFrame");
        var late = Overrides(type, "OnLateFrame");
        component.FrameListIndex = frame || late ? 1 : 0;
        if (frame) m_frame.Add(component);
        if (late) m_lateFrame.Add(component);
    }

    static bool Overrides(Type type, string hook) => s_overrides.GetOrAdd((type, hook), static key =>
    {
        // Hooks take no arguments; a method of the same name with parameters is an overload, not the hook.
        var method = key.Item1.GetMethod(key.Item2, BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public, Type.EmptyTypes);
        return method is not null && method.DeclaringType != typeof(Component);
    });

    /// <summary>Step 3: first frame hooks, including those that arise during this step.</summary>
    internal void RunFirstFrames()
    {
        for (var i = 0; i < m_firstFrame.Count; i++)
        {
            var component = m_firstFrame[i];
            component.FirstFrameQueued = false;
            if (!component.IsRunning || component.FirstFrameDone) continue;
            component.FirstFrameDone = true;
            Call(component, static c => c.RunFirstFrame(), "OnFirstFrame");
        }
        m_firstFrame.Clear();
    }

    /// <summary>Step 4: frame hooks in a stable order. Components that first ran after step 3 wait for the next frame.</summary>
    internal void RunFrames()
    {
        var count = m_frame.Count;
        for (var i = 0; i < count; i++)
        {
            var component = m_frame[i];
            if (component.IsRunning && component.FirstFrameDone) Call(component, static c => c.RunFrame(), "OnFrame");
        }
    }

    /// <summary>Step 7: late frame hooks.</summary>
    internal void RunLateFrames()
    {
        var count = m_lateFrame.Count;
        for (var i = 0; i < count; i++)
        {
            var component = m_lateFrame[i];
            if (component.IsRunning && component.FirstFrameDone) Call(component, static c => c.RunLateFrame(), "OnLateFrame");
        }
    }

    internal void QueueDestroy(object target) => m_destroyQueue.Add(target);

    /// <summary>Step 9: destruction takes effect, children and all.</summary>
    internal void RunDestroys()
    {
        for (var i = 0; i < m_destroyQueue.Count; i++)
        {
            switch (m_destroyQueue[i])
            {
                case SceneObject obj when obj.IsAlive:
                    DestroyNow(obj);
                    break;
                case Component component when !component.IsDestroyed:
                    DestroyComponentNow(component);
                    break;
            }
        }
        m_destroyQueue.Clear();
        if (m_frameListDirty)
        {
            m_frame.RemoveAll(static c => c.IsDestroyed);
            m_lateFrame.RemoveAll(static c => c.IsDestroyed);
            m_frameListDirty = false;
        }
    }

    /// <summary>Destroys at once: used at quit and scene unload.</summary>
    internal void DestroyNow(SceneObject obj)
    {
        if (!obj.IsAlive) return;
        DeactivatePass(obj);
        DestroyTree(obj);
        if (obj.Transform.Parent is null) obj.Scene?.RemoveRoot(obj);
        obj.Transform.RemoveFromParentForDestroy();
    }

    void DestroyTree(SceneObject obj)
    {
        // Marked first, so that a hook below that asks for this object's destruction does not queue it again.
        obj.IsDestroyPending = true;
        var children = SnapshotChildren(obj);
        for (var i = children.Count - 1; i >= 0; i--)
            if (children[i].IsAlive) DestroyTree(children[i]);
        ReturnChildren(children);
        var components = obj.Components;
        for (var i = 0; i < components.Count; i++) FinishComponent(components[i]);
        m_world.Routines.KillAll(obj);
        m_world.DelayedCalls.CancelAll(obj);
        obj.MarkDead();
    }

    void DestroyComponentNow(Component component)
    {
        component.Enabled = false;
        FinishComponent(component);
        component.SceneObject.RemoveComponent(component);
    }

    void FinishComponent(Component component)
    {
        if (component.IsDestroyed) return;
        if (component.IsRunning)
        {
            component.IsRunning = false;
            Call(component, static c => c.RunDeactivate(), "OnDeactivate");
        }
        m_world.Routines.StopAll(component);
        m_world.DelayedCalls.CancelAll(component);
        component.IsDestroyed = true;
        m_frameListDirty = true;
        if (component.IsCreated) Call(component, static c => c.RunDestroy(), "OnDestroy");
    }

    internal void Call(Component component, Action<Component> hook, string name)
    {
        try
        {
            hook(component);
        }
        catch (Exception exception)
        {
            Log.Exception(exception, $"{name} of {component.GetType().Name} on '{component.Name}'");
            if (RethrowHookExceptions) throw;
        }
    }
}
