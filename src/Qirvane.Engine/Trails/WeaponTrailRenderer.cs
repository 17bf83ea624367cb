using Qirvane.Engine.Rendering;

namespace Qirvane.Engine.Trails;

/// <summary>The renderer of a weapon trail, beside the blade's own mesh renderer on the same object.</summary>
public sealed class WeaponTrailRenderer : MeshRenderer
{
}
