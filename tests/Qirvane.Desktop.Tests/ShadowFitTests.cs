using Qirvane.Desktop.Graphics;
using Qirvane.Engine.Maths;

namespace Qirvane.Desktop.Tests;

/// <summary>
/// The shadow map's fit to the view, against a brute-force look: every shadow that lands in view must come from a
/// caster the fit keeps, and must be looked up inside the texels it draws.
/// </summary>
public class ShadowFitTests
{
    const int Size = 2048;
    const float Radius = 24f;

    // An over-the-shoulder view and a top-down one; a low sun throws long shadows from far outside the view.
    public static TheoryData<Vector3, float, float, Vector3> Views => new()
    {
        { new Vector3(4.9f, 3.2f, -2.9f), 18f, -60f, new Vector3(0.26f, -0.85f, -0.46f) },
        { new Vector3(0f, 14f, -6f), 60f, 30f, new Vector3(-0.4f, -0.9f, 0.2f) },
        { new Vector3(-3f, 2f, 5f), 8f, 170f, new Vector3(0.9f, -0.25f, 0.3f) },
    };

    static Matrix4 CameraViewProjection(Vector3 eye, float pitch, float yaw) =>
        Matrix4.Perspective(42f, 16f / 9f, 0.3f, 400f) * Matrix4.TRS(eye, Rotation.Euler(pitch, yaw, 0f), Vector3.One).Inverse;

    /// <summary>The map aimed as the renderer aims it: along the sun, centred on <paramref name="focus"/>.</summary>
    static Matrix4 LightViewProjection(Vector3 focus, Vector3 sun)
    {
        var rotation = Rotation.LookRotation(sun, Vector3.Up);
        var eye = focus - sun * 80f;
        return Matrix4.Orthographic(Radius, 1f, 0.5f, 160f) * Matrix4.TRS(eye, rotation, Vector3.One).Inverse;
    }

    static bool InView(in Matrix4 viewProjection, Vector3 p)
    {
        var c = viewProjection.Multiply(new Vector4(p.X, p.Y, p.Z, 1f));
        return c.W > 0f && MathF.Abs(c.X) <= c.W && MathF.Abs(c.Y) <= c.W && MathF.Abs(c.Z) <= c.W;
    }

    [Theory]
    [MemberData(nameof(Views))]
    public void Every_caster_whose_shadow_lands_in_view_is_kept_and_those_behind_are_not(Vector3 eye, float pitch, float yaw, Vector3 sun)
    {
        sun = sun.Normalized;
        var view = CameraViewProjection(eye, pitch, yaw);
        var fit = new ShadowFit();
        fit.Begin(view, sun, 0f);
        var random = new Random(7);
        int kept = 0, dropped = 0;
        for (var n = 0; n < 3000; n++)
        {
            var centre = new Vector3(random.NextSingle() * 80f - 40f, random.NextSingle() * 6f, random.NextSingle() * 80f - 40f);
            var radius = 0.2f + random.NextSingle() * 1.5f;
            // Points of the caster and where the sun carries each of them down to the ground.
            var throws = false;
            for (var k = 0; k < 40 && !throws; k++)
            {
                var on = centre + new Vector3(random.NextSingle() - 0.5f, random.NextSingle() - 0.5f, random.NextSingle() - 0.5f).Normalized * radius;
                if (on.Y < 0f) continue;
                for (var t = 0f; t <= 1f && !throws; t += 0.05f)
                    throws = InView(view, on + sun * (on.Y / -sun.Y * t));
            }
            var keeps = fit.ThrowsIntoView(centre, radius);
            if (throws) Assert.True(keeps, $"The caster at {centre} (radius {radius}) throws a shadow into view but was left out.");
            if (keeps) kept++;
            else dropped++;
        }
        Assert.True(kept > 30 && dropped > 300, $"The fit should keep some casters and leave out many: kept {kept}, left out {dropped}.");
    }

    static Vector3 Unproject(in Matrix4 inverse, float x, float y, float z)
    {
        var c = inverse.Multiply(new Vector4(x, y, z, 1f));
        return new Vector3(c.X / c.W, c.Y / c.W, c.Z / c.W);
    }

    [Theory]
    [MemberData(nameof(Views))]
    public void Every_shadow_in_view_is_looked_up_inside_the_texels_drawn(Vector3 eye, float pitch, float yaw, Vector3 sun)
    {
        sun = sun.Normalized;
        var view = CameraViewProjection(eye, pitch, yaw);
        var inverse = view.Inverse;
        var forward = Rotation.Euler(pitch, yaw, 0f) * Vector3.Forward;
        var light = LightViewProjection(eye + forward * 10f, sun);
        var fit = new ShadowFit();
        fit.Begin(view, sun, 0f);
        const float Highest = 4f;
        var seen = fit.SeenTexels(light, Size, 2, 0f, Highest);
        var random = new Random(11);
        var looked = 0;
        for (var n = 0; n < 20000; n++)
        {
            // A point in view: its place on the screen, and its distance over the first 60 metres or so.
            var (x0, y0) = (random.NextSingle() * 2f - 1f, random.NextSingle() * 2f - 1f);
            var p = Vector3.LerpUnclamped(Unproject(inverse, x0, y0, -1f), Unproject(inverse, x0, y0, 1f), random.NextSingle() * 0.15f);
            if (p.Y < 0f || p.Y > Highest) continue;
            var q = light.MultiplyPoint3x4(p);
            if (MathF.Abs(q.X) >= 1f || MathF.Abs(q.Y) >= 1f) continue;
            looked++;
            // The soft edge's nine look-ups, each a texel and a half out.
            for (var dx = -1.5f; dx <= 1.5f; dx += 1.5f)
                for (var dy = -1.5f; dy <= 1.5f; dy += 1.5f)
                {
                    var x = Math.Clamp((int)MathF.Floor((q.X * 0.5f + 0.5f) * Size + dx), 0, Size - 1);
                    var y = Math.Clamp((int)MathF.Floor((q.Y * 0.5f + 0.5f) * Size + dy), 0, Size - 1);
                    Assert.True(x >= seen.X0 && x < seen.X1 && y >= seen.Y0 && y < seen.Y1, $"{p} looks up texel ({x}, {y}) outside {seen}.");
                }
        }
        Assert.True(looked > 500, $"Too few points of the view fell under the map ({looked}).");
        Assert.True(seen.Width * (long)seen.Height < Size * (long)Size * 9 / 10, $"The fit should leave part of the map out; it drew {seen}.");
    }
}
