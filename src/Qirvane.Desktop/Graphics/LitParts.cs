namespace Qirvane.Desktop.Graphics;

/// <summary>The parts of the lit program a draw uses; each combination is a program of its own.</summary>
[Flags]
enum LitParts
{
    None = 0,
    Dissolving = 1,
    Textured = 2,
    Shadowed = 4,
    Rim = 8,
    Flash = 16,
    Graded = 32,
    All = 63,
}
