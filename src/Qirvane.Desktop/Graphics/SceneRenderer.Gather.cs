using Qirvane.Engine.Core;
using Qirvane.Engine.Maths;
using Qirvane.Engine.Rendering;

namespace Qirvane.Desktop.Graphics;

/// <summary>What a camera draws: the renderers in its mask and in its view, sorted into opaque and blended lists.</summary>
public sealed unsafe partial class SceneRenderer
{
    static bool Drawable(MeshRenderer renderer, World world) =>
        renderer.IsRunning && renderer.Visible && renderer.Mesh is { VertexCount: > 0 } && renderer.SceneObject.World == world;

    static bool IsBlended(Material material) =>
        material.Blend != Engine.Rendering.BlendMode.Opaque || material.Shader == Shaders.LitTransparent;

    void Gather(World world, Camera camera, bool screenCamera, IScreenLayerSource? source)
    {
        m_opaqueCount = 0;
        m_blendedCount = 0;
        var view = camera.View;
        var tan = MathF.Tan(camera.FieldOfView * MathF.PI / 360f);
        var aspect = Camera.Aspect * (camera.Viewport.Width / Math.Max(camera.Viewport.Height, 1e-6f));
        var all = MeshRenderer.All;
        for (var i = 0; i < all.Count; i++)
        {
            var renderer = all[i];
            if (!Drawable(renderer, world)) continue;
            var obj = renderer.SceneObject;
            if ((camera.CullingMask & (1 << obj.Layer)) == 0) continue;
            // Models shown inside screens are for the screen's camera only, never for the world's.
            if (!screenCamera && obj.Layer == Layers.UIModel) continue;
            if (source?.ScreenCameraOf(obj) is { } owner && owner != camera) continue;

            var model = renderer.Transform.LocalToWorld;
            var (centre, radius) = Sphere(renderer.Mesh!, model);
            var p = view.MultiplyPoint3x4(centre);
            if (!InView(camera, p, radius, tan, aspect)) continue;
            var gpu = m_resources.Mesh(renderer.Mesh!);
            if (gpu is null) continue;
            var materials = renderer.Materials;
            if (materials.Length == 0)
            {
                _ = renderer.Material;
                materials = renderer.Materials;
            }
            for (var m = 0; m < materials.Length; m++)
            {
                var item = new DrawItem { Renderer = renderer, Material = materials[m], Mesh = gpu, Model = model, Depth = p.Z, Radius = radius };
                if (IsBlended(materials[m])) Add(ref m_blended, ref m_blendedCount, item);
                else Add(ref m_opaque, ref m_opaqueCount, item);
            }
        }
    }

    static bool InView(Camera camera, Vector3 p, float radius, float tan, float aspect)
    {
        if (p.Z + radius < camera.NearClip || p.Z - radius > camera.FarClip) return false;
        if (camera.Orthographic)
        {
            var half = camera.OrthographicSize;
            return MathF.Abs(p.X) <= half * aspect + radius && MathF.Abs(p.Y) <= half + radius;
        }
        // The sphere is tested against the cone's side planes, widened by its radius.
        var slackY = radius * MathF.Sqrt(1f + tan * tan);
        var tanX = tan * aspect;
        var slackX = radius * MathF.Sqrt(1f + tanX * tanX);
        return MathF.Abs(p.X) <= p.Z * tanX + slackX && MathF.Abs(p.Y) <= p.Z * tan + slackY;
    }

    static (Vector3 Centre, float Radius) Sphere(Mesh mesh, in Matrix4 model)
    {
        var centre = (mesh.BoundsMin + mesh.BoundsMax) * 0.5f;
        var half = (mesh.BoundsMax - mesh.BoundsMin) * 0.5f;
        var sx = new Vector3(model.m00, model.m10, model.m20).Length;
        var sy = new Vector3(model.m01, model.m11, model.m21).Length;
        var sz = new Vector3(model.m02, model.m12, model.m22).Length;
        var scale = MathF.Max(sx, MathF.Max(sy, sz));
        return (model.MultiplyPoint3x4(centre), half.Length * scale);
    }

    static void Add(ref DrawItem[] items, ref int count, in DrawItem item)
    {
        if (count == items.Length) Array.Resize(ref items, items.Length * 2);
        items[count++] = item;
    }
}
