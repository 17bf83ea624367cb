using Qirvane.Engine.Maths;

namespace Qirvane.Game.Combat.Damage;

/// <summary>The area search that skills and counter-attacks share: units within a range and an angle of a facing.</summary>
public static class CombatTargets
{
    /// <summary>
    /// Fills <paramref name="result"/> with the active, living units of <paramref name="candidates"/> (other than
    /// <paramref name="except"/>) within <paramref name="fRange"/> of <paramref name="vCentre"/> and within
    /// <paramref name="fAngle"/> degrees of <paramref name="vDir"/>, measured flat.
    /// </summary>
    public static void FindNearUnits(IReadOnlyList<ICombatUnit>? candidates, Vector3 vCentre, Vector3 vDir, float fRange, float fAngle,
        ICombatUnit? except, List<ICombatUnit> result)
    {
        result.Clear();
        if (candidates is null) return;
        var facing = new Vector3(vDir.X, 0f, vDir.Z);
        foreach (var unit in candidates)
        {
            if (ReferenceEquals(unit, except) || !unit.IsActive() || unit.IsDead()) continue;
            var offset = unit.GetPosition() - vCentre;
            offset.Y = 0f;
            if (offset.Length > fRange) continue;
            // A unit standing on the centre is in every direction.
            if (offset.LengthSquared > Vector3.Epsilon && Vector3.Angle(facing, offset) > fAngle) continue;
            result.Add(unit);
        }
    }

    /// <summary>Flat distance between two units.</summary>
    public static float GetDistanceUnit(ICombatUnit a, ICombatUnit b)
    {
        var offset = a.GetPosition() - b.GetPosition();
        offset.Y = 0f;
        return offset.Length;
    }
}
