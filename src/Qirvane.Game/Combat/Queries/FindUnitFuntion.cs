/*
 * Answers which units lie near, far, within range or within a cone, for targeting and similar
 * choices. The public methods come in pairs, one around a point and one around an owner, and both
 * feed the private Near, Far and InRange, which share the filter Passes. The cone forms narrow the
 * list from InRange, and the sorted forms order it last. Both steps work in place, which is
 * possible because InRange builds a new list for each call.
 */
using Qirvane.Engine.Maths;
using Qirvane.Game.Combat.Units;
using Qirvane.Game.Foundation;

namespace Qirvane.Game.Combat.Queries;

/// <summary>
/// Spatial queries over a caller's list of units, around a point or around an owner unit (whose radius then counts
/// too). Inputs are never changed; list forms answer a new list.
/// </summary>
public static class FindUnitFuntion
{
    /// <summary>
    /// Without an owner neither the self exclusion nor the type exclusion applies, and a type mask
    /// of 0 excludes no type. Letting dead units through does not waive bOnlyActive: a dead unit
    /// that is also inactive still fails when that is set.
    /// </summary>
    static bool Passes(Unit unit, Unit? owner, List<Unit>? listUnitExcept, int nExceptType, bool bExceptMe, bool bOnlyActive, bool bWithDeath)
    {
        if (owner is not null && bExceptMe && ReferenceEquals(unit, owner)) return false;
        if (listUnitExcept is not null && listUnitExcept.Contains(unit)) return false;
        if (owner is not null && nExceptType != 0 && BitwiseOperation.CheckBitSet(nExceptType, (int)unit.GetUnitType())) return false;
        if (unit.IsDead() && !bWithDeath) return false;
        if (bOnlyActive && !unit.IsActive()) return false;
        return true;
    }

    static Unit? Near(List<Unit>? listData, Vector3 vPos, float fOwnerRadius, Unit? owner, float fInRange, List<Unit>? listUnitExcept,
        int nExceptType, bool bExceptMe, bool bOnlyActive, bool bWithDeath)
    {
        if (listData is null) return null;
        var bound = fInRange;
        Unit? best = null;
        foreach (var unit in listData)
        {
            if (!Passes(unit, owner, listUnitExcept, nExceptType, bExceptMe, bOnlyActive, bWithDeath)) continue;
            var d = Vector3.Distance(unit.GetPosition(), vPos);
            // The range is measured to the edges: with range 10 and no owner, a unit of radius 1
            // at 10.5 passes, since 9.5 is below 10. A gap of exactly 10 fails here, while InRange
            // accepts it.
            if (bound > d - unit.GetColRadius() - fOwnerRadius)
            {
                best = unit;
                bound = d;
            }
        }
        return best;
    }

    /// <summary>
    /// Gives null for a null list or when no unit qualifies.
    /// </summary>
    static Unit? Far(List<Unit>? listData, Vector3 vPos, float fOwnerRadius, Unit? owner, float fInRange, List<Unit>? listUnitExcept,
        int nExceptType, bool bExceptMe, bool bOnlyActive, bool bWithDeath)
    {
        if (listData is null) return null;
        var bound = 0f;
        Unit? best = null;
        foreach (var unit in listData)
        {
            if (!Passes(unit, owner, listUnitExcept, nExceptType, bExceptMe, bOnlyActive, bWithDeath)) continue;
            var d = Vector3.Distance(unit.GetPosition(), vPos);
            // Unlike in Near, the range applies to the centre distance, so a unit of radius 1 at
            // 10.5 is outside range 10. The gap between the edges must also be above zero, so a
            // unit that touches or overlaps the owner is never the answer.
            if (fInRange >= d && bound < d - unit.GetColRadius() - fOwnerRadius)
            {
                best = unit;
                bound = d;
            }
        }
        return best;
    }

    static List<Unit> InRange(List<Unit>? listData, Vector3 vPos, float fOwnerRadius, Unit? owner, float fInRange, List<Unit>? listUnitExcept,
        int nExceptType, bool bExceptMe, bool bOnlyActive, bool bWithDeath)
    {
        // A null list gives an empty result, never null, so the cone and sort steps need no check.
        // Units keep the order of the input.
        var list = new List<Unit>();
        if (listData is null) return list;
        foreach (var unit in listData)
        {
            if (!Passes(unit, owner, listUnitExcept, nExceptType, bExceptMe, bOnlyActive, bWithDeath)) continue;
            // The gap between edges may equal the range: owner radius 1, unit radius 0.5 and range
            // 5 reach centres up to 6.5 apart.
            if (fInRange >= Vector3.Distance(unit.GetPosition(), vPos) - unit.GetColRadius() - fOwnerRadius) list.Add(unit);
        }
        return list;
    }

    static List<Unit> Cone(List<Unit> list, Vector3 vOrigin, Vector3 vDir, float fInAngle, Unit? skip)
    {
        // An angle of 0 means no cone at all, not an empty one, and 360 or more is the full
        // circle; both keep the whole list.
        if (fInAngle == 0f || fInAngle >= 360f) return list;
        for (var i = list.Count - 1; i >= 0; i--)
        {
            if (skip is not null && ReferenceEquals(list[i], skip)) continue;
            var to = (list[i].GetPosition() - vOrigin).Normalized;
            // A unit exactly at the origin has no direction and counts as straight ahead, so it is
            // kept.
            var angle = to.LengthSquared == 0f ? 0f : Vector3.Angle(vDir, to);
            // The angle is the full width of the cone: 90 keeps units up to 45 to either side, the
            // limit included. Only the unit's centre is judged, so a wide body reaching into the
            // cone does not count.
            if (angle > fInAngle / 2f) list.RemoveAt(i);
        }
        return list;
    }

    /// <summary>
    /// Orders by centre distance, nearest first, without regard to radii. List.Sort is not stable,
    /// so units at equal distance may come out in either order.
    /// </summary>
    static List<Unit> Sort(List<Unit> list, Vector3 vPos)
    {
        list.Sort(new DistanceOrder(vPos).Compare);
        return list;
    }

    /// <summary>
    /// The point form has no owner: radius 0, no unit left out as oneself, and no type excluded.
    /// The other point forms follow the same rule.
    /// </summary>
    public static Unit? GetFindNearUnit(List<Unit>? listData, Vector3 vPos, float fInRange, List<Unit>? listUnitExcept, bool bOnlyActive, bool bWithDeath) =>
        Near(listData, vPos, 0f, null, fInRange, listUnitExcept, 0, false, bOnlyActive, bWithDeath);

    /// <summary>
    /// The owner must not be null, as its position and radius are read at once. Its radius extends
    /// the reach, here and in the range lists.
    /// </summary>
    public static Unit? GetFindNearUnit(List<Unit>? listData, Unit ownerUnit, float fInRange, List<Unit>? listUnitExcept, int nExceptType,
        bool bExceptMe, bool bOnlyActive, bool bWithDeath) =>
        Near(listData, ownerUnit.GetPosition(), ownerUnit.GetColRadius(), ownerUnit, fInRange, listUnitExcept, nExceptType, bExceptMe, bOnlyActive, bWithDeath);

    public static List<Unit> GetFindNearUnits(List<Unit>? listData, Vector3 vPos, float fInRange, List<Unit>? listUnitExcept, bool bOnlyActive, bool bWithDeath) =>
        InRange(listData, vPos, 0f, null, fInRange, listUnitExcept, 0, false, bOnlyActive, bWithDeath);

    public static List<Unit> GetFindNearUnits(List<Unit>? listData, Unit ownerUnit, float fInRange, List<Unit>? listUnitExcept, int nExceptType,
        bool bExceptMe, bool bOnlyActive, bool bWithDeath) =>
        InRange(listData, ownerUnit.GetPosition(), ownerUnit.GetColRadius(), ownerUnit, fInRange, listUnitExcept, nExceptType, bExceptMe, bOnlyActive, bWithDeath);

    public static List<Unit> GetFindNearUnitsInAngle(List<Unit>? listData, Vector3 vPos, Vector3 vDir, float fInRange, float fInAngle,
        List<Unit>? listUnitExcept, bool bOnlyActive, bool bWithDeath) =>
        Cone(GetFindNearUnits(listData, vPos, fInRange, listUnitExcept, bOnlyActive, bWithDeath), vPos, vDir, fInAngle, null);

    /// <summary>
    /// The cone opens from the owner's centre, while the range before it is measured from the
    /// owner's edge.
    /// </summary>
    public static List<Unit> GetFindNearUnitsInAngle(List<Unit>? listData, Unit ownerUnit, Vector3 vDir, float fInRange, float fInAngle,
        List<Unit>? listUnitExcept, int nExceptType, bool bExceptMe, bool bOnlyActive, bool bWithDeath) =>
        Cone(GetFindNearUnits(listData, ownerUnit, fInRange, listUnitExcept, nExceptType, bExceptMe, bOnlyActive, bWithDeath),
            ownerUnit.GetPosition(), vDir, fInAngle, bExceptMe ? ownerUnit : null);

    public static List<Unit> GetSortFindNearUnits(List<Unit>? listData, Vector3 vPos, float fInRange, List<Unit>? listUnitExcept, bool bOnlyActive, bool bWithDeath) =>
        Sort(GetFindNearUnits(listData, vPos, fInRange, listUnitExcept, bOnlyActive, bWithDeath), vPos);

    public static List<Unit> GetSortFindNearUnits(List<Unit>? listData, Unit ownerUnit, float fInRange, List<Unit>? listUnitExcept, int nExceptType,
        bool bExceptMe, bool bOnlyActive, bool bWithDeath) =>
        Sort(GetFindNearUnits(listData, ownerUnit, fInRange, listUnitExcept, nExceptType, bExceptMe, bOnlyActive, bWithDeath), ownerUnit.GetPosition());

    public static List<Unit> GetSortFindNearUnitsInAngle(List<Unit>? listData, Vector3 vPos, Vector3 vDir, float fInRange, float fInAngle,
        List<Unit>? listUnitExcept, bool bOnlyActive, bool bWithDeath) =>
        Sort(GetFindNearUnitsInAngle(listData, vPos, vDir, fInRange, fInAngle, listUnitExcept, bOnlyActive, bWithDeath), vPos);

    /// <summary>
    /// Range, cone and sort run in this order, so only units that stay in the cone are sorted.
    /// </summary>
    public static List<Unit> GetSortFindNearUnitsInAngle(List<Unit>? listData, Unit ownerUnit, Vector3 vDir, float fInRange, float fInAngle,
        List<Unit>? listUnitExcept, int nExceptType, bool bExceptMe, bool bOnlyActive, bool bWithDeath) =>
        Sort(GetFindNearUnitsInAngle(listData, ownerUnit, vDir, fInRange, fInAngle, listUnitExcept, nExceptType, bExceptMe, bOnlyActive, bWithDeath),
            ownerUnit.GetPosition());

    public static Unit? GetFindFarUnit(List<Unit>? listData, Vector3 vPos, float fInRange, List<Unit>? listUnitExcept, bool bOnlyActive, bool bWithDeath) =>
        Far(listData, vPos, 0f, null, fInRange, listUnitExcept, 0, false, bOnlyActive, bWithDeath);

    /// <summary>
    /// The owner's radius does not extend the range here; it only raises the least distance. With
    /// radii 1 and 0.5 a unit's centre must be more than 1.5 away.
    /// </summary>
    public static Unit? GetFindFarUnit(List<Unit>? listData, Unit ownerUnit, float fInRange, List<Unit>? listUnitExcept, int nExceptType,
        bool bExceptMe, bool bOnlyActive, bool bWithDeath) =>
        Far(listData, ownerUnit.GetPosition(), ownerUnit.GetColRadius(), ownerUnit, fInRange, listUnitExcept, nExceptType, bExceptMe, bOnlyActive, bWithDeath);

    /// <summary>
    /// Gap between the edges, negative when the two overlap: centres 3 apart with radii 1 and 2.5
    /// give -0.5.
    /// </summary>
    public static float GetDistanceUnit(Unit a, Unit b) => Vector3.Distance(a.GetPosition(), b.GetPosition()) - a.GetColRadius() - b.GetColRadius();

    /// <summary>
    /// Holds the reference point for Sort, so that both units of a comparison are measured from the
    /// same place.
    /// </summary>
    sealed class DistanceOrder(Vector3 vPos)
    {
        public int Compare(Unit a, Unit b) =>
            Vector3.Distance(a.GetPosition(), vPos).CompareTo(Vector3.Distance(b.GetPosition(), vPos)) switch { < 0 => -1, > 0 => 1, _ => 0 };
    }
}
