using Qirvane.Engine.Maths;

namespace Qirvane.Engine.Particles;

/// <summary>A colour over 0..1 of a life, linear between keys in time order.</summary>
public sealed class ColourCurve(params ColourKey[] keys)
{
    public ColourKey[] Keys { get; set; } = keys;

    /// <summary>Fades from <paramref name="start"/> to <paramref name="end"/>.</summary>
    public static ColourCurve Fade(Colour start, Colour end) => new(new ColourKey(0f, start), new ColourKey(1f, end));

    public Colour Evaluate(float time)
    {
        var keys = Keys;
        if (keys.Length == 0) return Colour.White;
        if (time <= keys[0].Time) return keys[0].Value;
        if (time >= keys[^1].Time) return keys[^1].Value;
        var hi = 1;
        while (keys[hi].Time < time) hi++;
        var span = keys[hi].Time - keys[hi - 1].Time;
        return Colour.Lerp(keys[hi - 1].Value, keys[hi].Value, span <= 0f ? 1f : (time - keys[hi - 1].Time) / span);
    }
}
