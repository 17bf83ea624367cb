using System.Text;
using Qirvane.Engine.Core;
using Qirvane.Engine.Maths;

namespace Qirvane.Game.Foundation;

/// <summary>
/// The shared utilities: object creation and parenting, design-data text parsing, number and time texts, child
/// searches, random positions, row layout, colour wrapping of rich text, screen set-up and random pickers.
/// </summary>
public static partial class QuorinFunction
{
    /// <summary>Shared scratch builder of the text operations; emptied at the start of each use.</summary>
    public static readonly StringBuilder strQuorin = new();

    public static int g_ScreenWidth = 1280;
    public static int g_ScreenHeight = 720;
    public static Vector2 g_vUIScreen = new(1280f, 720f);

    /// <summary>A new empty object under the parent, at local zero, scale one, no rotation.</summary>
    public static SceneObject CreateObject(Transform? parent)
    {
        var created = parent is null ? new SceneObject("Object") : new SceneObject("Object", parent.SceneObject.World);
        if (parent is not null) created.Transform.SetParent(parent, false);
        Reset(created.Transform);
        return created;
    }

    /// <summary>Moves an existing object under the parent and resets its local placement.</summary>
    public static void AttachParentObject(Transform? parent, Transform child)
    {
        child.SetParent(parent);
        Reset(child);
    }

    public static void AttachParentObject(SceneObject? parent, SceneObject child) => AttachParentObject(parent?.Transform, child.Transform);

    static void Reset(Transform transform)
    {
        transform.LocalPosition = Vector3.Zero;
        transform.LocalScale = Vector3.One;
        transform.LocalRotation = Rotation.Identity;
    }
}
