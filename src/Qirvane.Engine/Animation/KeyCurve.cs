using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using Qirvane.Engine.Templates;

namespace Qirvane.Engine.Animation;

/// <summary>
/// A float over time, given by keys in time order and linear between them; before the first key and after the last
/// it holds their values. Keys are writable, so that effects can be scaled in place; each copy of an effect has its
/// own. As text: times and values, "0:0 0.2:1 1:0".
/// </summary>
[Authored]
public sealed class KeyCurve : IParsable<KeyCurve>
{
    [Authored] CurveKey[] m_keys;

    public KeyCurve(params CurveKey[] keys)
    {
        m_keys = [];
        Keys = keys;
    }

    /// <summary>A curve that is <paramref name="value"/> everywhere.</summary>
    public static KeyCurve Constant(float value) => new(new CurveKey(0f, value));

    /// <summary>From <paramref name="start"/> at 0 to <paramref name="end"/> at 1.</summary>
    public static KeyCurve Linear(float start, float end) => new(new CurveKey(0f, start), new CurveKey(1f, end));

    /// <summary>The keys in time order. Setting sorts a copy, so callers may pass them in any order.</summary>
    public CurveKey[] Keys
    {
        get => m_keys;
        set
        {
            var copy = (CurveKey[])value.Clone();
            Array.Sort(copy, static (a, b) => a.Time.CompareTo(b.Time));
            m_keys = copy;
        }
    }

    public int Length => m_keys.Length;

    public float EndTime => m_keys.Length == 0 ? 0f : m_keys[^1].Time;

    /// <summary>Replaces key <paramref name="index"/>; the caller keeps the time order.</summary>
    public void SetKey(int index, CurveKey key) => m_keys[index] = key;

    /// <summary>Multiplies every key's value.</summary>
    public void ScaleValues(float factor)
    {
        for (var i = 0; i < m_keys.Length; i++) m_keys[i] = m_keys[i] with { Value = m_keys[i].Value * factor };
    }

    public float Evaluate(float time)
    {
        var keys = m_keys;
        if (keys.Length == 0) return 0f;
        if (time <= keys[0].Time) return keys[0].Value;
        if (time >= keys[^1].Time) return keys[^1].Value;
        var hi = 1;
        while (keys[hi].Time < time) hi++;
        var a = keys[hi - 1];
        var b = keys[hi];
        var span = b.Time - a.Time;
        return span <= 0f ? b.Value : a.Value + (b.Value - a.Value) * ((time - a.Time) / span);
    }

    public override string ToString() => string.Join(' ', m_keys.Select(static k =>
        $"{k.Time.ToString("R", CultureInfo.InvariantCulture)}:{k.Value.ToString("R", CultureInfo.InvariantCulture)}"));

    public static KeyCurve Parse(string s, IFormatProvider? provider = null)
    {
        var keys = new List<CurveKey>();
        foreach (var part in s.Split([' ', '\t'], StringSplitOptions.RemoveEmptyEntries))
        {
            var colon = part.IndexOf(':');
            if (colon < 0 || !float.TryParse(part[..colon], NumberStyles.Float, CultureInfo.InvariantCulture, out var time)
                || !float.TryParse(part[(colon + 1)..], NumberStyles.Float, CultureInfo.InvariantCulture, out var value))
                throw new FormatException($"\"{part}\" is not a time and a value.");
            keys.Add(new CurveKey(time, value));
        }
        return new KeyCurve([.. keys]);
    }

    public static bool TryParse([NotNullWhen(true)] string? s, IFormatProvider? provider, [MaybeNullWhen(false)] out KeyCurve result)
    {
        result = null;
        if (s is null) return false;
        try
        {
            result = Parse(s, provider);
            return true;
        }
        catch (FormatException)
        {
            return false;
        }
    }
}
