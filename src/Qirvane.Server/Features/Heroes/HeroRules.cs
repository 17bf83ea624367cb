using Qirvane.DesignData.Engine;
using Qirvane.DesignData.Tables;
using Qirvane.Server.Accounts;
using Qirvane.Server.Design;

namespace Qirvane.Server.Features.Heroes;

/// <summary>What several features need to know of an owned hero: its unit row, class and level.</summary>
public static class HeroRules
{
    /// <summary>The hero in play, or null when the selected index names no owned hero.</summary>
    public static ItemRecord? Selected(Accounts.Account account) => account.FindHero(account.State.CharacterSelectId);

    /// <summary>
    /// The hero's unit row. A promoted hero keeps it: the promoted form changes only the model, so prices, caps and
    /// skills stay those the hero screens read from this row.
    /// </summary>
    public static rtDataPlayer? Unit(ItemRecord hero, DesignTables tables) =>
        tables.Row<rtDataCharacter>(rtDataEnum.TABLE.Character, hero.DataIndex)?.linkPlayerUnit.GetData();

    public static CommDefine.ClassType Class(ItemRecord hero, DesignTables tables) =>
        Unit(hero, tables)?.m_eClassType ?? CommDefine.ClassType.CT_Common;

    public static int Level(ItemRecord hero, DesignTables tables) =>
        Math.Min(tables.LevelOf(hero.Number<ulong>("Exp")), tables.LevelCap(hero.DataIndex));

    public static bool Promoted(ItemRecord hero) =>
        hero.Record["UpgradeUnit"] is System.Text.Json.Nodes.JsonValue v && v.TryGetValue<bool>(out var b) && b;

    /// <summary>Item id in the hero's equipment slot of a type (1-10); 0 when empty.</summary>
    public static long Worn(ItemRecord hero, int equipType) =>
        hero.Record["EquipItemUID"] is System.Text.Json.Nodes.JsonArray slots && equipType >= 1 && equipType <= slots.Count
            ? slots[equipType - 1]?.GetValue<long>() ?? 0
            : 0;

    public static void Wear(ItemRecord hero, int equipType, long uid) =>
        hero.Record["EquipItemUID"]![equipType - 1] = uid;

    /// <summary>The hero that wears an item, if any.</summary>
    public static ItemRecord? Wearer(Accounts.Account account, ItemRecord item) =>
        account.Items.FirstOrDefault(h => h.Type == ItemType.Hero && Worn(h, item.EquipType) == item.Uid);
}
