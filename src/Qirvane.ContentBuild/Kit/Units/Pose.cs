using Qirvane.Engine.Maths;

namespace Qirvane.ContentBuild.Kit.Units;

/// <summary>
/// One key of a motion: bone turns as Euler angles in degrees (pitch, yaw, roll: a positive pitch leans an upright
/// bone forward and swings a hanging one back; a positive roll tips an upright bone to the left), shifts from the rest
/// position and scales. A bone a pose leaves out is at rest.
/// </summary>
public sealed class Pose
{
    public Dictionary<string, Vector3> Turns { get; } = new(StringComparer.Ordinal);

    public Dictionary<string, Vector3> Shifts { get; } = new(StringComparer.Ordinal);

    public Dictionary<string, Vector3> Scales { get; } = new(StringComparer.Ordinal);

    public Pose R(string bone, float pitch, float yaw = 0f, float roll = 0f)
    {
        Turns[bone] = new Vector3(pitch, yaw, roll);
        return this;
    }

    public Pose M(string bone, float x, float y, float z)
    {
        Shifts[bone] = new Vector3(x, y, z);
        return this;
    }

    public Pose S(string bone, float x, float y, float z)
    {
        Scales[bone] = new Vector3(x, y, z);
        return this;
    }

    /// <summary>This pose with another laid over it: the other's bones win.</summary>
    public Pose With(Pose other)
    {
        var pose = Copy();
        foreach (var (k, v) in other.Turns) pose.Turns[k] = v;
        foreach (var (k, v) in other.Shifts) pose.Shifts[k] = v;
        foreach (var (k, v) in other.Scales) pose.Scales[k] = v;
        return pose;
    }

    public Pose Copy()
    {
        var pose = new Pose();
        foreach (var (k, v) in Turns) pose.Turns[k] = v;
        foreach (var (k, v) in Shifts) pose.Shifts[k] = v;
        foreach (var (k, v) in Scales) pose.Scales[k] = v;
        return pose;
    }
}
