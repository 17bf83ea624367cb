using Qirvane.Engine.Core;

namespace Qirvane.Game.UI;

/// <summary>
/// The pooled screen effects the screens ask for (badges, the level-up burst). The effect pool plugs itself in at
/// start-up; until it does, no effect is shown and nothing else changes.
/// </summary>
public static class UIBridge
{
    /// <summary>Takes a pooled effect by name under a node (depth 0, interface flag); gives its object, or null without a pool.</summary>
    public static Func<string, Transform, SceneObject?>? AddEffectInPool { get; set; }

    public static SceneObject? TakeEffect(string strName, Transform? parent) =>
        parent is null || string.IsNullOrEmpty(strName) ? null : AddEffectInPool?.Invoke(strName, parent);
}
