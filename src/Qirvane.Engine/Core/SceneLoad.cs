namespace Qirvane.Engine.Core;

/// <summary>A scene load in progress. A routine may wait on it; callers may also poll it.</summary>
public sealed class SceneLoad : IWaitCondition
{
    internal SceneLoad(string name, SceneLoadMode mode, bool asynchronous)
    {
        Name = name;
        Mode = mode;
        IsAsynchronous = asynchronous;
    }

    public string Name { get; }

    public SceneLoadMode Mode { get; }

    public bool IsAsynchronous { get; }

    /// <summary>0 when asked, 0.9 once built and waiting for its swap, 1 when swapped in.</summary>
    public float Progress { get; internal set; }

    /// <summary>True once the load has ended, loaded or failed.</summary>
    public bool IsDone { get; internal set; }

    /// <summary>True once the scene is swapped in and running.</summary>
    public bool IsLoaded => IsDone && !Failed;

    public bool Failed { get; internal set; }

    public Scene? Scene { get; internal set; }

    public bool KeepWaiting => !IsDone;

    internal Action<Scene>? Build { get; set; }
}
