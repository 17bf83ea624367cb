/*
 * Blocks the editor while it waits, using a background image and a box collider that SetInfo gives
 * the same size.
 */
using Qirvane.Engine.Canvas;
using Qirvane.Engine.Maths;
using Qirvane.Engine.Physics;

namespace Qirvane.Editors.Common;

/// <summary>The blocking wait popup: shown and hidden at once, without scaling.</summary>
public class UILoadingForTool : UIToolPopup
{
    public Image? m_spriteBack;
    public BoxCollider? m_colBox;

    public override int GetPopUIID() => (int)UI_Tool_ID.UI_LoadingForTool;

    public override void SetLocalize()
    {
    }

    /// <summary>
    /// Completion is reported directly, so opening does not wait for an animation; CloseAnimation
    /// does the same.
    /// </summary>
    public override void OpenAnimation() => OnOpenAnimationComplete();

    public override void CloseAnimation() => OnCloseAnimationComplete();

    public void SetInfo(Vector2 vColSize)
    {
        // Fractions are cut off: 1280.9 becomes 1280.
        if (m_spriteBack?.Node is { } node) node.SetSize(new Vector2((int)vColSize.X, (int)vColSize.Y));
        if (m_colBox is not null) m_colBox.Size = new Vector3((int)vColSize.X, (int)vColSize.Y, m_colBox.Size.Z);
    }
}
