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

    void DrawShadows(World world, Camera camera, IScreenLayerSource? source)
    {
        // The sun that lights the world is the one whose shadows fall.
        if (ShadowLight(world) is not { } light) return;

        var eye = camera.Transform.Position;
        var forward = camera.Transform.Forward;
        var reach = forward.Y < -0.05f ? Math.Clamp(-eye.Y / forward.Y, 2f, 40f) : 15f;
        var focus = eye + forward * reach;
        m_shadowMap.Aim(focus, light.Transform.Rotation);

        Rlgl.EnableFramebuffer(m_shadowMap.Framebuffer);
        Rlgl.Viewport(0, 0, m_shadowMap.Size, m_shadowMap.Size);
        Rlgl.EnableDepthTest();
        Rlgl.EnableDepthMask();
        Rlgl.DisableColorBlend();
        Rlgl.DisableBackfaceCulling();
        Rlgl.ClearScreenBuffers();

        MeshUniforms? program = null;
        var view = m_shadowMap.View;
        var radius = m_shadowMap.Radius;
        var all = MeshRenderer.All;
        for (var i = 0; i < all.Count; i++)
        {
            var renderer = all[i];
            if (!renderer.CastShadows || !Drawable(renderer, world)) continue;
            var layer = renderer.SceneObject.Layer;
            if (layer == Layers.UIModel || layer == Layers.UI || (camera.CullingMask & (1 << layer)) == 0) continue;
            if (source?.ScreenCameraOf(renderer.SceneObject) is not null) continue;
            var model = renderer.Transform.LocalToWorld;
            var (centre, extent) = Sphere(renderer.Mesh!, model);
            var local = view.MultiplyPoint3x4(centre);
            if (MathF.Abs(local.X) > radius + extent || MathF.Abs(local.Y) > radius + extent) continue;
            var materials = renderer.Materials;
            if (materials.Length == 0) continue;
            var material = materials[0];
            if (IsBlended(material)) continue;
            var gpu = m_resources.Mesh(renderer.Mesh!);
            if (gpu is null) continue;
            var caster = material.Dissolve > 0f ? m_shadowCaster : m_solidShadowCaster;
            if (caster != program)
            {
                program = caster;
                program.Program.Use();
                ShaderProgram.Set(program.LightViewProjection, m_shadowMap.ViewProjection);
            }
            ShaderProgram.Set(program.Model, model);
            ShaderProgram.Set(program.Dissolve, material.Dissolve);
            Submit(gpu);
        }
        Rlgl.DisableFramebuffer();
        m_shadowsThisFrame = true;
    }
}
