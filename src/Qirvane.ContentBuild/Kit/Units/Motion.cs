using Qirvane.Engine.Animation;
using Qirvane.Engine.Maths;

namespace Qirvane.ContentBuild.Kit.Units;

/// <summary>
/// A clip of a body plan and the moments the unit's animation record marks in it, as fractions of its length: where
/// hits land, where the swing is heard, where a weapon trail runs. Keys are poses at fractions of the length.
/// </summary>
public sealed class Motion
{
    readonly List<(float At, Pose Pose)> m_keys = [];

    public Motion(string name, float length, bool loop = false)
    {
        Name = name;
        Length = length;
        Loop = loop;
    }

    public string Name { get; }

    public float Length { get; }

    public bool Loop { get; }

    public float[] Hits { get; private set; } = [];

    public float? Swing { get; private set; }

    public (float Start, float End)? Trail { get; private set; }

    /// <summary>Where a slash's dash begins (in place of hits).</summary>
    public float? Dash { get; private set; }

    public Motion Key(float at, Pose pose)
    {
        m_keys.Add((at, pose));
        return this;
    }

    /// <summary>Hit moments; a normal attack has exactly one.</summary>
    public Motion HitAt(params float[] at)
    {
        Hits = at;
        return this;
    }

    public Motion SwingAt(float at)
    {
        Swing = at;
        return this;
    }

    public Motion DashAt(float at)
    {
        Dash = at;
        return this;
    }

    public Motion TrailFrom(float start, float end)
    {
        Trail = (start, end);
        return this;
    }

    /// <summary>
    /// The clip under the plan's name prefix. Every bone of the skeleton gets a turn track and the plan's moving bones
    /// shift and scale tracks, whether this motion moves them or not, so that no clip leaves a bone where another put it.
    /// </summary>
    public TransformClip Build(Skeleton skeleton, string prefix, IReadOnlyCollection<string> shifted, IReadOnlyCollection<string> scaled)
    {
        var clip = new TransformClip($"{prefix}_{Name}", Length, Loop);
        var keys = m_keys.OrderBy(static k => k.At).ToList();
        foreach (var key in keys)
            foreach (var bone in key.Pose.Turns.Keys.Concat(key.Pose.Shifts.Keys).Concat(key.Pose.Scales.Keys))
                if (!skeleton.Has(bone) || (key.Pose.Shifts.ContainsKey(bone) && !shifted.Contains(bone)) || (key.Pose.Scales.ContainsKey(bone) && !scaled.Contains(bone)))
                    throw new ArgumentException($"Motion '{Name}' moves '{bone}' in a way the {prefix} skeleton does not let it.");
        foreach (var bone in skeleton.Bones.Select(static b => b.Name).Prepend(Skeleton.ModelNode))
        {
            var track = clip.AddTrack(skeleton.PathOf(bone));
            track.Rotations = [.. keys.Select(k => new RotationKey(k.At * Length,
                k.Pose.Turns.TryGetValue(bone, out var e) ? Rotation.Euler(e.X, e.Y, e.Z) : Rotation.Identity))];
            if (shifted.Contains(bone))
            {
                var rest = skeleton.Rest(bone);
                track.Positions = [.. keys.Select(k => new Vector3Key(k.At * Length, rest + (k.Pose.Shifts.TryGetValue(bone, out var s) ? s : Vector3.Zero)))];
            }
            if (scaled.Contains(bone))
                track.Scales = [.. keys.Select(k => new Vector3Key(k.At * Length, k.Pose.Scales.TryGetValue(bone, out var s) ? s : Vector3.One))];
        }
        return clip;
    }
}
