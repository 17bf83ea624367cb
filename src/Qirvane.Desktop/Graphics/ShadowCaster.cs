using Qirvane.Engine.Maths;

namespace Qirvane.Desktop.Graphics;

/// <summary>A mesh to draw into the sun's shadow map, with the program that draws it.</summary>
readonly record struct ShadowCaster(GpuMesh Mesh, Matrix4 Model, MeshUniforms Program, float Dissolve);
