using Qirvane.Engine.Core;
using Qirvane.Engine.Maths;

namespace Qirvane.Engine.Animation;

/// <summary>Binds a clip's tracks to the transforms below an object and writes sampled poses into them.</summary>
static class ClipPose
{
    /// <summary>One transform per track, null where the bone is missing (a missing bone is skipped, not an error).</summary>
    public static Transform?[] Bind(TransformClip clip, Transform root)
    {
        var bound = new Transform?[clip.Tracks.Count];
        for (var i = 0; i < bound.Length; i++)
        {
            var path = clip.Tracks[i].Path;
            bound[i] = path.Length == 0 ? root : root.Find(path);
        }
        return bound;
    }

    /// <summary>
    /// Writes the clip at <paramref name="time"/> into the bound bones, moving each from its present pose by
    /// <paramref name="weight"/> (1 replaces it). The root track is left out when <paramref name="skipRoot"/> is set.
    /// </summary>
    public static void Apply(TransformClip clip, Transform?[] bound, float time, float weight, bool skipRoot)
    {
        var tracks = clip.Tracks;
        for (var i = 0; i < bound.Length; i++)
        {
            var bone = bound[i];
            var track = tracks[i];
            if (bone is null || (skipRoot && track.IsRoot)) continue;
            if (track.Positions is { Length: > 0 } positions)
            {
                var value = BoneTrack.Sample(positions, time);
                bone.LocalPosition = weight >= 1f ? value : Vector3.LerpUnclamped(bone.LocalPosition, value, weight);
            }
            if (track.Rotations is { Length: > 0 } rotations)
            {
                var value = BoneTrack.Sample(rotations, time);
                bone.LocalRotation = weight >= 1f ? value : Rotation.Slerp(bone.LocalRotation, value, weight);
            }
            if (track.Scales is { Length: > 0 } scales)
            {
                var value = BoneTrack.Sample(scales, time);
                bone.LocalScale = weight >= 1f ? value : Vector3.LerpUnclamped(bone.LocalScale, value, weight);
            }
        }
    }

    /// <summary>
    /// How far the clip's root moves, in the object's own frame, between two play times. Looping clips carry their
    /// whole-cycle offset on, so a walk cycle keeps walking.
    /// </summary>
    public static void RootDelta(TransformClip clip, bool loop, float from, float to, out Vector3 move, out Rotation turn)
    {
        move = Vector3.Zero;
        turn = Rotation.Identity;
        if (to <= from) return;
        var tracks = clip.Tracks;
        for (var i = 0; i < tracks.Count; i++)
        {
            var track = tracks[i];
            if (!track.IsRoot) continue;
            if (track.Positions is { Length: > 0 } positions)
                move = RootPosition(clip, loop, positions, to) - RootPosition(clip, loop, positions, from);
            if (track.Rotations is { Length: > 0 } rotations)
                turn = RootTurn(clip, loop, rotations, from, to);
            return;
        }
    }

    static Vector3 RootPosition(TransformClip clip, bool loop, Vector3Key[] keys, float time)
    {
        if (!loop || clip.Length <= 0f) return BoneTrack.Sample(keys, MathF.Min(time, MathF.Max(clip.Length, 0f)));
        var cycles = MathF.Floor(time / clip.Length);
        var cycle = BoneTrack.Sample(keys, clip.Length) - BoneTrack.Sample(keys, 0f);
        return BoneTrack.Sample(keys, time - cycles * clip.Length) + cycle * cycles;
    }

    static Rotation RootTurn(TransformClip clip, bool loop, RotationKey[] keys, float from, float to)
    {
        if (!loop || clip.Length <= 0f)
        {
            var end = MathF.Max(clip.Length, 0f);
            return Rotation.Inverse(BoneTrack.Sample(keys, MathF.Min(from, end))) * BoneTrack.Sample(keys, MathF.Min(to, end));
        }
        var a = from % clip.Length;
        var b = to % clip.Length;
        var wraps = (int)(MathF.Floor(to / clip.Length) - MathF.Floor(from / clip.Length));
        if (wraps <= 0) return Rotation.Inverse(BoneTrack.Sample(keys, a)) * BoneTrack.Sample(keys, b);
        // Across the end of the cycle: the rest of this pass, then the start of the next.
        var cycle = Rotation.Inverse(BoneTrack.Sample(keys, 0f)) * BoneTrack.Sample(keys, clip.Length);
        var turn = Rotation.Inverse(BoneTrack.Sample(keys, a)) * BoneTrack.Sample(keys, clip.Length);
        for (var i = 1; i < wraps && i < 8; i++) turn *= cycle;
        return turn * Rotation.Inverse(BoneTrack.Sample(keys, 0f)) * BoneTrack.Sample(keys, b);
    }
}
