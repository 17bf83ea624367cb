using System.Text.Json.Nodes;
using Qirvane.Server.Accounts;
using Qirvane.Server.Design;
using Qirvane.Server.Features.Heroes;

namespace Qirvane.Server.Features.Duel;

/// <summary>What the duel reads of a hero: its level, tier score, battle value and season record.</summary>
public static class DuelHero
{
    public static int Level(ItemRecord hero, DesignTables? tables) => tables is null
        ? Math.Max(1, hero.Level)
        : Math.Min(tables.LevelOf(hero.Number<ulong>("Exp")), tables.LevelCap(hero.DataIndex));

    public static int TierScore(ItemRecord hero) => hero.Number<int>("TierScore");

    public static long BattleValue(Accounts.Account account, ItemRecord hero, DesignTables? tables) =>
        tables is null ? 0 : HeroPower.Of(account, hero, tables);

    /// <summary>Whether the hero has fought in this season; a hero that has not stands unranked.</summary>
    public static bool Fought(AccountState s, int hero) =>
        s.Duel.Heroes.TryGetValue(hero, out var r) && r.Wins + r.Losses + r.Draws > 0;

    public static DuelHeroRecord Season(AccountState s, int hero) =>
        s.Duel.Heroes.TryGetValue(hero, out var record) ? record : s.Duel.Heroes[hero] = new DuelHeroRecord();

    /// <summary>The duel hero: the chosen one when it is owned, else the selected hero.</summary>
    public static ItemRecord? Of(Accounts.Account account) =>
        account.FindHero(account.State.PvpCharacterSelectId) ?? account.FindHero(account.State.CharacterSelectId);

    /// <summary>A hero's element of "pvp_character", with its place on the ladder.</summary>
    public static JsonObject Element(AccountState s, ItemRecord hero, int rank)
    {
        var season = s.Duel.Heroes.GetValueOrDefault(hero.DataIndex) ?? new DuelHeroRecord();
        return new JsonObject
        {
            ["UID"] = hero.Uid,
            ["nDataIndex"] = hero.DataIndex,
            ["SeasonTierScore"] = Math.Max(0, season.SeasonScore),
            ["SeasonConsecutive"] = season.Streak,
            ["TierGroupRank"] = rank,
            ["Rank"] = rank,
        };
    }
}
