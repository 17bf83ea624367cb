using Qirvane.Engine.Rendering;

namespace Qirvane.Engine.Particles;

/// <summary>
/// The renderer an emitter draws its quads with. A type of its own, so that an emitter finds its renderer again on a
/// copy of a live effect instead of adding a second one, and never takes over a model's mesh renderer.
/// </summary>
public sealed class ParticleRenderer : MeshRenderer
{
}
