using Qirvane.Engine.Rendering;

namespace Qirvane.Engine.Particles;

/// <summary>Pictures particles use when their material names none.</summary>
public static class ParticleTextures
{
    static Texture? s_softDot;

    /// <summary>A white dot that fades to clear at its rim.</summary>
    public static Texture SoftDot => s_softDot ??= MakeSoftDot(32);

    static Texture MakeSoftDot(int size)
    {
        var pixels = new byte[size * size * 4];
        var half = (size - 1) / 2f;
        for (var y = 0; y < size; y++)
        {
            for (var x = 0; x < size; x++)
            {
                var dx = (x - half) / half;
                var dy = (y - half) / half;
                var fall = Math.Clamp(1f - MathF.Sqrt(dx * dx + dy * dy), 0f, 1f);
                var i = (y * size + x) * 4;
                pixels[i] = pixels[i + 1] = pixels[i + 2] = 255;
                pixels[i + 3] = (byte)(fall * fall * 255f);
            }
        }
        return new Texture("SoftDot", size, size, pixels);
    }
}
