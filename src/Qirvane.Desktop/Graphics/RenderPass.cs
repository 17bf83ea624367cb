using Qirvane.Engine.Rendering;

namespace Qirvane.Desktop.Graphics;

/// <summary>One step of the frame: a camera (with the canvases it shows), or a canvas with no camera drawn as an overlay.</summary>
readonly record struct RenderPass(float Depth, Camera? Camera, int Layer, bool ShowsCanvas);
