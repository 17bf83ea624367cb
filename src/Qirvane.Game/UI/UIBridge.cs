using Qirvane.Engine.Core;
using Qirvane.Game.Combat.Effects;

namespace Qirvane.Game.UI;

/// <summary>The pooled screen effects the screens ask for (badges, the level-up burst).</summary>
public static class UIBridge
{
    /// <summary>Takes a pooled effect by name under a node (depth 0, interface flag); gives its object, or null without a pool.</summary>
    public static SceneObject? TakeEffect(string strName, Transform? parent) =>
        parent is null || string.IsNullOrEmpty(strName) ? null : EffectManager.AddEffectInPool(strName, parent, 0, true)?.GetObject();
}
