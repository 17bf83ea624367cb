using Qirvane.Engine.Maths;

namespace Qirvane.Game.Combat.Damage;

/// <summary>
/// The unit searches that skills and counter-attacks share, measured the way the unit queries measure: flat, and from
/// the edge of each collision circle rather than from the centre.
/// </summary>
public static class CombatTargets
{
    /// <summary>
    /// Fills <paramref name="result"/>, in list order, with the active, living units of <paramref name="candidates"/>
    /// (other than <paramref name="except"/>) whose edge lies within <paramref name="fRange"/> of the circle of
    /// <paramref name="fCentreRadius"/> around <paramref name="vCentre"/>, and within half of <paramref name="fAngle"/>
    /// degrees either side of <paramref name="vDir"/>; an angle of 0 or of a full turn and more takes every direction.
    /// </summary>
    public static void FindNearUnits(IReadOnlyList<ICombatUnit>? candidates, Vector3 vCentre, Vector3 vDir, float fRange, float fAngle,
        ICombatUnit? except, List<ICombatUnit> result, float fCentreRadius = 0f)
    {
        result.Clear();
        if (candidates is null) return;
        var facing = new Vector3(vDir.X, 0f, vDir.Z);
        var useAngle = fAngle != 0f && fAngle < 360f;
        foreach (var unit in candidates)
        {
            if (ReferenceEquals(unit, except) || !unit.IsActive() || unit.IsDead()) continue;
            var offset = Flat(unit.GetPosition() - vCentre);
            if (fRange < offset.Length - unit.GetColRadius() - fCentreRadius) continue;
            // A unit standing on the centre is in every direction.
            if (useAngle && offset.LengthSquared > Vector3.Epsilon && Vector3.Angle(facing, offset) > fAngle * 0.5f) continue;
            result.Add(unit);
        }
    }

    /// <summary>
    /// The nearest active, living enemy of <paramref name="owner"/> within <paramref name="fRange"/> of its edge. As the
    /// unit queries do, a later unit wins when its edge distance is below the centre distance of the best so far.
    /// </summary>
    public static ICombatUnit? FindNearUnit(IReadOnlyList<ICombatUnit>? candidates, ICombatUnit owner, float fRange)
    {
        if (candidates is null) return null;
        ICombatUnit? best = null;
        var bound = fRange;
        foreach (var unit in candidates)
        {
            if (ReferenceEquals(unit, owner) || !unit.IsActive() || unit.IsDead()) continue;
            var d = GetCentreDistance(owner, unit);
            if (bound <= d - unit.GetColRadius() - owner.GetColRadius()) continue;
            best = unit;
            bound = d;
        }
        return best;
    }

    /// <summary>The gap between two units' collision circles, measured flat; negative when they overlap.</summary>
    public static float GetDistanceUnit(ICombatUnit a, ICombatUnit b) => GetCentreDistance(a, b) - a.GetColRadius() - b.GetColRadius();

    /// <summary>Flat distance between two units' positions.</summary>
    public static float GetCentreDistance(ICombatUnit a, ICombatUnit b) => Flat(a.GetPosition() - b.GetPosition()).Length;

    static Vector3 Flat(Vector3 v) => new(v.X, 0f, v.Z);
}
