using System.Collections;

namespace Qirvane.Engine.Core;

/// <summary>
/// Behaviour attached to a scene object. Hooks run as the object's life goes on:
/// create once, activate and deactivate as it starts and stops running, first frame once, frame and late frame each frame,
/// destroy once. A component is running when its object is active and it is enabled.
/// </summary>
public abstract class Component
{
    bool m_enabled = true;
    SceneObject? m_sceneObject;

    public SceneObject SceneObject => m_sceneObject ?? throw new InvalidOperationException($"{GetType().Name} is not attached.");

    public Transform Transform => SceneObject.Transform;

    public World World => SceneObject.World;

    public Clock Clock => SceneObject.World.Clock;

    public string Name => m_sceneObject?.Name ?? GetType().Name;

    public bool IsAttached => m_sceneObject is not null;

    public bool Enabled
    {
        get => m_enabled;
        set
        {
            if (m_enabled == value) return;
            m_enabled = value;
            if (m_sceneObject is not null) World.Lifecycle.UpdateRunning(this);
        }
    }

    /// <summary>True while its object is active and it is enabled, after create.</summary>
    public bool IsRunning { get; internal set; }

    public bool IsCreated { get; internal set; }

    public bool IsDestroyed { get; internal set; }

    internal bool IsDestroyPending { get; set; }

    internal bool FirstFrameDone { get; set; }

    internal bool FirstFrameQueued { get; set; }

    internal int FrameListIndex { get; set; } = -1;

    /// <summary>False for null, and once the component or its object has been destroyed.</summary>
    public static bool Alive(Component? component) => component is not null && !component.IsDestroyed && component.m_sceneObject is { IsAlive: true };

    internal void Attach(SceneObject owner)
    {
        if (m_sceneObject is not null) throw new InvalidOperationException($"{GetType().Name} is already attached to '{m_sceneObject.Name}'.");
        m_sceneObject = owner;
    }

    protected virtual void OnCreate() { }

    protected virtual void OnActivate() { }

    protected virtual void OnFirstFrame() { }

    protected virtual void OnFrame() { }

    protected virtual void OnLateFrame() { }

    protected virtual void OnDeactivate() { }

    protected virtual void OnDestroy() { }

    /// <summary>Told once before the final destroy hooks when the application quits.</summary>
    protected virtual void OnQuit() { }

    internal void RunCreate() => OnCreate();

    internal void RunActivate() => OnActivate();

    internal void RunFirstFrame() => OnFirstFrame();

    internal void RunFrame() => OnFrame();

    internal void RunLateFrame() => OnLateFrame();

    internal void RunDeactivate() => OnDeactivate();

    internal void RunDestroy() => OnDestroy();

    internal void RunQuit() => OnQuit();

    /// <summary>
    /// Runs the routine's first step now; it then resumes once per frame or after its waits. On an inactive, detached or
    /// destroyed object nothing starts: it logs a warning and gives null.
    /// </summary>
    public Routine? StartRoutine(IEnumerator steps)
    {
        if (m_sceneObject is null)
        {
            Log.Warning($"Routine not started: {GetType().Name} is not on an object.");
            return null;
        }
        return World.Routines.Start(this, steps);
    }

    public void StopRoutine(Routine? routine) => routine?.Stop();

    public void StopAllRoutines() => m_sceneObject?.World.Routines.StopAll(this);

    /// <summary>
    /// Calls the parameterless method of that name once, after <paramref name="seconds"/> of frame time (0 allowed).
    /// The call survives deactivation and scene loads, and ends with this component. An unknown name does nothing.
    /// </summary>
    public void Invoke(string methodName, float seconds)
    {
        if (m_sceneObject is null || IsDestroyed) return;
        World.DelayedCalls.Add(this, methodName, seconds);
    }

    public void CancelInvoke(string methodName) => m_sceneObject?.World.DelayedCalls.Cancel(this, methodName);

    public void CancelInvoke() => m_sceneObject?.World.DelayedCalls.CancelAll(this);

    public bool IsInvoking(string methodName) => m_sceneObject is not null && World.DelayedCalls.IsPending(this, methodName);

    public T? GetComponent<T>() where T : class => SceneObject.GetComponent<T>();

    public T AddComponent<T>() where T : Component, new() => SceneObject.AddComponent<T>();

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class =>
        SceneObject.GetComponentInChildren<T>(includeInactive);

    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class =>
        SceneObject.GetComponentsInChildren<T>(includeInactive);

    public T? GetComponentInParent<T>() where T : class => SceneObject.GetComponentInParent<T>();

    public override string ToString() => $"{Name} ({GetType().Name})";
}
