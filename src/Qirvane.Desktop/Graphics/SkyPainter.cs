/*
 * Draws the sky as one oversized triangle whose shader gets the camera's axes, the tangents of its
 * half view angles, the sun and the sky colours. The constructor looks up the uniform locations
 * and uploads the triangle once; each draw then sends only uniforms, read afresh from the camera
 * and RenderSettings. Construction, drawing and disposal all make GL calls, so they need the
 * window's context to be open.
 */
using Qirvane.Engine.Maths;
using Qirvane.Engine.Rendering;
using Raylib_cs;
using Numerics = System.Numerics;

namespace Qirvane.Desktop.Graphics;

/// <summary>
/// The gradient sky behind a world camera: one triangle over the view, coloured by the direction each pixel looks in,
/// with the fog colour below the horizon and a soft glow round the sun.
/// </summary>
sealed unsafe class SkyPainter : IDisposable
{
    readonly ShaderProgram m_shader;
    readonly int m_right, m_up, m_forward, m_halfExtent, m_sunDirection, m_sunColour;
    readonly int m_top, m_horizon, m_fog, m_saturation;
    readonly uint m_array;
    readonly uint m_buffer;

    public SkyPainter()
    {
        m_shader = new ShaderProgram("sky", ShaderSources.SkyVertex, ShaderSources.SkyFragment);
        m_right = m_shader.Location("u_right");
        m_up = m_shader.Location("u_up");
        m_forward = m_shader.Location("u_forward");
        m_halfExtent = m_shader.Location("u_halfExtent");
        m_sunDirection = m_shader.Location("u_sunDirection");
        m_sunColour = m_shader.Location("u_sunColour");
        m_top = m_shader.Location("u_skyTop");
        m_horizon = m_shader.Location("u_skyHorizon");
        m_fog = m_shader.Location("u_fogColour");
        m_saturation = m_shader.Location("u_saturation");

        // The corners (-1,-1), (3,-1) and (-1,3) put the long edge through (1,1), so the one
        // triangle covers the whole -1 to 1 clip square.
        var triangle = stackalloc float[] { -1f, -1f, 0f, 3f, -1f, 0f, -1f, 3f, 0f };
        m_array = Rlgl.LoadVertexArray();
        Rlgl.EnableVertexArray(m_array);
        m_buffer = Rlgl.LoadVertexBuffer(triangle, 9 * sizeof(float), false);
        Rlgl.SetVertexAttribute(GlConstants.PositionLocation, 3, GlConstants.Float, false, 0, 0);
        Rlgl.EnableVertexAttribute(GlConstants.PositionLocation);
        Rlgl.DisableVertexArray();
    }

    /// <summary>Fills what is still empty of the current viewport (depth at the far plane), without writing depth; depth testing stays on.</summary>
    public void Draw(Camera camera, Vector3 sunDirection, Colour sunColour)
    {
        Rlgl.EnableDepthTest();
        Rlgl.DisableDepthMask();
        Rlgl.DisableColorBlend();
        // Set is given a location but no program, so the shader has to be in use before the
        // uniforms are written.
        m_shader.Use();
        var t = camera.Transform;
        // Dividing by 360 halves the angle while turning degrees into radians: a field of view of
        // 60 gives tan 30°, about 0.577. An orthographic camera's rays are parallel, so a fixed
        // spread stands in for the angle.
        var tan = camera.Orthographic ? 0.35f : MathF.Tan(camera.FieldOfView * MathF.PI / 360f);
        // A viewport of half width and full height halves the aspect; the floor on the height
        // avoids dividing by zero.
        var aspect = Camera.Aspect * (camera.Viewport.Width / Math.Max(camera.Viewport.Height, 1e-6f));
        ShaderProgram.Set(m_right, N(t.Right));
        ShaderProgram.Set(m_up, N(t.Up));
        ShaderProgram.Set(m_forward, N(t.Forward));
        ShaderProgram.Set(m_halfExtent, new Numerics.Vector2(tan * aspect, tan));
        ShaderProgram.Set(m_sunDirection, N(sunDirection));
        ShaderProgram.Set(m_sunColour, new Numerics.Vector3(sunColour.R, sunColour.G, sunColour.B));
        ShaderProgram.Set(m_top, N(RenderSettings.SkyTop));
        ShaderProgram.Set(m_horizon, N(RenderSettings.SkyHorizon));
        ShaderProgram.Set(m_fog, N(RenderSettings.FogColour));
        ShaderProgram.Set(m_saturation, RenderSettings.Saturation);
        Rlgl.EnableVertexArray(m_array);
        Rlgl.DrawVertexArray(0, 3);
        Rlgl.DisableVertexArray();
        // Depth writes are turned back on for later draws, but blending stays off on return.
        Rlgl.EnableDepthMask();
    }

    /// <summary>
    /// Converts without normalising, so a direction reaches the shader at the length it was given.
    /// </summary>
    static Numerics.Vector3 N(Vector3 v) => new(v.X, v.Y, v.Z);

    static Numerics.Vector3 N(Colour c) => new(c.R, c.G, c.B);

    public void Dispose()
    {
        Rlgl.UnloadVertexArray(m_array);
        Rlgl.UnloadVertexBuffer(m_buffer);
        m_shader.Dispose();
    }
}
