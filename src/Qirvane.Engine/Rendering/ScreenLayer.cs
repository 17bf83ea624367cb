namespace Qirvane.Engine.Rendering;

/// <summary>
/// One canvas to draw this frame: its depth (its camera's, or its sort order when it has none), its filled draw list
/// in screen units, and the camera that shows it (null: drawn as an overlay at its depth).
/// </summary>
public readonly record struct ScreenLayer(float Depth, CanvasDrawList DrawList, Camera? Camera);
