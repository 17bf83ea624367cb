namespace Qirvane.Game.Foundation;

/// <summary>
/// The per-type state of every scene singleton, so that a restart inside one process can return it to the state of a
/// fresh start: empty slots and no quit seen.
/// </summary>
public static class SceneSingletonStatics
{
    static readonly List<Action> s_resets = [];

    internal static void Register(Action reset)
    {
        lock (s_resets) s_resets.Add(reset);
    }

    public static void ResetAll()
    {
        Action[] resets;
        lock (s_resets) resets = [.. s_resets];
        foreach (var reset in resets) reset();
    }
}
