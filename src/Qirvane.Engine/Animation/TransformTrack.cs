using Qirvane.Engine.Core;
using Qirvane.Engine.Maths;

namespace Qirvane.Engine.Animation;

/// <summary>
/// Moves a transform along keys: the player's own object for an empty path, else the child at that path, or a
/// transform given directly. Keys are local to the moved transform's parent.
/// </summary>
public sealed class TransformTrack(string path = "") : CutsceneTrack
{
    public string Path { get; } = path;

    /// <summary>Drives this transform instead of the one found by path.</summary>
    public Transform? Target { get; set; }

    public Vector3Key[]? Positions { get; set; }

    public RotationKey[]? Rotations { get; set; }

    public override double EndTime
    {
        get
        {
            var end = 0f;
            if (Positions is { Length: > 0 } p) end = MathF.Max(end, p[^1].Time);
            if (Rotations is { Length: > 0 } r) end = MathF.Max(end, r[^1].Time);
            return end;
        }
    }

    public override void Evaluate(double time, Transform owner)
    {
        var target = Target ?? (Path.Length == 0 ? owner : owner.Find(Path));
        if (target is null) return;
        var t = (float)time;
        if (Positions is { Length: > 0 } positions) target.LocalPosition = BoneTrack.Sample(positions, t);
        if (Rotations is { Length: > 0 } rotations) target.LocalRotation = BoneTrack.Sample(rotations, t);
    }
}
