using Qirvane.Engine.Maths;

namespace Qirvane.ContentBuild.Kit.Units;

/// <summary>The colours of one body: its main colour, a second, a trim, a dark for joints and mouths, and the eyes.</summary>
public sealed record Palette(Colour Main, Colour Second, Colour Trim, Colour Dark, Colour Eyes)
{
    public static Palette Of(string main, string second, string trim, string dark, string eyes) =>
        new(ShapeMesh.Hex(main), ShapeMesh.Hex(second), ShapeMesh.Hex(trim), ShapeMesh.Hex(dark), ShapeMesh.Hex(eyes));
}
