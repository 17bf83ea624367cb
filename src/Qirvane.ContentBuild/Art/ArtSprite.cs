namespace Qirvane.ContentBuild.Art;

/// <summary>One drawn picture before packing: its name, straight RGBA rows from the top, and nine-slice borders.</summary>
public sealed record ArtSprite(string Name, string File, int Width, int Height, byte[] Pixels,
    int BorderLeft = 0, int BorderBottom = 0, int BorderRight = 0, int BorderTop = 0);
