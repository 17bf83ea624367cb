using Qirvane.Engine.Maths;

namespace Qirvane.ContentBuild.Kit.Units;

/// <summary>
/// What one unit looks like on its plan's skeleton: its size, the shapes drawn on each bone, bones moved to fit its
/// proportions, extra named points, and which motions its attack and skills play.
/// </summary>
public sealed class UnitLook(BodyRig rig, float size = 1f)
{
    readonly Dictionary<string, ShapeMesh> m_parts = new(StringComparer.Ordinal);

    public BodyRig Rig { get; } = rig;

    /// <summary>The scale of the model node: bosses are larger.</summary>
    public float Size { get; set; } = size;

    /// <summary>Rest positions that differ from the plan's, for bones no clip shifts (shoulders, legs, ears).</summary>
    public Dictionary<string, Vector3> Places { get; } = new(StringComparer.Ordinal);

    /// <summary>Named empty nodes: equipment points, muzzles, trail ends; a bone and a place in its space.</summary>
    public List<(string Name, string Bone, Vector3 At)> Points { get; } = [];

    /// <summary>The motion of the normal attack (every attack of a single-attack unit).</summary>
    public MotionKind Attack { get; set; } = MotionKind.Attack1;

    /// <summary>The motions of a combo's attacks in order.</summary>
    public MotionKind[] Combo { get; set; } = [MotionKind.Attack1, MotionKind.Attack2, MotionKind.Attack3];

    /// <summary>The motions of the skill states in order; skills past the end play the last.</summary>
    public MotionKind[] Skills { get; set; } = [MotionKind.Slam, MotionKind.CastUp];

    /// <summary>A weapon grown on the hand (claws, a club): its point gets a weapon trail, listed as an equipment point.</summary>
    public bool BuiltInWeapon { get; set; }

    public IReadOnlyDictionary<string, ShapeMesh> Parts => m_parts;

    /// <summary>The shapes of a bone, to draw more on.</summary>
    public ShapeMesh On(string bone)
    {
        if (!Rig.Skeleton.Has(bone)) throw new ArgumentException($"Plan {Rig.Plan} has no bone '{bone}'.");
        if (!m_parts.TryGetValue(bone, out var mesh)) m_parts[bone] = mesh = new ShapeMesh();
        return mesh;
    }

    public UnitLook Place(string bone, float x, float y, float z)
    {
        Places[bone] = new Vector3(x, y, z);
        return this;
    }

    public UnitLook Point(string name, string bone, float x, float y, float z)
    {
        Points.Add((name, bone, new Vector3(x, y, z)));
        return this;
    }

    public UnitLook WithAttack(MotionKind attack)
    {
        Attack = attack;
        return this;
    }

    public MotionKind SkillMotion(int index) => Skills.Length == 0 ? MotionKind.Roar : Skills[Math.Min(index, Skills.Length - 1)];
}
