using Qirvane.Engine.Maths;

namespace Qirvane.Engine.Animation;

/// <summary>
/// The keys of one bone in a clip: local position, rotation and scale, each optional. A bone is a named child
/// transform found by its path of names below the animated object; the empty path is the object itself.
/// </summary>
public sealed class BoneTrack
{
    public BoneTrack(string path) => Path = path;

    public string Path { get; }

    /// <summary>The animated object itself: its keys become root motion under a controller.</summary>
    public bool IsRoot => Path.Length == 0;

    public Vector3Key[]? Positions { get; set; }

    public RotationKey[]? Rotations { get; set; }

    public Vector3Key[]? Scales { get; set; }

    public float EndTime
    {
        get
        {
            var end = 0f;
            if (Positions is { Length: > 0 } p) end = MathF.Max(end, p[^1].Time);
            if (Rotations is { Length: > 0 } r) end = MathF.Max(end, r[^1].Time);
            if (Scales is { Length: > 0 } s) end = MathF.Max(end, s[^1].Time);
            return end;
        }
    }

    public static Vector3 Sample(Vector3Key[] keys, float time)
    {
        var hi = KeySearch.Find(keys, time, out var factor);
        return hi == 0 ? keys[0].Value : Vector3.LerpUnclamped(keys[hi - 1].Value, keys[hi].Value, factor);
    }

    public static Rotation Sample(RotationKey[] keys, float time)
    {
        var hi = KeySearch.Find(keys, time, out var factor);
        return hi == 0 ? keys[0].Value : Rotation.Slerp(keys[hi - 1].Value, keys[hi].Value, factor);
    }
}
