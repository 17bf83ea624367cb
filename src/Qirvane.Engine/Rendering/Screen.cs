namespace Qirvane.Engine.Rendering;

/// <summary>
/// The game's screen: always 1280x720 logical pixels, origin bottom left. The desktop host letterboxes it into
/// the window and draws at the window's real pixels; the pointer arrives in these units.
/// </summary>
public static class Screen
{
    public const int Width = 1280;
    public const int Height = 720;

    /// <summary>Real pixels per logical pixel in the window (1 headless).</summary>
    public static float PixelScale { get; set; } = 1f;

    public static Maths.PixelRect SafeArea => new(0f, 0f, Width, Height);
}
