using Qirvane.Engine.Maths;
using Qirvane.Engine.Rendering;

namespace Qirvane.Desktop.Graphics;

/// <summary>
/// A mesh to draw into the sun's shadow map, with the program that draws it, the version of the mesh it drew and the
/// texels of the map its depth can reach.
/// </summary>
readonly record struct ShadowCaster(MeshRenderer Renderer, GpuMesh Mesh, int MeshVersion, Matrix4 Model, MeshUniforms Program, float Dissolve, TexelRect Footprint);
