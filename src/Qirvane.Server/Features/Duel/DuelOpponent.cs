using System.Text.Json.Nodes;
using Qirvane.Server.Accounts;
using Qirvane.Server.Design;

namespace Qirvane.Server.Features.Duel;

/// <summary>
/// Finds the opponent of a duel: the duel hero of another account on this server nearest to the player's tier score,
/// or, with nobody else here, a rival of the fixed cast fighting with a copy of the player's own duel hero and its
/// equipment (so its unit, skills and models are those the game already has), at a tier score near the player's.
/// </summary>
public static class DuelOpponent
{
    /// <summary>Invented rivals' ids stand far above any account id.</summary>
    public const ulong RivalIdBase = 9_000_000_000;

    public sealed record Found(DuelMatch Match, JsonObject Reply);

    /// <summary>Item ids of an invented rival's hero and equipment, apart from any account's.</summary>
    const long RivalItemUidBase = 8_000_000_000;

    public static Found Pick(Accounts.Account account, ItemRecord mine, IEnumerable<Accounts.Account> others, DesignTables tables, Random dice)
    {
        var score = DuelHero.TierScore(mine);
        var real = others.Select(o => (Account: o, Hero: DuelHero.Of(o))).Where(o => o.Hero is not null)
            .OrderBy(o => Math.Abs(DuelHero.TierScore(o.Hero!) - score)).FirstOrDefault();
        if (real.Hero is { } hero)
        {
            var season = real.Account.State.Duel.Heroes.GetValueOrDefault(hero.DataIndex) ?? new DuelHeroRecord();
            return Build(hero.Record, Worn(real.Account, hero).Select(i => (i.Record, i.EquipType)), (ulong)real.Account.Id,
                real.Account.Nickname, DuelHero.TierScore(hero), DuelHero.Level(hero, tables),
                DuelHero.BattleValue(real.Account, hero, tables), season);
        }

        var place = dice.Next(Rivals.Count);
        var nextUid = RivalItemUidBase + place * 100L;
        var record = (JsonObject)mine.Record.DeepClone();
        record["UID"] = nextUid++;
        var worn = new List<(JsonObject, int)>();
        if (record["EquipItemUID"] is JsonArray slots)
            for (var slot = 0; slot < slots.Count; slot++)
            {
                if (slots[slot] is not JsonValue v || !v.TryGetValue<long>(out var uid) || account.FindItem(uid) is not { } item) continue;
                var equip = (JsonObject)item.Record.DeepClone();
                equip["UID"] = nextUid;
                slots[slot] = nextUid++;
                worn.Add((equip, item.EquipType));
            }
        var rivalScore = Math.Max(0, score + dice.Next(-40, 41));
        record["TierScore"] = rivalScore;
        var rival = new DuelHeroRecord { Wins = 20 + place, Losses = 10 + place };
        return Build(record, worn, RivalIdBase + (ulong)place, Rivals.Nickname(place), rivalScore, DuelHero.Level(mine, tables),
            DuelHero.BattleValue(account, mine, tables), rival);
    }

    static IEnumerable<ItemRecord> Worn(Accounts.Account owner, ItemRecord hero) =>
        (hero.Record["EquipItemUID"] as JsonArray ?? [])
            .Select(u => u is JsonValue v && v.TryGetValue<long>(out var uid) ? owner.FindItem(uid) : null)
            .OfType<ItemRecord>();

    static Found Build(JsonObject hero, IEnumerable<(JsonObject Record, int EquipType)> worn, ulong id, string nickname, int score,
        int level, long battleValue, DuelHeroRecord season)
    {
        var list = worn.ToList();
        JsonArray Of(Func<int, bool> holds) => [.. list.Where(i => holds(i.EquipType)).Select(i => (JsonNode)i.Record.DeepClone())];
        var heroIndex = hero["nDataIndex"]!.GetValue<int>();
        var reply = new JsonObject
        {
            ["pvp_enemy_id"] = id,
            ["pvp_enemy_nickname"] = nickname,
            ["pvp_enemy_character"] = hero.DeepClone(),
            ["pvp_enemy_equiped_weapon"] = Of(t => t == 1),
            ["pvp_enemy_equiped_armor"] = Of(t => t is >= 2 and <= 6),
            ["pvp_enemy_equiped_accessory"] = Of(t => t is >= 7 and <= 10),
            ["pvp_enemy_pvp_info"] = DuelRow.Of(heroIndex, nickname, level, score, season.Wins, season.Losses, rank: 0),
        };
        var match = new DuelMatch { EnemyId = id, EnemyHero = heroIndex, Nickname = nickname, Level = level, BattleValue = battleValue };
        return new Found(match, reply);
    }
}
