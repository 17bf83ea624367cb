using Qirvane.Engine.Core;

namespace Qirvane.Engine.Canvas;

/// <summary>
/// Opacity and input switches for a whole subtree. Opacities multiply down the tree; a subtree faded to 0 lets the
/// pointer through, while a plain transparent image still blocks.
/// </summary>
public sealed class OpacityGroup : Component
{
    /// <summary>Reads back exactly what was written.</summary>
    public float Alpha { get; set; } = 1f;

    /// <summary>Off: buttons and inputs below never fire, though they still block.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>Off: nothing below takes the pointer.</summary>
    public bool BlocksInput { get; set; } = true;

    /// <summary>On: groups above this one are not applied.</summary>
    public bool IgnoreParentGroups { get; set; }
}
