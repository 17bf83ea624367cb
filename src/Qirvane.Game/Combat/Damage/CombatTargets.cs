using Qirvane.Engine.Maths;

namespace Qirvane.Game.Combat.Damage;

/// <summary>
/// The unit searches that skills, projectiles and counter-attacks share, measured the way the unit queries measure:
/// straight-line distances, taken from the edge of each collision circle rather than from the centre.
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
        var useAngle = fAngle != 0f && fAngle < 360f;
        foreach (var unit in candidates)
        {
            if (ReferenceEquals(unit, except) || !unit.IsActive() || unit.IsDead()) continue;
            var offset = unit.GetPosition() - vCentre;
            if (fRange < offset.Length - unit.GetColRadius() - fCentreRadius) continue;
            // A unit standing on the centre is in every direction.
            if (useAngle && offset.LengthSquared > Vector3.Epsilon && Vector3.Angle(vDir, offset) > fAngle * 0.5f) continue;
            result.Add(unit);
        }
    }

    /// <summary>The nearest active, living unit other than <paramref name="owner"/> within <paramref name="fRange"/> of the owner's edge.</summary>
    public static ICombatUnit? FindNearUnit(IReadOnlyList<ICombatUnit>? candidates, ICombatUnit owner, float fRange) =>
        FindNearUnit(candidates, owner.GetPosition(), owner.GetColRadius(), owner, fRange);

    /// <summary>
    /// The nearest active, living unit within <paramref name="fRange"/> of the circle of <paramref name="fCentreRadius"/>
    /// around <paramref name="vCentre"/>. As the unit queries do, a later unit wins when its edge distance is below the
    /// centre distance of the best so far.
    /// </summary>
    public static ICombatUnit? FindNearUnit(IReadOnlyList<ICombatUnit>? candidates, Vector3 vCentre, float fCentreRadius, ICombatUnit? except,
        float fRange)
    {
        if (candidates is null) return null;
        ICombatUnit? best = null;
        var bound = fRange;
        for (var i = 0; i < candidates.Count; i++)
        {
            var unit = candidates[i];
            if (ReferenceEquals(unit, except) || !unit.IsActive() || unit.IsDead()) continue;
            var d = Vector3.Distance(unit.GetPosition(), vCentre);
            if (bound <= d - unit.GetColRadius() - fCentreRadius) continue;
            best = unit;
            bound = d;
        }
        return best;
    }

    /// <summary>The gap between two units' collision circles; negative when they overlap.</summary>
    public static float GetDistanceUnit(ICombatUnit a, ICombatUnit b) => GetCentreDistance(a, b) - a.GetColRadius() - b.GetColRadius();

    /// <summary>Distance between two units' positions.</summary>
    public static float GetCentreDistance(ICombatUnit a, ICombatUnit b) => Vector3.Distance(a.GetPosition(), b.GetPosition());
}
