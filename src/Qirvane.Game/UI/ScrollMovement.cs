namespace Qirvane.Game.UI;

/// <summary>How a list lays out and scrolls its cells; a list without a scroll view is <see cref="Custom"/>.</summary>
public enum ScrollMovement
{
    Horizontal = 0,
    Vertical = 1,
    Custom = 2,
}
