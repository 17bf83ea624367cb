namespace Qirvane.ContentBuild.Kit.Sounds;

/// <summary>The oscillator shapes, from pure to buzzy.</summary>
public enum Wave
{
    Sine,
    Triangle,
    Saw,
    Square,
    /// <summary>A narrow pulse (a quarter of the cycle high): reedy, nasal.</summary>
    Pulse,
}
