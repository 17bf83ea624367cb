using Qirvane.Engine.Core;
using Qirvane.Engine.Maths;
using Qirvane.Engine.Rendering;

namespace Qirvane.Desktop.Graphics;

/// <summary>What a camera draws: the renderers in its mask and in its view, sorted into opaque and blended lists.</summary>
public sealed unsafe partial class SceneRenderer
{
    static bool Drawable(MeshRenderer renderer, World world) =>
        renderer.IsRunning && renderer.Visible && renderer.Mesh is { VertexCount: > 0 } && renderer.SceneObject.World == world;

    /// <summary>Whether the <paramref name="index"/>th renderer, <paramref name="renderer"/>, is drawn in <paramref name="world"/> this frame.</summary>
    bool Drawn(int index, MeshRenderer renderer, World world) =>
        CachesPlacements ? m_placements.Has(index, renderer) : Drawable(renderer, world);

    /// <summary>The world placement and bounds of a renderer <see cref="Drawn"/> lets through: this drawing's, or worked out afresh.</summary>
    void Place(int index, MeshRenderer renderer, out Matrix4 model, out Vector3 centre, out float radius)
    {
        if (CachesPlacements)
        {
            model = m_placements.Model(index);
            centre = m_placements.Centre(index);
            radius = m_placements.Radius(index);
            return;
        }
        model = renderer.Transform.LocalToWorld;
        (centre, radius) = RendererPlacements.Sphere(renderer.Mesh!, model);
    }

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
            if (!Drawn(i, renderer, world)) continue;
            var obj = renderer.SceneObject;
            if ((camera.CullingMask & (1 << obj.Layer)) == 0) continue;
            // Models shown inside screens are for the screen's camera only, never for the world's.
            if (!screenCamera && obj.Layer == Layers.UIModel) continue;
            if (source?.ScreenCameraOf(obj) is { } owner && owner != camera) continue;

            Place(i, renderer, out var model, out var centre, out var radius);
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

    static void Add(ref DrawItem[] items, ref int count, in DrawItem item)
    {
        if (count == items.Length) Array.Resize(ref items, items.Length * 2);
        items[count++] = item;
    }
}
