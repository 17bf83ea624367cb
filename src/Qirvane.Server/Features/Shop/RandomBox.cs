using System.Text.Json.Nodes;
using Qirvane.DesignData.Engine;
using Qirvane.DesignData.Tables;
using Qirvane.Server.Design;

namespace Qirvane.Server.Features.Shop;

/// <summary>Opens an equipment box: the slot and the grade by their paired weights, then one of the box's pieces for that slot.</summary>
public static class RandomBox
{
    /// <summary>The most pieces one purchase draws, as the result screen shows at most this many.</summary>
    public const int MostPieces = 11;

    /// <summary>The drawn pieces, not yet owned; empty when the box can give nothing.</summary>
    public static List<(JsonObject Record, int EquipType)> Open(Accounts.Account account, rtDataRandomBoxItem box, int pieces,
        DesignTables tables, Random dice)
    {
        var drawn = new List<(JsonObject, int)>();
        var equipment = box.linkSubEquipItems.ToList().OfType<rtDataEquip>().ToList();
        for (var i = 0; i < Math.Min(pieces, MostPieces) && equipment.Count > 0; i++)
        {
            var slot = Weighted(box.m_arrayEquipType, box.m_arrayEquipTypeRate, dice);
            var fitting = equipment.Where(e => e.m_eEquipType == slot).ToList();
            if (fitting.Count == 0) fitting = equipment;
            var piece = fitting[dice.Next(fitting.Count)];
            var grade = Weighted(box.m_arrayEquipGrade, box.m_arrayEquipGradeRate, dice);
            var record = EquipmentMaker.Make(account.IssueItemUid(), piece, Math.Clamp((int)(grade ?? CommDefine.EquipGradeType.EGT_Normal), 1, 7), 1,
                tables.SubAbilities[piece.Index], dice);
            drawn.Add((record, (int)piece.m_eEquipType));
        }
        return drawn;
    }

    /// <summary>One entry by weight; the weights pair with the entries by position, and a missing weight counts 0.</summary>
    static T? Weighted<T>(T[]? entries, int[]? weights, Random dice) where T : struct, Enum
    {
        if (entries is not { Length: > 0 }) return null;
        var w = entries.Select((_, i) => weights is not null && i < weights.Length ? Math.Max(0, weights[i]) : 0).ToArray();
        var total = w.Sum(x => (long)x);
        if (total <= 0) return entries[dice.Next(entries.Length)];
        var roll = dice.NextInt64(total);
        for (var i = 0; i < entries.Length; i++)
            if ((roll -= w[i]) < 0) return entries[i];
        return entries[^1];
    }
}
