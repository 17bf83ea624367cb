namespace Qirvane.Engine.Canvas;

/// <summary>One named rectangle of an atlas texture, in texels from the top left, with nine-slice borders.</summary>
public readonly record struct SpriteRect(
    string Name, int X, int Y, int Width, int Height,
    int BorderLeft = 0, int BorderBottom = 0, int BorderRight = 0, int BorderTop = 0);
