using Qirvane.Engine.Core;
using Qirvane.Engine.Device;

namespace Qirvane.Game.UI;

/// <summary>
/// What the screens ask of parts of the game built on top of them: the pooled screen effects, and the publisher SDK's
/// application restart, community page and level tracking. Those parts plug themselves in at start-up; until they do,
/// a request does nothing (no effect is shown, no page opens), except the restart, which the device does itself.
/// </summary>
public static class UIBridge
{
    /// <summary>Takes a pooled effect by name under a node (depth 0, interface flag); gives its object, or null without a pool.</summary>
    public static Func<string, Transform, SceneObject?>? AddEffectInPool { get; set; }

    /// <summary>Restarts the application, which brings the player back to the title.</summary>
    public static Action? RestartApp { get; set; } = static () => DeviceServices.Current.Restart();

    /// <summary>Opens the game's community page.</summary>
    public static Action? ShowCommunity { get; set; }

    /// <summary>Reports the hero's new level.</summary>
    public static Action<int>? TrackLevelUp { get; set; }

    public static SceneObject? TakeEffect(string strName, Transform? parent) =>
        parent is null || string.IsNullOrEmpty(strName) ? null : AddEffectInPool?.Invoke(strName, parent);
}
