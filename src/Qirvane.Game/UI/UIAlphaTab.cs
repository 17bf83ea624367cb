using Qirvane.Engine.Canvas;

namespace Qirvane.Game.UI;

/// <summary>A tab that shows its state by opacity: full when selected, 0.3 otherwise.</summary>
public sealed class UIAlphaTab : UITab
{
    public OpacityGroup? m_groupCanvas;

    public override void SetSelect(bool bSelect)
    {
        if (m_groupCanvas is not null) m_groupCanvas.Alpha = bSelect ? 1f : 0.3f;
        OnWindowActive(bSelect);
    }
}
