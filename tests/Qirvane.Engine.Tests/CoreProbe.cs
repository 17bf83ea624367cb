/*
 * Records lifecycle hooks as "tag.hook" strings in one static list, so a test can compare the
 * order across several objects. Tests build probes with On, let the engine call the hooks, and
 * read the log with Take. Callbacks let a test act from inside create, activate or frame.
 */
using Qirvane.Engine.Core;

namespace Qirvane.Engine.Tests;

/// <summary>A component that writes each hook it receives, with its tag, to one shared log.</summary>
public class CoreProbe : Component
{
    public static List<string> Calls { get; } = [];

    public string Tag = "";

    public Action<CoreProbe>? WhenCreated;
    public Action<CoreProbe>? WhenActivated;
    public Action<CoreProbe>? WhenFrame;

    protected override void OnCreate()
    {
        Calls.Add($"{Tag}.create");
        // Called after the entry is written, so hooks set off by the callback are logged behind
        // this one.
        WhenCreated?.Invoke(this);
    }

    protected override void OnActivate()
    {
        Calls.Add($"{Tag}.activate");
        WhenActivated?.Invoke(this);
    }

    protected override void OnFirstFrame() => Calls.Add($"{Tag}.first");

    protected override void OnFrame()
    {
        Calls.Add($"{Tag}.frame");
        WhenFrame?.Invoke(this);
    }

    protected override void OnLateFrame() => Calls.Add($"{Tag}.late");

    protected override void OnDeactivate() => Calls.Add($"{Tag}.deactivate");

    protected override void OnDestroy() => Calls.Add($"{Tag}.destroy");

    protected override void OnQuit() => Calls.Add($"{Tag}.quit");

    /// <summary>A new object holding a probe of that tag, optionally under a parent and saved inactive.</summary>
    public static CoreProbe On(string tag, SceneObject? parent = null, bool active = true)
    {
        var obj = new SceneObject(tag);
        if (!active) obj.SetActive(false);
        if (parent is not null) obj.Transform.SetParent(parent.Transform, keepWorldPosition: false);
        // Attached last, because this may run create and activate at once: tag, parent and active
        // state must be settled by then.
        return (CoreProbe)obj.AddComponent(new CoreProbe { Tag = tag });
    }

    /// <summary>
    /// Copies before clearing, so the returned array outlives the shared list.
    /// </summary>
    public static string[] Take()
    {
        var taken = Calls.ToArray();
        Calls.Clear();
        return taken;
    }
}
