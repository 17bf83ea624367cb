/*
 * Draws points, directions and items from one shared generator and lays out centred rows. The list
 * and stack pickers without weights both end in PickInto; the weighted list picker calls the
 * weighted Random once per pick, and the dictionary picker draws on its own copy of the values.
 * With bOverlap the same entry can come up again. Without it picks leave a working copy, so the
 * caller's collection is not changed, and asking for more than there is pads the result with
 * default values.
 */
using Qirvane.Engine.Maths;

namespace Qirvane.Game.Foundation;

/// <summary>Random positions and directions, centred row layout, and random pickers over the shared generator.</summary>
public static partial class QuorinFunction
{
    /// <summary>
    /// Looked up at each use, so every draw here advances the same sequence that other users of the
    /// shared generator read from.
    /// </summary>
    static RandomSource Dice => RandomSource.Shared;

    /// <summary>
    /// The point lies on the rim, not inside the circle. Both bounds are integers and the upper one
    /// is excluded, so the angle is a whole degree from 0 to 359.
    /// </summary>
    public static Vector3 GetRandomRoundPosition3D(Vector3 vCenter, float fRadius) =>
        vCenter + Rotation.AngleAxis(Dice.Range(0, 360), Vector3.Up) * Vector3.Forward * fRadius;

    /// <summary>
    /// Takes two draws, the radius first and then the angle, which matters where a sequence has to
    /// be repeatable.
    /// </summary>
    public static Vector3 GetRandomRoundPosition3D(Vector3 vCenter, float fMinRadius, float fMaxRadius) =>
        GetRandomRoundPosition3D(vCenter, Dice.Range(fMinRadius, fMaxRadius));

    public static Vector3 GetRandomRoundPosition2D(Vector3 vCenter, float fRadius) =>
        vCenter + Rotation.AngleAxis(Dice.Range(0, 360), Vector3.Forward) * Vector3.Up * fRadius;

    public static Vector3 GetRandomRoundDirection2D(Vector3 vCenter, int nMinAngle, int nMaxAngle) =>
        Rotation.AngleAxis(Dice.Range(nMinAngle, nMaxAngle), Vector3.Forward) * Vector3.Up;

    /// <summary>
    /// fX and fY are half extents: the box is 2 * fX wide and 2 * fY high, and Z stays that of the
    /// centre.
    /// </summary>
    public static Vector3 GetRandomBoxPosition2D(Vector3 vCenter, float fX, float fY) =>
        new(Dice.Range(vCenter.X - fX, vCenter.X + fX), Dice.Range(vCenter.Y - fY, vCenter.Y + fY), vCenter.Z);

    /// <summary>
    /// Splits the full turn into nFullCount equal steps, so index 2 of 8 turns the base direction
    /// by 90 degrees. nFullCount must not be 0.
    /// </summary>
    public static Vector3 GetRoundDirection(int nIndex, int nFullCount, Vector3 vBaseDir) =>
        Rotation.AngleAxis(360f / nFullCount * nIndex, Vector3.Up) * vBaseDir;

    public static Vector3 GetRoundDirection(int nIndex, int nFullCount) => GetRoundDirection(nIndex, nFullCount, Vector3.Forward);

    /// <summary>Offset of item i (0-based from the left) in a row of n items spaced by the gap and centred on 0.</summary>
    public static float GetPosForCenterSort(int nFullCount, int nCurCountFromLeft, float fGap)
    {
        var half = nFullCount / 2;
        // An odd row has its middle item on 0: three items with gap 10 give -10, 0 and 10.
        if (nFullCount % 2 == 1) return nCurCountFromLeft * fGap - half * fGap;
        // An even row has 0 midway between the two middle items, hence the half gap: four items
        // with gap 10 give -15, -5, 5 and 15.
        return nCurCountFromLeft * fGap - (fGap / 2f + (half - 1) * fGap);
    }

    /// <summary>
    /// For a value type the default from an empty list looks the same as a real entry, such as 0.
    /// </summary>
    public static T? Random<T>(T[]? list) => list is null || list.Length == 0 ? default : list[Dice.Range(0, list.Length)];

    /// <summary>
    /// A weighted pick: r from [0, sum), then the first position whose running total reaches r (at least, not above),
    /// so r = 0 picks the first element whatever its weight.
    /// </summary>
    public static T? Random<T>(T[]? list, int[]? weight, ref int rtWeight)
    {
        // rtWeight is written only on a successful pick, so after a default result it still holds
        // the caller's earlier value.
        if (list is null || weight is null || weight.Length == 0 || list.Length == 0) return default;
        var sum = 0;
        // Weights beyond the end of the list count in the sum too. With one item and weights 1 and
        // 9, a draw of 2 or more reaches no item and gives default.
        foreach (var w in weight) sum += w;
        var r = Dice.Range(0, sum);
        var total = 0;
        for (var i = 0; i < weight.Length && i < list.Length; i++)
        {
            total += weight[i];
            if (total >= r)
            {
                rtWeight = weight[i];
                return list[i];
            }
        }
        return default;
    }

    /// <summary>
    /// Appends to listRandom without emptying it first.
    /// </summary>
    public static void RandomList<T>(int nCount, T[]? list, List<T?> listRandom, bool bOverlap) =>
        PickInto(nCount, list, listRandom.Add, bOverlap);

    public static List<T?> RandomList<T>(int nCount, T[]? list, bool bOverlap)
    {
        var picks = new List<T?>();
        RandomList(nCount, list, picks, bOverlap);
        return picks;
    }

    /// <summary>As <see cref="RandomList{T}(int, T[], List{T}, bool)"/>, pushing each pick so the last one is on top.</summary>
    public static void RandomStack<T>(int nCount, T[]? list, Stack<T?> stackRandom, bool bOverlap) =>
        PickInto(nCount, list, stackRandom.Push, bOverlap);

    /// <summary>
    /// Taking the add step as a delegate lets the list and the stack share one drawing routine.
    /// </summary>
    static void PickInto<T>(int nCount, T[]? list, Action<T?> add, bool bOverlap)
    {
        if (nCount <= 0 || list is null || list.Length == 0) return;
        if (bOverlap)
        {
            for (var i = 0; i < nCount; i++) add(Random(list));
            return;
        }
        var working = new List<T>(list);
        for (var i = 0; i < nCount; i++)
        {
            if (working.Count == 0)
            {
                // Keeps the output at nCount entries: five picks from three items give three items
                // and two defaults.
                add(default);
                continue;
            }
            var pick = working[Dice.Range(0, working.Count)];
            add(pick);
            working.Remove(pick);
        }
    }

    public static void RandomList<T>(int nCount, T[]? list, int[]? weight, List<T?> listRandom, bool bOverlap)
    {
        // Weights are not checked here: with null or empty weights each pick comes back as
        // default, and nCount defaults are added.
        if (nCount <= 0 || list is null || list.Length == 0) return;
        var picked = 0;
        if (bOverlap)
        {
            for (var i = 0; i < nCount; i++) listRandom.Add(Random(list, weight, ref picked));
            return;
        }
        var elements = new List<T>(list);
        var weights = weight is null ? [] : new List<int>(weight);
        for (var i = 0; i < nCount; i++)
        {
            // Random reads item and weight by the same index, so both lists are copied out afresh
            // after each removal.
            var pick = Random([.. elements], [.. weights], ref picked);
            listRandom.Add(pick);
            if (pick is not null) elements.Remove(pick);
            // The first equal weight goes, which may belong to another element when weights repeat.
            weights.Remove(picked);
        }
    }

    public static List<T?> RandomList<T>(int nCount, T[]? list, int[]? weight, bool bOverlap)
    {
        var picks = new List<T?>();
        RandomList(nCount, list, weight, picks, bOverlap);
        return picks;
    }

    public static List<T?> RandomList<T>(int nCount, Dictionary<int, T>? dic, bool bOverlap)
    {
        var picks = new List<T?>();
        // A missing or empty dictionary gives an empty list, without the default padding used once
        // the values run out.
        if (nCount <= 0 || dic is null || dic.Count == 0) return picks;
        var values = new List<T>(dic.Values);
        if (bOverlap)
        {
            for (var i = 0; i < nCount; i++) picks.Add(values[Dice.Range(0, values.Count)]);
            return picks;
        }
        for (var i = 0; i < nCount; i++)
        {
            if (values.Count == 0)
            {
                picks.Add(default);
                continue;
            }
            var at = Dice.Range(0, values.Count);
            picks.Add(values[at]);
            values.RemoveAt(at);
        }
        return picks;
    }
}
