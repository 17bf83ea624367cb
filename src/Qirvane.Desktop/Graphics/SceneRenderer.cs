using Qirvane.Desktop.Hosting;
using Qirvane.Engine.Core;
using Qirvane.Engine.Maths;
using Qirvane.Engine.Rendering;
using Raylib_cs;
using Numerics = System.Numerics;

namespace Qirvane.Desktop.Graphics;

/// <summary>
/// Draws a world into the letterbox: cameras in order of depth, each clearing as it is set to and drawing the renderers
/// in its mask (opaque nearest first, blended farthest first), with the sun's soft shadows, rim light on bodies, fog
/// into a gradient sky and the grey grading; screen cameras clear depth only and draw their canvases, then their own
/// models and effects over them. Nothing here allocates once the lists have grown to the scene.
/// </summary>
public sealed unsafe partial class SceneRenderer : IDisposable
{
    internal const int ShadowSize = 2048;
    const float NoFog = 1e30f;

    readonly GpuResources m_resources = new();
    readonly LitPrograms m_lit = new();
    // The world's programs, sky and shadow map are made when a world is first drawn: the title shows none.
    MeshUniforms? m_unlit;
    MeshUniforms? m_shadowCaster;
    MeshUniforms? m_solidUnlit;
    MeshUniforms? m_solidShadowCaster;
    MeshUniforms? m_plain;
    SkyPainter? m_sky;
    ShadowMap? m_shadowMap;
    readonly ShadowFit m_shadowFit = new();
    readonly RendererPlacements m_placements = new();
    readonly ShadowCache m_shadowCache = new(ShadowSize);
    ShadowCaster[] m_casters = new ShadowCaster[128];
    readonly List<TexelRect> m_shadowClear = [];
    readonly List<TexelRect> m_shadowDraw = [];
    int m_casterCount;
    readonly CanvasPainter m_canvas;
    readonly List<Camera> m_cameras = [];
    readonly List<ScreenLayer> m_layers = [];
    readonly List<RenderPass> m_passes = [];
    DrawItem[] m_opaque = new DrawItem[256];
    DrawItem[] m_blended = new DrawItem[64];
    int m_opaqueCount;
    int m_blendedCount;
    bool m_shadowsThisFrame;
    // True from the frame's first clear until a camera draws into depth: a camera then has no depth of its own to clear.
    bool m_depthClear;
    Vector3 m_sunDirection;
    Colour m_sunColour;
    int m_scenesUnloaded;
    // The pass a world camera draws in, while it writes the canvases drawn after it into depth.
    int m_passIndex;
    Letterbox m_box;
    readonly Func<int, bool> m_drawnLater;

    static readonly Func<MeshRenderer, World, bool> s_drawable = Drawable;

    public SceneRenderer()
    {
        m_canvas = new CanvasPainter(m_resources);
        m_drawnLater = DrawnLater;
    }

    MeshUniforms Unlit => m_unlit ??= Program("unlit", ShaderSources.MeshVertex, ShaderSources.UnlitFragment);

    MeshUniforms ShadowCasterProgram => m_shadowCaster ??= Program("shadow", ShaderSources.ShadowVertex, ShaderSources.ShadowFragment);

    MeshUniforms SolidUnlit => m_solidUnlit ??= Program("solid unlit", ShaderSources.MeshVertex, ShaderSources.SolidUnlitFragment);

    MeshUniforms SolidShadowCaster => m_solidShadowCaster ??= Program("solid shadow", ShaderSources.ShadowVertex, ShaderSources.SolidShadowFragment);

    MeshUniforms PlainProgram => m_plain ??= Program("plain", ShaderSources.PlainVertex, ShaderSources.PlainFragment);

    SkyPainter Sky => m_sky ??= new SkyPainter();

    ShadowMap SunMap => m_shadowMap ??= new ShadowMap(ShadowSize);

    static MeshUniforms Program(string name, string vertex, string fragment) => new(new ShaderProgram(name, vertex, fragment));

    /// <summary>Draw calls of the last frame, canvas included.</summary>
    public int DrawCalls { get; private set; }

    public int Triangles { get; private set; }

    /// <summary>Whether the last frame drew the sun's shadows.</summary>
    public bool DrewShadows => m_shadowsThisFrame;

    /// <summary>
    /// Whether the sun's map keeps the depth of casters that did not change from one frame to the next (true), or is
    /// drawn afresh every frame.
    /// </summary>
    internal bool ReusesShadows { get; set; } = true;

    /// <summary>How many texels of the sun's map the last frame cleared and drew again.</summary>
    internal int ShadowsRedrawn { get; private set; }

    internal GpuResources Resources => m_resources;

    internal LitPrograms LitPrograms => m_lit;

    /// <summary>
    /// Whether each renderer's placement and bounds are worked out once a drawing and shared by the shadow pass and
    /// the cameras (true), or afresh by each.
    /// </summary>
    internal bool CachesPlacements { get; set; } = true;

    /// <summary>
    /// Draws the world's cameras only, every mesh in one colour with the plainest program: no shadows, sky, light, fog
    /// or interface. What a frame costs then is the cost of its triangles alone, the floor the full picture is weighed
    /// against.
    /// </summary>
    public bool Plain { get; set; }

    /// <summary>Draws <paramref name="world"/> into the current framebuffer of <paramref name="windowWidth"/> x <paramref name="windowHeight"/> pixels.</summary>
    public void Draw(World world, Letterbox box, int windowWidth, int windowHeight)
    {
        DrawCalls = 0;
        Triangles = 0;
        m_canvas.ResetCounters();
        m_resources.BeginFrame();
        Rlgl.DrawRenderBatchActive();

        var source = world.TryGetService<IScreenLayerSource>();
        CollectPasses(world, source);
        // The canvases are placed as their draw lists are built, so the placements are taken after.
        if (CachesPlacements) m_placements.Fill(world, s_drawable);
        else m_placements.Clear();
        PrepareLighting(world);
        m_shadowsThisFrame = false;
        var shadowCamera = ShadowCamera();
        if (!Plain && shadowCamera is not null && SunMap.Usable) DrawShadows(world, shadowCamera, source);

        // The bars and, with no world camera on, the screen start black. The window is cleared after the sun's map is
        // drawn, in the same part of the renderer's work as the frame's draws: cleared before, it would be handed over
        // as a part of its own when the map's framebuffer is bound, and the first draw that looks the map up would
        // wait for that clear as well as for the map.
        Rlgl.Viewport(0, 0, windowWidth, windowHeight);
        Rlgl.DisableScissorTest();
        Rlgl.EnableDepthMask();
        Rlgl.ClearColor(0, 0, 0, 255);
        Rlgl.ClearScreenBuffers();
        m_depthClear = true;

        for (var i = 0; i < m_passes.Count; i++)
        {
            var pass = m_passes[i];
            if (Plain && (pass.Camera is null || pass.ShowsCanvas)) continue;
            (m_passIndex, m_box) = (i, box);
            if (pass.Camera is { } camera) DrawCamera(world, camera, pass.ShowsCanvas, box, source);
            else m_canvas.Draw(m_layers[pass.Layer].DrawList, box, m_resources);
        }

        m_placements.Clear();
        DrawCalls += m_canvas.DrawCalls;
        RestoreState(windowWidth, windowHeight);
        // The first frame after a scene went draws all that the scenes now loaded show: the rest was the old scene's.
        if (world.ScenesUnloaded != m_scenesUnloaded)
        {
            m_scenesUnloaded = world.ScenesUnloaded;
            m_resources.EvictAllUnused();
        }
        else m_resources.EvictUnused();
    }

    void CollectPasses(World world, IScreenLayerSource? source)
    {
        m_cameras.Clear();
        var all = Camera.All;
        for (var i = 0; i < all.Count; i++)
        {
            var camera = all[i];
            if (!camera.IsRunning || camera.SceneObject.World != world) continue;
            var at = m_cameras.Count;
            while (at > 0 && m_cameras[at - 1].Depth > camera.Depth) at--;
            m_cameras.Insert(at, camera);
        }
        m_layers.Clear();
        source?.CollectLayers(m_layers);

        m_passes.Clear();
        for (var i = 0; i < m_cameras.Count; i++)
        {
            var camera = m_cameras[i];
            var showsCanvas = false;
            for (var l = 0; l < m_layers.Count; l++)
                if (m_layers[l].Camera == camera) showsCanvas = true;
            m_passes.Add(new RenderPass(camera.Depth, camera, -1, showsCanvas));
        }
        for (var l = 0; l < m_layers.Count; l++)
        {
            var layer = m_layers[l];
            if (layer.Camera is not null) continue;
            var at = m_passes.Count;
            while (at > 0 && m_passes[at - 1].Depth > layer.Depth) at--;
            m_passes.Insert(at, new RenderPass(layer.Depth, null, l, true));
        }
    }

    void DrawCamera(World world, Camera camera, bool showsCanvas, Letterbox box, IScreenLayerSource? source)
    {
        var rect = camera.Viewport;
        var (x, y, w, h) = box.ToWindow(new PixelRect(rect.X * Screen.Width, rect.Y * Screen.Height, rect.Width * Screen.Width, rect.Height * Screen.Height));
        if (w <= 0 || h <= 0) return;
        Rlgl.Viewport(x, y, w, h);
        // Screen cameras clear depth only, whatever they were set to, so that screens stack over the world. Canvases
        // never test or write depth, so a depth clear waits until the camera has models to draw, and is left out while
        // no camera has drawn into depth since the frame's first clear.
        var clear = showsCanvas ? CameraClear.Depth : camera.Clear;
        if (clear == CameraClear.Colour)
        {
            var c = (Colour32)camera.BackgroundColour;
            Rlgl.EnableScissorTest();
            Rlgl.Scissor(x, y, w, h);
            Rlgl.EnableDepthMask();
            Rlgl.ClearColor(c.R, c.G, c.B, 255);
            Rlgl.ClearScreenBuffers();
            Rlgl.DisableScissorTest();
        }

        if (showsCanvas)
        {
            for (var l = 0; l < m_layers.Count; l++)
                if (m_layers[l].Camera == camera) m_canvas.Draw(m_layers[l].DrawList, box, m_resources);
            Rlgl.Viewport(x, y, w, h);
        }

        Gather(world, camera, showsCanvas, source);
        var sky = clear == CameraClear.Sky && !Plain;
        if (clear != CameraClear.Colour && !m_depthClear && (sky || m_opaqueCount + m_blendedCount > 0))
        {
            Rlgl.EnableScissorTest();
            Rlgl.Scissor(x, y, w, h);
            ClearDepthOnly();
            Rlgl.DisableScissorTest();
        }
        if (m_opaqueCount + m_blendedCount > 0)
        {
            m_depthClear = false;
            // What the interface over this camera covers wholly is never seen: the depth test turns it away unshaded.
            if (!Plain && !showsCanvas)
            {
                m_canvas.DrawCover(m_layers, m_drawnLater, box);
                Rlgl.Viewport(x, y, w, h);
            }
        }
        var viewProjection = camera.Projection * camera.View;
        Rlgl.EnableDepthTest();
        Rlgl.DisableBackfaceCulling();
        Rlgl.EnableDepthMask();
        Rlgl.DisableColorBlend();
        m_opaque.AsSpan(0, m_opaqueCount).Sort(Plain ? DrawItemOrder.ByCentre : DrawItemOrder.Opaque);
        DrawQueue(m_opaque, m_opaqueCount, camera, viewProjection, showsCanvas);
        if (sky)
        {
            // The sky goes behind the opaque world, where nothing has been drawn, and under everything blended.
            Sky.Draw(camera, m_sunDirection, m_sunColour);
            DrawCalls++;
        }
        m_blended.AsSpan(0, m_blendedCount).Sort(DrawItemOrder.Blended);
        DrawQueue(m_blended, m_blendedCount, camera, viewProjection, showsCanvas);
        Array.Clear(m_opaque, 0, m_opaqueCount);
        Array.Clear(m_blended, 0, m_blendedCount);
        Rlgl.DisableDepthMask();
        Rlgl.DisableDepthTest();
    }

    // Whether layer l is drawn in a pass after the current one: a canvas of its own, or a screen camera's that shows.
    bool DrawnLater(int l)
    {
        for (var p = m_passIndex + 1; p < m_passes.Count; p++)
        {
            var pass = m_passes[p];
            if (pass.Camera is null ? pass.Layer == l : pass.ShowsCanvas && m_layers[l].Camera == pass.Camera && Shows(pass.Camera, m_box)) return true;
        }
        return false;
    }

    static bool Shows(Camera camera, Letterbox box)
    {
        var rect = camera.Viewport;
        var (_, _, w, h) = box.ToWindow(new PixelRect(rect.X * Screen.Width, rect.Y * Screen.Height, rect.Width * Screen.Width, rect.Height * Screen.Height));
        return w > 0 && h > 0;
    }

    static void ClearDepthOnly()
    {
        Rlgl.EnableDepthMask();
        // The GL layer clears colour and depth together; masking colour keeps what is already drawn.
        Rlgl.ColorMask(false, false, false, false);
        Rlgl.ClearScreenBuffers();
        Rlgl.ColorMask(true, true, true, true);
    }

    void DrawQueue(DrawItem[] items, int count, Camera camera, in Matrix4 viewProjection, bool screenCamera)
    {
        MeshUniforms? current = null;
        for (var i = 0; i < count; i++)
        {
            ref var item = ref items[i];
            var material = item.Material;
            var dissolving = material.Dissolve > 0f;
            var program = Plain ? PlainProgram
                : material.Shader is Shaders.Unlit or Shaders.UnlitText ? dissolving ? Unlit : SolidUnlit
                : m_lit.For(m_lit.PartsOf(material, item.Renderer, m_shadowsThisFrame && !screenCamera, screenCamera));
            if (program != current)
            {
                current = program;
                BeginProgram(program, camera, viewProjection, screenCamera);
            }
            switch (material.Blend)
            {
                case Engine.Rendering.BlendMode.Additive:
                    Rlgl.SetBlendMode(Raylib_cs.BlendMode.Additive);
                    Rlgl.EnableColorBlend();
                    Rlgl.DisableDepthMask();
                    break;
                case Engine.Rendering.BlendMode.AlphaBlend:
                    Rlgl.SetBlendMode(Raylib_cs.BlendMode.Alpha);
                    Rlgl.EnableColorBlend();
                    Rlgl.DisableDepthMask();
                    break;
                default:
                    if (material.Shader == Shaders.LitTransparent)
                    {
                        Rlgl.SetBlendMode(Raylib_cs.BlendMode.Alpha);
                        Rlgl.EnableColorBlend();
                        Rlgl.DisableDepthMask();
                    }
                    else
                    {
                        Rlgl.DisableColorBlend();
                        Rlgl.EnableDepthMask();
                    }
                    break;
            }
            // Changing the blend mode flushes the window library's own batch, which unbinds the program.
            program.Program.Use();
            ShaderProgram.Set(program.Model, item.Model);
            ShaderProgram.Set(program.NormalMatrix, GlMatrix.NormalMatrix(item.Model));
            ShaderProgram.Set(program.Colour, N4(material.Colour));
            ShaderProgram.Set(program.Flash, Math.Clamp(material.Flash, 0f, 1f));
            ShaderProgram.Set(program.Dissolve, Math.Clamp(material.Dissolve, 0f, 1f));
            // Only bodies' programs have rim light (see LitPrograms).
            ShaderProgram.Set(program.Rim, RenderSettings.RimStrength);
            ShaderProgram.Set(program.Additive, material.Blend == Engine.Rendering.BlendMode.Additive ? 1f : 0f);
            ShaderProgram.Set(program.TextMask, material.Shader == Shaders.UnlitText ? 1f : 0f);
            Rlgl.ActiveTextureSlot(0);
            Rlgl.EnableTexture(m_resources.Texture(material.MainTexture));
            if (material.Shader == Shaders.LitTransparent && material.Blend != Engine.Rendering.BlendMode.Additive)
            {
                // A fading prop shows only its nearest surface: its depth goes in first, then the colour blends
                // where that depth is matched, so inner and back faces do not pile up.
                Rlgl.ColorMask(false, false, false, false);
                Rlgl.EnableDepthMask();
                Submit(item.Mesh);
                Rlgl.ColorMask(true, true, true, true);
                Rlgl.DisableDepthMask();
            }
            Submit(item.Mesh);
        }
        Rlgl.DisableColorBlend();
        Rlgl.EnableDepthMask();
    }

    void BeginProgram(MeshUniforms u, Camera camera, in Matrix4 viewProjection, bool screenCamera)
    {
        u.Program.Use();
        ShaderProgram.Set(u.ViewProjection, viewProjection);
        ShaderProgram.Set(u.LightViewProjection, SunMap.LookUp);
        ShaderProgram.Set(u.Texture, 0);
        ShaderProgram.Set(u.ShadowMap, 1);
        Rlgl.ActiveTextureSlot(1);
        Rlgl.EnableTexture(m_shadowsThisFrame ? SunMap.DepthTexture : m_resources.WhiteTexture);
        Rlgl.ActiveTextureSlot(0);
        ShaderProgram.Set(u.SunDirection, N(m_sunDirection));
        ShaderProgram.Set(u.SunColour, N(m_sunColour));
        ShaderProgram.Set(u.Ambient, N(RenderSettings.Ambient));
        ShaderProgram.Set(u.CameraPosition, N(camera.Transform.Position));
        ShaderProgram.Set(u.RimColour, N(RenderSettings.RimColour));
        // Screens show their models unfogged and in full colour. With the fog off it starts beyond anything drawn, so
        // the programs mix in none of it without a switch of their own.
        var fogged = RenderSettings.Fog && !screenCamera;
        ShaderProgram.Set(u.FogStart, fogged ? RenderSettings.FogStart : NoFog);
        ShaderProgram.Set(u.FogEnd, fogged ? Math.Max(RenderSettings.FogEnd, RenderSettings.FogStart + 0.01f) : NoFog * 2f);
        ShaderProgram.Set(u.FogColour, N(RenderSettings.FogColour));
        ShaderProgram.Set(u.SkyTop, N(RenderSettings.SkyTop));
        ShaderProgram.Set(u.SkyHorizon, N(RenderSettings.SkyHorizon));
        ShaderProgram.Set(u.Saturation, screenCamera ? 0f : RenderSettings.Saturation);
        // The soft edge's looks find the square's texels where they lie in the ring.
        var shift = SunMap.RingShift;
        ShaderProgram.Set(u.ShadowShift, new Numerics.Vector2(shift.X, shift.Y));
    }

    void Submit(GpuMesh gpu)
    {
        Rlgl.EnableVertexArray(gpu.VertexArray);
        // Attributes a mesh lacks read a constant instead.
        var up = new Numerics.Vector4(0f, 1f, 0f, 0f);
        var white = new Numerics.Vector4(1f, 1f, 1f, 1f);
        var zero = Numerics.Vector4.Zero;
        if (!gpu.HasNormals) Rlgl.SetVertexAttributeDefault((int)GlConstants.NormalLocation, &up, (int)ShaderAttributeDataType.Vec3, 1);
        if (!gpu.HasColours) Rlgl.SetVertexAttributeDefault((int)GlConstants.ColourLocation, &white, (int)ShaderAttributeDataType.Vec4, 1);
        if (!gpu.HasUvs) Rlgl.SetVertexAttributeDefault((int)GlConstants.UvLocation, &zero, (int)ShaderAttributeDataType.Vec2, 1);
        if (gpu.Indexed) Rlgl.DrawVertexArrayElements(0, gpu.DrawCount, null);
        else Rlgl.DrawVertexArray(0, gpu.DrawCount);
        Rlgl.DisableVertexArray();
        DrawCalls++;
        Triangles += gpu.DrawCount / 3;
    }

    static void RestoreState(int windowWidth, int windowHeight)
    {
        Rlgl.DisableVertexArray();
        Rlgl.DisableShader();
        Rlgl.ActiveTextureSlot(0);
        Rlgl.DisableScissorTest();
        Rlgl.DisableDepthTest();
        Rlgl.EnableDepthMask();
        Rlgl.SetBlendMode(Raylib_cs.BlendMode.Alpha);
        Rlgl.EnableColorBlend();
        Rlgl.Viewport(0, 0, windowWidth, windowHeight);
    }

    static Numerics.Vector3 N(Vector3 v) => new(v.X, v.Y, v.Z);

    static Numerics.Vector3 N(Colour c) => new(c.R, c.G, c.B);

    static Numerics.Vector4 N4(Colour c) => new(c.R, c.G, c.B, c.A);

    public void Dispose()
    {
        m_canvas.Dispose();
        m_shadowMap?.Dispose();
        m_sky?.Dispose();
        m_lit.Dispose();
        m_unlit?.Program.Dispose();
        m_shadowCaster?.Program.Dispose();
        m_solidUnlit?.Program.Dispose();
        m_solidShadowCaster?.Program.Dispose();
        m_plain?.Program.Dispose();
        m_resources.Dispose();
    }
}
