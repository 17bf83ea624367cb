using Qirvane.Engine.Maths;

namespace Qirvane.Engine.Rendering;

/// <summary>A run of indices drawn with one texture and one clip rectangle (screen units; null draws unclipped).</summary>
public readonly record struct CanvasBatch(Texture? Texture, CanvasBatchKind Kind, int FirstIndex, int IndexCount, PixelRect? Clip);
