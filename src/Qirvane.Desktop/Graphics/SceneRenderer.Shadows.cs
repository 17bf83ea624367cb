using Qirvane.Engine.Core;
using Qirvane.Engine.Maths;
using Qirvane.Engine.Rendering;
using Raylib_cs;
using Mesh = Qirvane.Engine.Rendering.Mesh;

namespace Qirvane.Desktop.Graphics;

/// <summary>The sun: its direction and colour for the frame, and the shadow map drawn from it around what the camera looks at.</summary>
public sealed unsafe partial class SceneRenderer
{
    void PrepareLighting(World world)
    {
        m_sunDirection = new Vector3(0f, -1f, 0f);
        m_sunColour = Colour.Black;
        var lights = Light.All;
        for (var i = 0; i < lights.Count; i++)
        {
            var light = lights[i];
            if (!light.IsRunning || light.SceneObject.World != world) continue;
            m_sunDirection = light.Transform.Forward.Normalized;
            m_sunColour = light.Colour * light.Intensity;
            return;
        }
    }

    static Light? ShadowLight(World world)
    {
        if (!RenderSettings.ShadowsEnabled) return null;
        var lights = Light.All;
        for (var i = 0; i < lights.Count; i++)
        {
            var light = lights[i];
            if (light.IsRunning && light.SceneObject.World == world) return light.Shadows != LightShadows.None ? light : null;
        }
        return null;
    }

    /// <summary>Shadows follow the main camera, or else the first world camera of the frame.</summary>
    Camera? ShadowCamera()
    {
        Camera? first = null;
        for (var i = 0; i < m_passes.Count; i++)
        {
            if (m_passes[i].Camera is not { } camera || m_passes[i].ShowsCanvas) continue;
            if (camera.IsMain) return camera;
            first ??= camera;
        }
        return first;
    }

    /// <summary>
    /// Draws the sun's depth from the casters whose shadows can fall into <paramref name="camera"/>'s view, into the
    /// part of the map that what is in view looks shadows up in. The rest of the square is left at the far depth. While
    /// the sun, the depth's zero point and the stage hold, only the texels the square moved onto and those of casters
    /// that changed since it was last drawn are drawn again.
    /// </summary>
    void DrawShadows(World world, Camera camera, IScreenLayerSource? source)
    {
        ShadowsRedrawn = 0;
        // The sun that lights the world is the one whose shadows fall.
        if (ShadowLight(world) is not { } light) return;

        var eye = camera.Transform.Position;
        var forward = camera.Transform.Forward;
        var reach = forward.Y < -0.05f ? Math.Clamp(-eye.Y / forward.Y, 2f, 40f) : 15f;
        var focus = eye + forward * reach;
        SunMap.Aim(focus, light.Transform.Rotation);
        // The map is fitted to the one view that looks it up; with more, it is drawn whole for all of them.
        var fitted = WorldCameras() == 1;
        var (lowest, highest) = ReceiverHeights(world, camera, source, SunMap);
        m_shadowFit.Begin(camera.Projection * camera.View, light.Transform.Forward, lowest);

        m_casterCount = 0;
        var (casterBottom, casterTop) = (float.PositiveInfinity, float.NegativeInfinity);
        var all = MeshRenderer.All;
        for (var i = 0; i < all.Count; i++)
        {
            var renderer = all[i];
            if (!renderer.CastShadows || !Drawn(i, renderer, world) || !InShadowView(renderer, camera, source)) continue;
            Place(i, renderer, out var model, out var centre, out var extent);
            if (!SunMap.Covers(centre, extent)) continue;
            if (fitted && !m_shadowFit.ThrowsIntoView(centre, extent)) continue;
            var materials = renderer.Materials;
            if (materials.Length == 0) continue;
            var material = materials[0];
            if (IsBlended(material)) continue;
            var gpu = m_resources.Mesh(renderer.Mesh!);
            if (gpu is null) continue;
            var (low, high) = Heights(renderer.Mesh!, model);
            casterBottom = MathF.Min(casterBottom, low);
            casterTop = MathF.Max(casterTop, high);
            if (m_casterCount == m_casters.Length) Array.Resize(ref m_casters, m_casters.Length * 2);
            var program = material.Dissolve > 0f ? ShadowCasterProgram : SolidShadowCaster;
            m_casters[m_casterCount++] = new ShadowCaster(renderer, gpu, gpu.Version, model, program, material.Dissolve, SunMap.Footprint(centre, extent));
        }
        // Nothing above every caster is ever in shadow. The soft edge looks up texels a texel and a half from its own.
        var seen = fitted
            ? m_shadowFit.SeenTexels(SunMap.ViewProjection, SunMap.Size, 2, lowest, MathF.Min(highest, casterTop))
            : new TexelRect(0, 0, SunMap.Size, SunMap.Size);
        if (m_casterCount == 0 || seen.IsEmpty)
        {
            // With no shadow in view the world is drawn without looking any up; the map keeps what it holds.
            Array.Clear(m_casters, 0, m_casterCount);
            return;
        }

        var casters = m_casters.AsSpan(0, m_casterCount);
        if (!ReusesShadows) m_shadowCache.Drop();
        SunMap.SetDepth(MathF.Min(lowest, casterBottom), MathF.Max(highest, casterTop));
        m_shadowCache.Plan(casters, SunMap.DepthAim, SunMap.Square, seen.Offset(SunMap.OriginX, SunMap.OriginY), world.ScenesUnloaded,
            m_shadowClear, m_shadowDraw);
        m_shadowCache.Hold(casters, SunMap.DepthAim, world.ScenesUnloaded);
        DrawCasters(casters, m_shadowClear, m_shadowDraw);
        foreach (var rect in m_shadowDraw) ShadowsRedrawn += rect.Area;
        Array.Clear(m_casters, 0, m_casterCount);
        m_shadowsThisFrame = true;
    }

    /// <summary>
    /// Clears the texels of <paramref name="clear"/>, then clears those of <paramref name="draw"/> and draws into them
    /// the casters that reach them, each rectangle (whole-texel positions in the light's plane) where it falls in the ring.
    /// </summary>
    void DrawCasters(ReadOnlySpan<ShadowCaster> casters, List<TexelRect> clear, List<TexelRect> draw)
    {
        if (clear.Count == 0 && draw.Count == 0) return;
        Rlgl.EnableDepthTest();
        Rlgl.EnableDepthMask();
        Rlgl.DisableColorBlend();
        Rlgl.DisableBackfaceCulling();
        SunMap.BeginDrawing();
        foreach (var rect in clear)
            for (var piece = 0; piece < 4; piece++)
                if (rect.InRing(SunMap.Size, piece, out var ring, out _, out _)) SunMap.Clear(ring);
        foreach (var rect in draw)
            for (var piece = 0; piece < 4; piece++)
            {
                if (!rect.InRing(SunMap.Size, piece, out var ring, out var x, out var y)) continue;
                SunMap.Clear(ring);
                var part = ring.Offset(x, y);
                var lightViewProjection = SunMap.DrawingAt(x, y);
                MeshUniforms? program = null;
                for (var i = 0; i < casters.Length; i++)
                {
                    ref readonly var caster = ref casters[i];
                    if (!caster.Footprint.Overlaps(part)) continue;
                    if (caster.Program != program)
                    {
                        program = caster.Program;
                        program.Program.Use();
                        ShaderProgram.Set(program.LightViewProjection, lightViewProjection);
                    }
                    ShaderProgram.Set(program.Model, caster.Model);
                    ShaderProgram.Set(program.Dissolve, caster.Dissolve);
                    Submit(caster.Mesh);
                }
            }
        SunMap.EndDrawing();
    }

    int WorldCameras()
    {
        var count = 0;
        for (var i = 0; i < m_passes.Count; i++)
            if (m_passes[i].Camera is not null && !m_passes[i].ShowsCanvas) count++;
        return count;
    }

    /// <summary>Whether <paramref name="camera"/>'s world shows the drawable <paramref name="renderer"/> (its layer, not its place).</summary>
    static bool InShadowView(MeshRenderer renderer, Camera camera, IScreenLayerSource? source)
    {
        var layer = renderer.SceneObject.Layer;
        if (layer == Layers.UIModel || layer == Layers.UI || (camera.CullingMask & (1 << layer)) == 0) return false;
        return source?.ScreenCameraOf(renderer.SceneObject) is null;
    }

    /// <summary>The lowest and highest heights of what takes shadows in <paramref name="camera"/>'s world, under <paramref name="map"/>.</summary>
    (float Lowest, float Highest) ReceiverHeights(World world, Camera camera, IScreenLayerSource? source, ShadowMap map)
    {
        var lowest = float.PositiveInfinity;
        var highest = float.NegativeInfinity;
        var all = MeshRenderer.All;
        for (var i = 0; i < all.Count; i++)
        {
            var renderer = all[i];
            if (!renderer.ReceiveShadows || !Drawn(i, renderer, world) || !InShadowView(renderer, camera, source)) continue;
            Place(i, renderer, out var model, out var centre, out var extent);
            if (!map.Covers(centre, extent)) continue;
            var (low, high) = Heights(renderer.Mesh!, model);
            lowest = MathF.Min(lowest, low);
            highest = MathF.Max(highest, high);
        }
        return (lowest, highest);
    }

    /// <summary>The lowest and highest heights of a mesh's bounding box once placed by <paramref name="model"/>.</summary>
    static (float Lowest, float Highest) Heights(Mesh mesh, in Matrix4 model)
    {
        var centre = model.MultiplyPoint3x4((mesh.BoundsMin + mesh.BoundsMax) * 0.5f);
        var half = (mesh.BoundsMax - mesh.BoundsMin) * 0.5f;
        var reach = MathF.Abs(model.m10) * half.X + MathF.Abs(model.m11) * half.Y + MathF.Abs(model.m12) * half.Z;
        return (centre.Y - reach, centre.Y + reach);
    }
}
