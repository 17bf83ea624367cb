namespace Qirvane.Engine.Text;

/// <summary>The theme's three text sizes (canvas units at 1280x720; nothing is smaller than 14).</summary>
public enum TextSize
{
    Small,
    Normal,
    Large,
}

/// <summary>Sizes of the theme.</summary>
public static class TextTheme
{
    public const float Minimum = 14f;

    public static float SizeOf(TextSize size) => size switch
    {
        TextSize.Small => 16f,
        TextSize.Large => 28f,
        _ => 20f,
    };
}
