using Qirvane.Engine.Core;

namespace Qirvane.Engine.Canvas;

/// <summary>The shared switch of widgets the player works: it fires only while its object is active, it is enabled,
/// it is interactable and no opacity group above it says otherwise.</summary>
public abstract class Widget : Component
{
    public bool Interactable
    {
        get;
        set
        {
            field = value;
            OnInteractableChanged();
        }
    } = true;

    /// <summary>All three switches on, and every group above interactable.</summary>
    public bool IsInteractive => IsAttached && SceneObject.ActiveInHierarchy && Enabled && Interactable && GroupsAllow(Transform);

    internal static bool GroupsAllow(Transform? from)
    {
        for (var walk = from; walk is not null; walk = walk.Parent)
        {
            var components = walk.SceneObject.Components;
            for (var i = 0; i < components.Count; i++)
            {
                if (components[i] is not OpacityGroup { Enabled: true } group) continue;
                if (!group.Interactable) return false;
                if (group.IgnoreParentGroups) return true;
            }
        }
        return true;
    }

    protected virtual void OnInteractableChanged() { }
}
