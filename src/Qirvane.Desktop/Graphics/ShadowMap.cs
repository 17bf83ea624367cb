using Qirvane.Engine.Maths;
using Raylib_cs;

namespace Qirvane.Desktop.Graphics;

/// <summary>
/// The sun's depth map: an orthographic view along the light, centred where the camera looks, snapped to whole texels
/// so that shadow edges do not crawl as the camera moves. The texture is a ring in both directions: the texel that a
/// place in the world falls on along the sun is its whole-texel position in the light's plane, modulo the map's size,
/// whichever square is looked at. So a square that moves by a few texels keeps every texel it still covers where it
/// was, and the lit program finds them by adding the square's origin to where it looks, the texture wrapping round.
/// The depth's zero point moves in steps of its own (<see cref="SetDepth"/>). Each drawing clears and
/// draws only parts of it (<see cref="ShadowCache"/> keeps account of which).
/// </summary>
sealed class ShadowMap : IDisposable
{
    const float Back = 80f;
    const float Near = 0.5f;
    const float Far = Back * 2f;

    /// <summary>How far the focus moves along the sun before the depth's zero point moves with it.</summary>
    const float DepthStep = 16f;

    Vector3 m_eye;

    public ShadowMap(int size)
    {
        Size = size;
        Framebuffer = Rlgl.LoadFramebuffer();
        DepthTexture = Rlgl.LoadTextureDepth(size, size, false);
        Rlgl.FramebufferAttach(Framebuffer, DepthTexture, FramebufferAttachType.Depth, FramebufferAttachTextureType.Texture2D, 0);
        Usable = Rlgl.FramebufferComplete(Framebuffer);
        Rlgl.TextureParameters(DepthTexture, GlConstants.TextureWrapS, GlConstants.Repeat);
        Rlgl.TextureParameters(DepthTexture, GlConstants.TextureWrapT, GlConstants.Repeat);
    }

    public int Size { get; }

    public uint Framebuffer { get; }

    public uint DepthTexture { get; }

    /// <summary>False when the driver refused the depth-only target; the world is then drawn without shadows.</summary>
    public bool Usable { get; }

    /// <summary>Half the width of the square the map covers, in world units.</summary>
    public float Radius { get; set; } = 24f;

    /// <summary>The view of this frame's square, its depth's zero point <see cref="Back"/> before the focus: where things fall in the square.</summary>
    public Matrix4 ViewProjection { get; private set; }

    public Matrix4 View { get; private set; }

    /// <summary>The whole-texel position in the light's plane of the square's first texel.</summary>
    public int OriginX { get; private set; }

    public int OriginY { get; private set; }

    /// <summary>The square, in whole-texel positions in the light's plane.</summary>
    public TexelRect Square => new(OriginX, OriginY, OriginX + Size, OriginY + Size);

    /// <summary>
    /// <see cref="ViewProjection"/> with the depth's zero point of <see cref="SetDepth"/>: what the lit program looks
    /// shadows up with. The casters are drawn with the same depth (<see cref="DrawingAt"/>).
    /// </summary>
    public Matrix4 LookUp { get; private set; }

    /// <summary>What the map's depth depends on besides the square's place: the sun and the depth's zero point.</summary>
    public Matrix4 DepthAim { get; private set; }

    /// <summary>Where the square's first texel lies in the ring, as a share of the map (0 to 1).</summary>
    public Vector2 RingShift => new(Ring(OriginX) / (float)Size, Ring(OriginY) / (float)Size);

    int Ring(int texel) => ((texel % Size) + Size) % Size;

    /// <summary>Aims the map along <paramref name="lightRotation"/> at <paramref name="focus"/>.</summary>
    public void Aim(Vector3 focus, Rotation lightRotation)
    {
        var inverse = Rotation.Inverse(lightRotation);
        var local = inverse * focus;
        var texel = Radius * 2f / Size;
        var (x, y) = ((int)MathF.Floor(local.X / texel), (int)MathF.Floor(local.Y / texel));
        local = new Vector3(x * texel, y * texel, local.Z);
        var snapped = lightRotation * local;
        var eye = snapped - lightRotation * Vector3.Forward * Back;
        m_eye = eye;
        View = Matrix4.TRS(eye, lightRotation, Vector3.One).Inverse;
        ViewProjection = Matrix4.Orthographic(Radius, 1f, Near, Far) * View;
        OriginX = x - Size / 2;
        OriginY = y - Size / 2;
        Depth = local.Z;
        Rotation = lightRotation;
    }

    /// <summary>The focus's distance along the sun this frame: the depth's zero point lies <see cref="Back"/> before it.</summary>
    public float Depth { get; private set; }

    Rotation Rotation { get; set; }

    /// <summary>
    /// Sets the depth's zero point. It lies <see cref="Back"/> before the focus's distance along the sun rounded down
    /// to a whole <see cref="DepthStep"/>, so that it stays where it is while the focus moves within one step and the
    /// depth the map holds stays what this frame's aim draws. That holds while all that is drawn or looked up under the
    /// square, between the heights <paramref name="lowest"/> and <paramref name="highest"/>, lies well inside the
    /// depth's range from there; otherwise the zero point lies <see cref="Back"/> before the focus itself.
    /// </summary>
    public void SetDepth(float lowest, float highest)
    {
        const float Slack = 1f;
        var step = MathF.Floor(Depth / DepthStep) * DepthStep;
        var shift = Depth - step;
        var (nearest, farthest) = DepthSpan(lowest, highest);
        var row = ViewProjection;
        if (nearest + shift >= Near + Slack && farthest + shift <= Far - Slack)
        {
            var zero = Rotation * new Vector3(0f, 0f, step - Back);
            row = Matrix4.Orthographic(Radius, 1f, Near, Far) * Matrix4.TRS(zero, Rotation, Vector3.One).Inverse;
        }
        var lookUp = ViewProjection;
        (lookUp.m20, lookUp.m21, lookUp.m22, lookUp.m23) = (row.m20, row.m21, row.m22, row.m23);
        LookUp = lookUp;
        var aim = lookUp;
        (aim.m03, aim.m13) = (0f, 0f);
        DepthAim = aim;
    }

    /// <summary>
    /// The nearest and farthest that a point under the square between two heights lies along the sun from this
    /// frame's depth zero point; without end for a sun at the horizon.
    /// </summary>
    (float Nearest, float Farthest) DepthSpan(float lowest, float highest)
    {
        var (right, up, along) = (Rotation * Vector3.Right, Rotation * Vector3.Up, Rotation * Vector3.Forward);
        if (!(along.Y < -0.05f) || !float.IsFinite(lowest + highest)) return (float.NegativeInfinity, float.PositiveInfinity);
        var (nearest, farthest) = (float.PositiveInfinity, float.NegativeInfinity);
        for (var corner = 0; corner < 8; corner++)
        {
            var x = (corner & 1) == 0 ? -Radius : Radius;
            var y = (corner & 2) == 0 ? -Radius : Radius;
            var height = (corner & 4) == 0 ? lowest : highest;
            var z = (height - m_eye.Y - right.Y * x - up.Y * y) / along.Y;
            nearest = MathF.Min(nearest, z);
            farthest = MathF.Max(farthest, z);
        }
        return (nearest, farthest);
    }

    /// <summary>Whether any of a sphere lies under the map's square.</summary>
    public bool Covers(Vector3 centre, float radius)
    {
        var local = View.MultiplyPoint3x4(centre);
        return MathF.Abs(local.X) <= Radius + radius && MathF.Abs(local.Y) <= Radius + radius;
    }

    public void BeginDrawing()
    {
        Rlgl.EnableFramebuffer(Framebuffer);
        Rlgl.Viewport(0, 0, Size, Size);
        Rlgl.EnableScissorTest();
    }

    /// <summary>Clears <paramref name="ring"/>, texels of the ring, to the far depth.</summary>
    public void Clear(TexelRect ring)
    {
        Rlgl.Scissor(ring.X0, ring.Y0, ring.Width, ring.Height);
        Rlgl.ClearScreenBuffers();
    }

    /// <summary>
    /// The view that draws the texels in the light's plane from (<paramref name="x"/>, <paramref name="y"/>) on at the
    /// ring's first texel, with the depth of <see cref="LookUp"/>. It depends on nothing else, so a texel is drawn the
    /// same, to the last bit, whichever frame draws it.
    /// </summary>
    public Matrix4 DrawingAt(int x, int y)
    {
        var texel = Radius * 2f / Size;
        var centre = Rotation * new Vector3((x + Size / 2) * texel, (y + Size / 2) * texel, 0f);
        var m = Matrix4.Orthographic(Radius, 1f, Near, Far) * Matrix4.TRS(centre, Rotation, Vector3.One).Inverse;
        var depth = LookUp;
        (m.m20, m.m21, m.m22, m.m23) = (depth.m20, depth.m21, depth.m22, depth.m23);
        return m;
    }

    public void EndDrawing()
    {
        Rlgl.DisableScissorTest();
        Rlgl.DisableFramebuffer();
    }

    /// <summary>The texels (whole-texel positions in the light's plane) a sphere's depth can reach in the map.</summary>
    public TexelRect Footprint(Vector3 centre, float radius)
    {
        var p = ViewProjection.MultiplyPoint3x4(centre);
        if (!float.IsFinite(p.X + p.Y + radius)) return Square;
        // A texel is drawn when its centre lies inside a triangle, so one texel more takes in any rounding.
        var reach = radius / (Radius * 2f) * Size + 1f;
        var (x, y) = ((p.X * 0.5f + 0.5f) * Size, (p.Y * 0.5f + 0.5f) * Size);
        var rect = new TexelRect((int)MathF.Floor(x - reach), (int)MathF.Floor(y - reach), (int)MathF.Ceiling(x + reach), (int)MathF.Ceiling(y + reach));
        return rect.Intersect(new TexelRect(0, 0, Size, Size)).Offset(OriginX, OriginY);
    }

    public void Dispose()
    {
        Rlgl.UnloadFramebuffer(Framebuffer);
        Rlgl.UnloadTexture(DepthTexture);
    }
}
