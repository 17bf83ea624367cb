namespace Qirvane.Engine.Animation;

/// <summary>Finds the pair of keys around a time, and how far between them it lies.</summary>
static class KeySearch
{
    /// <summary>Index of the later key of the pair and the factor 0..1 from the earlier one; keys must not be empty.</summary>
    public static int Find<T>(T[] keys, float time, out float factor) where T : struct, ITimedKey
    {
        factor = 0f;
        if (keys.Length == 1 || time <= keys[0].Time) return 0;
        var last = keys.Length - 1;
        if (time >= keys[last].Time)
        {
            factor = 1f;
            return last;
        }
        var hi = 1;
        while (keys[hi].Time < time) hi++;
        var span = keys[hi].Time - keys[hi - 1].Time;
        factor = span <= 0f ? 1f : (time - keys[hi - 1].Time) / span;
        return hi;
    }
}
