using Qirvane.ContentBuild.Kit;
using Qirvane.DesignData.Engine;

namespace Qirvane.ContentBuild.Tables.Formulas;

/// <summary>
/// The adventure's 480 stages, the expedition's and the rank battle's runs, the daily dungeon and the duel, with the
/// monster rows they link.
/// </summary>
public static class StageTables
{
    static readonly string[] StageColumns = ["Index", "m_strViewName", "m_eStageType", "m_LevelnfoFileName", "m_EnvironmentEffectName", "m_BGMName"];

    public static string WorldName(int world) => $"$strKey_World_{Roster.Worlds[world - 1]}_Name";

    public static IEnumerable<FormulaTable> All()
    {
        var monsters = new MonsterRows();
        var tables = new List<FormulaTable>
        {
            Adventure(monsters), Hunt(monsters, named: true), Hunt(monsters, named: false),
            RankBattle(monsters, named: true), RankBattle(monsters, named: false), Daily(monsters), Duel(),
        };
        tables.Add(monsters.Table);
        return tables;
    }

    static FormulaTable Adventure(MonsterRows monsters)
    {
        var table = new FormulaTable("tables/AdventureStage.csv", [.. StageColumns,
            "m_eStageRank", "m_eBossType", "m_strDescripton1", "m_strDescripton2", "m_StageNumber", "m_arrayMonsterSpawnCount",
            "m_StageThema", "m_LimitLevel", "m_ClearMonsterCount", "m_DropRewardCount", "m_BossRewardCount", "m_BossRegenTime",
            "m_GoldRewardCount", "m_ExpRewardCount", "linkMonsterList", "linkBossMonster", "linkBossTroopMonsterList"]);
        for (var stage = 1; stage <= Curves.Stages; stage++)
        {
            var rank = (stage - 1) / (Curves.Worlds * Curves.StagesPerWorld) + 1;
            var world = (stage - 1) / Curves.StagesPerWorld % Curves.Worlds + 1;
            var n = (stage - 1) % Curves.StagesPerWorld + 1;
            var map = n <= Curves.StagesPerWorld / 2 ? 1 : 2;
            var band = (stage - 1) / 10;
            var kinds = Roster.Monsters.Where(m => m.World == world).ToList();
            var bosses = Roster.Bosses.Where(m => m.World == world).ToList();
            if (stage % 10 == 1)
            {
                // One set of rows for ten stages, at the strength of the set's first: a hero who trains as the curves
                // expect pulls ahead within the set, and meets the next one at par.
                for (var i = 0; i < kinds.Count; i++)
                    monsters.Add(Ids.AdventureMonster(band, i + 1), kinds[i], stage, CommDefine.MonsterGrade.MG_Normal);
                monsters.Add(Ids.AdventureMonster(band, 11), bosses[map % 2], stage + Curves.NamedLead(band), CommDefine.MonsterGrade.MG_Named);
                monsters.Add(Ids.AdventureMonster(band, 12), bosses[(map + 1) % 2], stage + 9, CommDefine.MonsterGrade.MG_Boss);
            }
            var bossType = (n % 10) switch { 5 => CommDefine.BossType.BT_Named, 0 => CommDefine.BossType.BT_Boss, _ => CommDefine.BossType.BT_None };
            var wave = 1 + n / 14;
            // One more of the first kind and one fewer of the last, whatever the world's number of kinds.
            int[] counts = [.. kinds.Select((_, i) => i == 0 ? wave + 1 : i == kinds.Count - 1 ? Math.Max(1, wave - 1) : wave)];
            var w = Roster.Worlds[world - 1];
            table.Row(stage, WorldName(world), CommDefine.StageType.ST_Adventure, Roster.AdventureLevel(world, map, rank),
                Roster.WorldEnvironment(world), Roster.WorldMusic(world), (CommDefine.StageRank)rank, bossType,
                $"$strKey_World_{w}_Description1", $"$strKey_World_{w}_Description2", stage, counts,
                (rank - 1) * Curves.Worlds + world, Curves.StageLimitLevel(stage), 8 + n / 4,
                bossType == CommDefine.BossType.BT_None ? 1 : 2, bossType == CommDefine.BossType.BT_None ? 0 : 2 + rank, 60,
                Curves.StageGold(stage), Curves.StageExp(stage),
                Enumerable.Range(1, kinds.Count).Select(i => Ids.AdventureMonster(band, i)),
                bossType switch { CommDefine.BossType.BT_Named => Ids.AdventureMonster(band, 11), CommDefine.BossType.BT_Boss => Ids.AdventureMonster(band, 12), _ => null },
                bossType == CommDefine.BossType.BT_None ? null : new[] { Ids.AdventureMonster(band, 1), Ids.AdventureMonster(band, 2) });
        }
        return table;
    }

    /// <summary>The equipment grades a hunt of a rank may give, as its first row says.</summary>
    static readonly CommDefine.EquipGradeType[][] HuntGrades =
    [
        [CommDefine.EquipGradeType.EGT_High, CommDefine.EquipGradeType.EGT_Magic],
        [CommDefine.EquipGradeType.EGT_Magic, CommDefine.EquipGradeType.EGT_Legend, CommDefine.EquipGradeType.EGT_Hero],
        [CommDefine.EquipGradeType.EGT_Hero, CommDefine.EquipGradeType.EGT_Ancient, CommDefine.EquipGradeType.EGT_Mythology],
    ];

    // Named hunts draw on the ordinary kinds, boss hunts on the bosses; a rank takes every world in turn.
    static RosterUnit HuntUnit(bool named, int rank, int n) => named
        ? Roster.Monsters[(n % 4) * 4 + (n / 4 + rank - 1) % 4]
        : Roster.Bosses[n * 2 + (rank - 1) % 2];

    static FormulaTable Hunt(MonsterRows monsters, bool named)
    {
        var table = new FormulaTable(named ? "tables/NamedStage.csv" : "tables/BossStage.csv", [.. StageColumns,
            "m_eStageRank", "m_arrayRewardEquipGrade", "linkBossMonster", "linkRewardItem1", "linkRewardItem2"]);
        var first = named ? 20_000 : 30_000;
        var perRank = named ? 12 : 4;
        for (var rank = 1; rank <= Curves.Ranks; rank++)
        {
            for (var n = 0; n < perRank; n++)
            {
                var unit = HuntUnit(named, rank, n);
                var monster = monsters.Add(Ids.ExpeditionMonster(named ? 1 : 2, rank, n), unit, Curves.RankStage(rank) + n * 4,
                    named ? CommDefine.MonsterGrade.MG_Named : CommDefine.MonsterGrade.MG_Boss);
                table.Row(first + (rank - 1) * perRank + n, MonsterRows.NameKey(unit),
                    named ? CommDefine.StageType.ST_NamedHunter : CommDefine.StageType.ST_BossHunter,
                    Roster.ExpeditionLevel, "FX_Env_Expedition", "BGM_Expedition", (CommDefine.StageRank)rank,
                    n == 0 ? HuntGrades[rank - 1] : null, monster, Ids.Gold, named ? Ids.FireSeed : Ids.HolyStone);
            }
        }
        return table;
    }

    static FormulaTable RankBattle(MonsterRows monsters, bool named)
    {
        var table = new FormulaTable(named ? "tables/NamedRankStage.csv" : "tables/BossRankStage.csv", [.. StageColumns,
            "m_eStageRank", "linkBossMonster", "linkRewardItem"]);
        var first = named ? 40_000 : 50_000;
        var perRank = named ? 12 : 4;
        for (var rank = 1; rank <= Curves.Ranks; rank++)
        {
            for (var n = 0; n < perRank; n++)
            {
                var unit = HuntUnit(named, rank, (n + 1) % perRank);
                // The rank battle is one long run: each spawn a little stronger than the last.
                var monster = monsters.Add(Ids.RankMonster(named ? 1 : 2, rank, n), unit, Curves.RankStage(rank) + n * 6,
                    named ? CommDefine.MonsterGrade.MG_Named : CommDefine.MonsterGrade.MG_Boss, strength: 1.2);
                table.Row(first + (rank - 1) * perRank + n, MonsterRows.NameKey(unit),
                    named ? CommDefine.StageType.ST_NamedRank : CommDefine.StageType.ST_BossRank,
                    Roster.RankBattleLevel, "FX_Env_RankBattle", "BGM_RankBattle", (CommDefine.StageRank)rank,
                    monster, named ? Ids.Gold : Ids.Diamond);
            }
        }
        return table;
    }

    /// <summary>What each day's dungeon pays out: fire seeds, holy stones, enchant stones, gold, materials, diamonds.</summary>
    static readonly int[] DailyRewards = [Ids.FireSeed, Ids.HolyStone, Ids.EnchantStone, Ids.Gold, Ids.Material, Ids.Diamond];
    static readonly int[] DailyRewardScale = [5, 3, 2, 2000, 10, 10];

    static FormulaTable Daily(MonsterRows monsters)
    {
        var table = new FormulaTable("tables/DailyStage.csv", [.. StageColumns,
            "m_eDayType", "m_eDifficultType", "m_strDescripton1", "m_StageNumber", "m_ClearMonsterCount", "m_arrayMonsterSpawnCount",
            "m_DropRewardCount", "m_GoldRewardCount", "m_ClearRewardItem", "m_ClearRewardCount", "m_ClearPowerMin", "m_ClearPowerMax",
            "m_BattleTime", "linkMonsterList"]);
        for (var day = 1; day <= 6; day++)
        {
            var world = (day - 1) % Curves.Worlds + 1;
            var kinds = Roster.Monsters.Where(m => m.World == world).Append(Roster.Bosses.First(b => b.World == world)).ToList();
            for (var difficulty = 1; difficulty <= 5; difficulty++)
            {
                var stage = Curves.DailyStage(difficulty);
                var list = new List<int>();
                for (var i = 0; i < kinds.Count; i++)
                {
                    // The first difficulty's closing monster is of its kind's look at a normal monster's strength: a
                    // new hero, worn down by the waves, would not outlast a named one.
                    list.Add(monsters.Add(Ids.DailyMonster(day, difficulty, i + 1), kinds[i], stage,
                        kinds[i].Role == UnitRole.Boss && difficulty > 1 ? CommDefine.MonsterGrade.MG_Named : CommDefine.MonsterGrade.MG_Normal));
                }
                var (powerMin, powerMax) = Curves.DailyPower(stage);
                table.Row(Ids.Daily(day, difficulty), $"$strKey_Daily_Day_{day}", CommDefine.StageType.ST_Daily,
                    Roster.DailyLevel, "FX_Env_Daily", "BGM_Daily", (CommDefine.WeekType)day, (CommDefine.DifficultType)difficulty,
                    $"$strKey_Daily_Day_{day}_Description", day * 10 + difficulty, DailyKills(difficulty), DailyCounts(kinds, difficulty), 2,
                    Curves.StageGold(stage) * 2, DailyRewards[day - 1], DailyRewardScale[day - 1] * difficulty,
                    powerMin, powerMax, 182, list);
            }
        }
        return table;
    }

    /// <summary>Kills that clear a difficulty in its three minutes: fewer for the first, which a new hero meets.</summary>
    static int DailyKills(int difficulty) => difficulty == 1 ? 12 : 30;

    /// <summary>
    /// Three of each of the first two kinds, two of the other kinds, one of the named monster that closes the list; the
    /// first difficulty, which a new hero meets, one of each kind, as many at once as its first adventure stage sends.
    /// </summary>
    static int[] DailyCounts(List<RosterUnit> kinds, int difficulty) =>
        [.. kinds.Select((k, i) => k.Role == UnitRole.Boss || difficulty == 1 ? 1 : i < 2 ? 3 : 2)];

    static FormulaTable Duel() =>
        new FormulaTable("tables/PvPStage.csv", [.. StageColumns, "m_BattleTime"])
            .Row(Ids.Duel, "$strKey_PvP_Stage_Name", CommDefine.StageType.ST_PVP, Roster.DuelLevel, "FX_Env_Duel", "BGM_Duel", 60);
}
