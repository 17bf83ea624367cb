using System.Collections;
using Qirvane.Engine.Core;

namespace Qirvane.Game.Content.FileControls;

/// <summary>
/// Runs routines for objects that are no components (the patch's progress pollers). It does not survive scene loads:
/// a load ends its routines, and the next use makes a new runner.
/// </summary>
public sealed class StaticTaskRunner : Component
{
    static StaticTaskRunner? mInstance;

    public static StaticTaskRunner instance
    {
        get
        {
            if (Alive(mInstance) && mInstance!.World == World.Current) return mInstance;
            mInstance = World.Current.FindFirst<StaticTaskRunner>();
            if (mInstance is null)
            {
                var holder = new SceneObject(nameof(StaticTaskRunner), World.Current);
                mInstance = holder.AddComponent<StaticTaskRunner>();
            }
            return mInstance;
        }
    }

    public static Routine? DontDestroyDoTask(IEnumerator task) => instance.StartRoutine(task);

    public static void DoStopTask(Routine? task)
    {
        if (task is not null && Alive(mInstance) && task.Owner == mInstance) instance.StopRoutine(task);
    }

    /// <summary>Runs the task to its end, then destroys the runner with every other task on it.</summary>
    public static Routine? DoTask(IEnumerator task) => instance.StartRoutine(RunThenDie(task));

    public static void ManualDestroy()
    {
        if (Alive(mInstance)) mInstance!.Die();
        mInstance = null;
    }

    public void Die()
    {
        if (ReferenceEquals(mInstance, this)) mInstance = null;
        StopAllRoutines();
        SceneObject.Destroy(SceneObject);
    }

    protected override void OnCreate() => mInstance ??= this;

    protected override void OnQuit() => mInstance = null;

    static IEnumerator RunThenDie(IEnumerator task)
    {
        yield return task;
        ManualDestroy();
    }
}
