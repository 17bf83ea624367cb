using Qirvane.Engine.Maths;
using Raylib_cs;

namespace Qirvane.Desktop.Graphics;

/// <summary>
/// The sun's depth map: an orthographic view along the light, centred where the camera looks, snapped to whole texels
/// so that shadow edges do not crawl as the camera moves. Each drawing clears and draws only a part of it; every texel
/// outside the part last drawn holds the far depth.
/// </summary>
sealed class ShadowMap : IDisposable
{
    TexelRect m_drawn;

    public ShadowMap(int size)
    {
        Size = size;
        Framebuffer = Rlgl.LoadFramebuffer();
        DepthTexture = Rlgl.LoadTextureDepth(size, size, false);
        Rlgl.FramebufferAttach(Framebuffer, DepthTexture, FramebufferAttachType.Depth, FramebufferAttachTextureType.Texture2D, 0);
        Usable = Rlgl.FramebufferComplete(Framebuffer);
        Rlgl.TextureParameters(DepthTexture, GlConstants.TextureWrapS, GlConstants.ClampToEdge);
        Rlgl.TextureParameters(DepthTexture, GlConstants.TextureWrapT, GlConstants.ClampToEdge);
        // A new texture holds nothing certain until it has been cleared once.
        m_drawn = new TexelRect(0, 0, size, size);
    }

    public int Size { get; }

    public uint Framebuffer { get; }

    public uint DepthTexture { get; }

    /// <summary>False when the driver refused the depth-only target; the world is then drawn without shadows.</summary>
    public bool Usable { get; }

    /// <summary>Half the width of the square the map covers, in world units.</summary>
    public float Radius { get; set; } = 24f;

    public Matrix4 ViewProjection { get; private set; }

    public Matrix4 View { get; private set; }

    /// <summary>Aims the map along <paramref name="lightRotation"/> at <paramref name="focus"/>.</summary>
    public void Aim(Vector3 focus, Rotation lightRotation)
    {
        const float Back = 80f;
        var inverse = Rotation.Inverse(lightRotation);
        var local = inverse * focus;
        var texel = Radius * 2f / Size;
        local = new Vector3(MathF.Floor(local.X / texel) * texel, MathF.Floor(local.Y / texel) * texel, local.Z);
        var snapped = lightRotation * local;
        var eye = snapped - lightRotation * Vector3.Forward * Back;
        View = Matrix4.TRS(eye, lightRotation, Vector3.One).Inverse;
        ViewProjection = Matrix4.Orthographic(Radius, 1f, 0.5f, Back * 2f) * View;
    }

    /// <summary>Whether any of a sphere lies under the map's square.</summary>
    public bool Covers(Vector3 centre, float radius)
    {
        var local = View.MultiplyPoint3x4(centre);
        return MathF.Abs(local.X) <= Radius + radius && MathF.Abs(local.Y) <= Radius + radius;
    }

    /// <summary>
    /// Clears <paramref name="region"/> and what the last drawing left to the far depth, and keeps what is drawn until
    /// <see cref="EndDrawing"/> inside <paramref name="region"/>.
    /// </summary>
    public void BeginDrawing(TexelRect region)
    {
        Rlgl.EnableFramebuffer(Framebuffer);
        Rlgl.Viewport(0, 0, Size, Size);
        Rlgl.EnableScissorTest();
        var clear = m_drawn.Union(region);
        Rlgl.Scissor(clear.X0, clear.Y0, clear.Width, clear.Height);
        Rlgl.ClearScreenBuffers();
        Rlgl.Scissor(region.X0, region.Y0, region.Width, region.Height);
        m_drawn = region;
    }

    public void EndDrawing()
    {
        Rlgl.DisableScissorTest();
        Rlgl.DisableFramebuffer();
    }

    public void Dispose()
    {
        Rlgl.UnloadFramebuffer(Framebuffer);
        Rlgl.UnloadTexture(DepthTexture);
    }
}
