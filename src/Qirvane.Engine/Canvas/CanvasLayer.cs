using Qirvane.Engine.Rendering;

namespace Qirvane.Engine.Canvas;

/// <summary>One canvas to draw this frame: its depth (its camera's, or its sort order), its filled draw list in screen
/// units, and the camera that shows it (null when it has none).</summary>
public readonly record struct CanvasLayer(float Depth, CanvasDrawList DrawList, Camera? Camera, Canvas Canvas);
