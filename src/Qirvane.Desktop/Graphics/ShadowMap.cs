using Qirvane.Engine.Maths;
using Raylib_cs;

namespace Qirvane.Desktop.Graphics;

/// <summary>
/// The sun's depth map: an orthographic view along the light, centred where the camera looks, snapped to whole texels
/// so that shadow edges do not crawl as the camera moves. Each drawing clears and draws only a part of it
/// (<see cref="ShadowCache"/> keeps account of which).
/// </summary>
sealed class ShadowMap : IDisposable
{
    public ShadowMap(int size)
    {
        Size = size;
        Framebuffer = Rlgl.LoadFramebuffer();
        DepthTexture = Rlgl.LoadTextureDepth(size, size, false);
        Rlgl.FramebufferAttach(Framebuffer, DepthTexture, FramebufferAttachType.Depth, FramebufferAttachTextureType.Texture2D, 0);
        Usable = Rlgl.FramebufferComplete(Framebuffer);
        Rlgl.TextureParameters(DepthTexture, GlConstants.TextureWrapS, GlConstants.ClampToEdge);
        Rlgl.TextureParameters(DepthTexture, GlConstants.TextureWrapT, GlConstants.ClampToEdge);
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
    /// Clears <paramref name="clear"/> to the far depth, and keeps what is drawn until <see cref="EndDrawing"/> inside
    /// <paramref name="draw"/>.
    /// </summary>
    public void BeginDrawing(TexelRect clear, TexelRect draw)
    {
        Rlgl.EnableFramebuffer(Framebuffer);
        Rlgl.Viewport(0, 0, Size, Size);
        Rlgl.EnableScissorTest();
        Rlgl.Scissor(clear.X0, clear.Y0, clear.Width, clear.Height);
        Rlgl.ClearScreenBuffers();
        Rlgl.Scissor(draw.X0, draw.Y0, draw.Width, draw.Height);
    }

    public void EndDrawing()
    {
        Rlgl.DisableScissorTest();
        Rlgl.DisableFramebuffer();
    }

    /// <summary>The texels a sphere's depth can reach in the map.</summary>
    public TexelRect Footprint(Vector3 centre, float radius)
    {
        var p = ViewProjection.MultiplyPoint3x4(centre);
        if (!float.IsFinite(p.X + p.Y + radius)) return new TexelRect(0, 0, Size, Size);
        // A texel is drawn when its centre lies inside a triangle, so one texel more takes in any rounding.
        return TexelRect.Around((p.X * 0.5f + 0.5f) * Size, (p.Y * 0.5f + 0.5f) * Size, radius / (Radius * 2f) * Size + 1f, Size);
    }

    public void Dispose()
    {
        Rlgl.UnloadFramebuffer(Framebuffer);
        Rlgl.UnloadTexture(DepthTexture);
    }
}
