using Qirvane.Engine.Maths;

namespace Qirvane.Engine.Rendering;

/// <summary>A corner of a canvas quad: position in screen units (1280x720, origin bottom left), texture coordinate, tint.</summary>
public struct CanvasVertex
{
    public Vector2 Position;
    public Vector2 Uv;
    public Colour32 Colour;

    public CanvasVertex(Vector2 position, Vector2 uv, Colour32 colour)
    {
        Position = position;
        Uv = uv;
        Colour = colour;
    }
}
