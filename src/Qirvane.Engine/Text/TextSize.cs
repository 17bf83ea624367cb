namespace Qirvane.Engine.Text;

/// <summary>The theme's three text sizes (canvas units at 1280x720; nothing is smaller than 14).</summary>
public enum TextSize
{
    Small,
    Normal,
    Large,
}
