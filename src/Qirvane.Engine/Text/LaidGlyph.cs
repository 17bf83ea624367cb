using Qirvane.Engine.Maths;

namespace Qirvane.Engine.Text;

/// <summary>A character placed by <see cref="TextLayout"/>: pen position from the line's start and the block's top
/// (y down to the baseline), its face (null when no face has it) and its markup colour.</summary>
public struct LaidGlyph
{
    public int Codepoint;
    public FontFace? Face;
    public float X;
    public float Advance;
    public int Line;
    public int SourceIndex;
    public Colour32 Colour;
    public bool HasColour;
}
