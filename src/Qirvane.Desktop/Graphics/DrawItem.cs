using Qirvane.Engine.Maths;
using Qirvane.Engine.Rendering;

namespace Qirvane.Desktop.Graphics;

/// <summary>One material of one renderer to draw in a camera's pass.</summary>
struct DrawItem
{
    public MeshRenderer Renderer;
    public Material Material;
    public GpuMesh Mesh;
    public Matrix4 Model;

    /// <summary>Distance of its bounding sphere's centre ahead of the camera, for sorting.</summary>
    public float Depth;

    /// <summary>Radius of its bounding sphere in the world, for sorting.</summary>
    public float Radius;
}
