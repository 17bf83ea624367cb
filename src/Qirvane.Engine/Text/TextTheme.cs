/*
 * Maps a TextSize to its font size in canvas units.
 */
namespace Qirvane.Engine.Text;

/// <summary>Sizes of the theme.</summary>
public static class TextTheme
{
    public const float Minimum = 14f;

    /// <summary>
    /// Normal and any undefined value give 20.
    /// </summary>
    public static float SizeOf(TextSize size) => size switch
    {
        TextSize.Small => 16f,
        TextSize.Large => 28f,
        _ => 20f,
    };
}
