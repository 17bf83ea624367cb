using Qirvane.Engine.Core;
using Qirvane.Engine.Maths;
using Qirvane.Engine.Templates;

namespace Qirvane.Game.Foundation;

/// <summary>
/// Copies of templates and of live objects. The copy is made first and parented second, so a copy made under a hidden
/// parent runs its create and activate hooks, then its deactivate hook.
/// </summary>
public static partial class QuorinFunction
{
    /// <summary>A copy of the template under the parent, at local zero, scale one, no rotation.</summary>
    public static SceneObject CreateObject(Template template, Transform? parent) =>
        Placed(template.Instantiate(), parent, keepWorld: false, resetPosition: true);

    /// <summary>A copy under the parent, keeping its world position when asked; scale one and no rotation either way.</summary>
    public static SceneObject CreateObject(Template template, Transform? parent, bool worldPositionStays) =>
        Placed(template.Instantiate(), parent, worldPositionStays, resetPosition: false);

    public static SceneObject CreateObject(Template template) => Placed(template.Instantiate(), null, keepWorld: false, resetPosition: true);

    /// <summary>A copy of a live object, placed as a template's copy is.</summary>
    public static SceneObject CreateObject(SceneObject original, Transform? parent) =>
        Placed(SceneObject.Instantiate(original), parent, keepWorld: false, resetPosition: true);

    public static SceneObject CreateObject(SceneObject original, Transform? parent, bool worldPositionStays) =>
        Placed(SceneObject.Instantiate(original), parent, worldPositionStays, resetPosition: false);

    public static SceneObject CreateObject(SceneObject original) =>
        Placed(SceneObject.Instantiate(original), null, keepWorld: false, resetPosition: true);

    static SceneObject Placed(SceneObject copy, Transform? parent, bool keepWorld, bool resetPosition)
    {
        if (parent is not null) copy.Transform.SetParent(parent, keepWorld);
        if (resetPosition) copy.Transform.LocalPosition = Vector3.Zero;
        copy.Transform.LocalScale = Vector3.One;
        copy.Transform.LocalRotation = Rotation.Identity;
        return copy;
    }
}
