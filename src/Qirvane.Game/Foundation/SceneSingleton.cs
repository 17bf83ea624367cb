using Qirvane.Engine.Core;

namespace Qirvane.Game.Foundation;

/// <summary>
/// Base of every long-lived manager: one instance per type, adopted from the loaded scenes or created on first use,
/// kept across scene loads, and never searched for or created again once the type's quit notice has run.
/// Code never holds a manager; it asks <see cref="Instance"/> at every use.
/// </summary>
public abstract class SceneSingleton<T> : Component where T : SceneSingleton<T>, new()
{
    static T? _instance;
    // Re-entrant: a manager's create hook may ask for another manager, or its own, while this is held.
    static readonly object _lock = new();
    static bool applicationIsQuitting;
    static bool instanceDestroy;

    static SceneSingleton() => SceneSingletonStatics.Register(Reset);

    public static T? Instance
    {
        get
        {
            if (!World.HasCurrent) return null;
            var world = World.Current;
            if (!world.IsPlaying)
            {
                if (!SlotEmpty(world)) _instance = world.FindFirst<T>();
                if (!SlotEmpty(world)) SceneObject.Destroy(_instance!.SceneObject);
                _instance = null;
                return null;
            }
            if (applicationIsQuitting)
            {
                Log.Warning("[Singleton] Instance '" + typeof(T).FullName +
                            "' already destroyed on application quit. Won't create again - returning null.");
                return null;
            }
            lock (_lock)
            {
                if (!SlotEmpty(world)) return _instance;
                var found = new List<T>();
                world.FindAll(found);
                _instance = found.Count > 0 ? found[0] : null;
                if (found.Count > 1)
                {
                    Log.Error("[Singleton] Something went really wrong  - there should never be more than 1 singleton! " +
                              "Reopenning the scene might fix it.");
                    return _instance;
                }
                if (_instance is null)
                {
                    var holder = new SceneObject("(singleton) " + typeof(T).FullName, world);
                    // The manager's own create hook runs inside this call, before the slot is filled.
                    var created = holder.AddComponent<T>();
                    _instance = created;
                    holder.SurviveLoads();
                }
                else
                {
                    _instance.SceneObject.SurviveLoads();
                    Log.Info("[Singleton] Using instance already created: " + _instance.SceneObject.Name);
                }
                return _instance;
            }
        }
    }

    public static bool IsInited() => World.HasCurrent && !SlotEmpty(World.Current);

    public bool IsApplicationIsQuitting() => applicationIsQuitting;

    /// <summary>Empty: no manager needs it, and the destruction hook does not call it.</summary>
    protected virtual void OnDestroyed() { }

    /// <summary>Managers that override this without calling the base keep being found and created during the quit.</summary>
    protected override void OnQuit() => applicationIsQuitting = true;

    /// <summary>Empties the slot when this very manager goes; a duplicate's destruction leaves it alone.</summary>
    protected override void OnDestroy()
    {
        instanceDestroy = true;
        if (ReferenceEquals(_instance, this)) _instance = null;
    }

    // A manager of a world no longer running counts as gone, as does one already destroyed.
    static bool SlotEmpty(World world) => !Alive(_instance) || _instance!.World != world;

    static void Reset()
    {
        lock (_lock)
        {
            _instance = null;
            applicationIsQuitting = false;
            instanceDestroy = false;
        }
    }

    internal static bool WasAnyDestroyed => instanceDestroy;
}
