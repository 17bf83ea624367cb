using Qirvane.Engine.Rendering;

namespace Qirvane.Engine.Canvas;

/// <summary>
/// One canvas to draw this frame: its depth (its camera's, or its sort order), its filled draw list and the camera
/// that shows it (null when it has none). Positions and clip rectangles are in screen units (1280x720, origin bottom
/// left), texture coordinates from the bottom left of textures whose rows run from the top; text batches use the
/// texture's alpha as coverage. Glyph pages grow while the game runs, so textures are re-uploaded when their version
/// changes.
/// </summary>
public readonly record struct CanvasLayer(float Depth, CanvasDrawList DrawList, Camera? Camera, Canvas Canvas);
