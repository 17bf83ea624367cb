using Qirvane.Engine.Rendering;

namespace Qirvane.Engine.Trails;

/// <summary>The renderer of a plain trail; its own type for the same reason as the particles' one.</summary>
public sealed class TrailRenderer : MeshRenderer
{
}
