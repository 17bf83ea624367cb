using Qirvane.Server.Accounts;

namespace Qirvane.Server.Design;

/// <summary>Experience for a hero: the level follows the running total, capped at the hero's top level.</summary>
public static class HeroProgress
{
    /// <summary>Adds experience and returns the levels gained; each gained level brings one skill point.</summary>
    public static int AddExp(ItemRecord hero, ulong exp, DesignTables tables)
    {
        var before = hero.Number<ulong>("Exp");
        var cap = tables.ExpCap(hero.DataIndex);
        var after = before >= cap ? before : Math.Min(cap, before + Math.Min(exp, ulong.MaxValue - before));
        var oldLevel = tables.LevelOf(before);
        var newLevel = Math.Min(tables.LevelOf(after), tables.LevelCap(hero.DataIndex));
        hero.Record["Exp"] = after;
        hero.Level = newLevel;
        var gained = Math.Max(0, newLevel - oldLevel);
        hero.Record["SkillUpgradeCount"] = hero.Number<int>("SkillUpgradeCount") + gained;
        return gained;
    }
}
