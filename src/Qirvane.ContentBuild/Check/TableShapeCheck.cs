/*
 * Holds the loaded, typed table rows to rules that span fields, rows and tables. Run takes the
 * build result from Result, wraps it with the context in a Report, and passes that to six rule
 * methods, which do not depend on one another's order. Report is their shared way to fetch rows
 * and to place a finding, on a row through At or on a whole table through Table. Nothing stops at
 * the first finding, so one row can be reported by several rules. Without tables, or when they
 * fail to build, no rule runs.
 */
using Qirvane.ContentBuild.Pipeline;
using Qirvane.ContentBuild.Tables;
using Qirvane.DesignData.Engine;
using Qirvane.DesignData.Tables;
using static Qirvane.DesignData.Engine.CommDefine;

namespace Qirvane.ContentBuild.Check;

/// <summary>
/// The rules the game relies on that the table loader lets pass: the tuning keys, skills the combat code can
/// carry out, rows that name others by number, stage rows that name their files and spawn counts, complete enchant
/// and level ladders, guardian stars, wings and one row per currency and material. Findings name the row's file and line.
/// </summary>
public sealed class TableShapeCheck : IContentCheck
{
    /// <summary>
    /// Matched ordinally against m_strKey, so a key in another case counts as missing.
    /// </summary>
    public static readonly string[] TuningKeys =
    [
        "DamageMinMaxRateValue", "CriticalDamageRateValue", "ShortlengthRateValue", "LonglengthRateValue",
        "MonsterSpawnTime", "PEMonsterSpawnTime", "DropItemLifeTime", "UIGoodsMeasureString",
    ];

    public IEnumerable<string> Inputs(BuildContext context) => context.SourceFiles(TablesStep.SourceFolder, ".csv");

    public void Run(BuildContext context)
    {
        // Content without tables (a screen fixture) has nothing to hold to the game's rules.
        if (Result(context) is not { Sources.Count: > 0 } result) return;
        var report = new Report(context, result);
        TuningRules(report);
        SkillRules(report);
        IndexRules(report);
        StageRules(report);
        EquipmentRules(report);
        ProgressRules(report);
    }

    /// <summary>
    /// Prefers the result another step left in context.Shared, which saves building the tables
    /// twice. When there is none, for instance because that step was skipped, it builds the same
    /// kind of result from the sources. Null means there are no table files or they do not build.
    /// </summary>
    static TableBuildResult? Result(BuildContext context)
    {
        if (context.Shared.TryGetValue(TablesStep.SharedResultKey, out var shared)) return (TableBuildResult)shared;
        if (!context.SourceFiles(TablesStep.SourceFolder, ".csv").Any()) return null;
        try
        {
            var set = new TableSet();
            foreach (var path in context.SourceFiles(TablesStep.SourceFolder, ".csv")) set.AddCsv(CsvFile.Read(path));
            return set.Build();
        }
        catch (TableBuildException)
        {
            return null; // the tables step reports its own sources
        }
    }

    sealed class Report(BuildContext context, TableBuildResult result)
    {
        public rtDataMethod Method => result.Loaded;

        /// <summary>
        /// A table absent from the result gives an empty list, so the per-row rules pass over it,
        /// while rules that count rows, such as the 480 stages or one row per currency, still
        /// report it. Rows come in the order of the table's Values, which the ladder and position
        /// rules below depend on.
        /// </summary>
        public List<T> Rows<T>(rtDataEnum.TABLE table) where T : rtData => [.. (result.Loaded.GetTable(table)?.Values ?? []).OfType<T>()];

        public void At(rtData row, string message)
        {
            // A line of 0 means the row's source is not known; the finding then points at the
            // tables folder instead of a file.
            var source = result.SourceOf(row);
            context.Problems.Add(source.Line > 0 ? source.File : context.Source(TablesStep.SourceFolder), source.Line, message);
        }

        public void Table(string table, string message) =>
            context.Problems.Add(context.Source(TablesStep.SourceFolder, table + ".csv"), 1, message);
    }

    static void TuningRules(Report report)
    {
        var keys = report.Rows<rtDataKeyValue>(rtDataEnum.TABLE.KeyValue).Select(k => k.m_strKey).ToHashSet(StringComparer.Ordinal);
        foreach (var key in TuningKeys.Where(k => !keys.Contains(k)))
            report.Table("KeyValue", $"the tuning key '{key}' is missing");
    }

    static void SkillRules(Report report)
    {
        foreach (var skill in report.Rows<rtDataSkill>(rtDataEnum.TABLE.Skill))
        {
            var kind = skill.m_eSkillDetailType;
            if (kind == SkillDetailType.SDT_Attack)
                report.At(skill, "SDT_Attack has no executor; a blow is SDT_Melee");
            if (skill.m_eAttackTargetType != AttackTargetType.ATT_Enemy && kind != SkillDetailType.SDT_Buff)
                report.At(skill, $"a skill aimed at {skill.m_eAttackTargetType} must be SDT_Buff, or it deals damage");
            // Buff skills are exempt from the range rules. For the others 0.4 is reported and 0.5
            // passes.
            if (kind != SkillDetailType.SDT_Buff && skill.m_AttackRange < 0.5f)
                report.At(skill, $"attack range {skill.m_AttackRange} is below 0.5");
            // A wide range equal to the attack range passes; a range of 5 with a wide range of 3
            // is reported.
            if (skill.m_eAttackTargetRangeType == AttackTargetRangeType.ATRT_All && kind != SkillDetailType.SDT_Buff && skill.m_WideAttackRange < skill.m_AttackRange)
                report.At(skill, "an area skill's wide range is below its range");
            // Both magic kinds are held to the same needs as a projectile, so a magic skill with
            // an effect but a speed of 0 is reported too.
            if (kind is SkillDetailType.SDT_Projectile or SkillDetailType.SDT_Magic or SkillDetailType.SDT_MagicTimeAttack
                && (skill.m_ProjectileSpeed <= 0 || skill.m_ProjectileMoveMaxDistance <= 0 || skill.m_strProjectileEffectName.Length == 0))
                report.At(skill, "a shot needs a speed, a distance and an effect");
            if (skill.m_eAttackDamageType == AttackDamageType.ADT_NockBack && skill.m_AttackBackMoveDistanace <= 0)
                report.At(skill, "a knock-down needs a distance above 0");
            if (skill.m_eSkillType == SkillType.ST_Passive && skill.linkBuff.ToList().Count == 0)
                report.At(skill, "a passive needs a buff, whose value is its base strength");
        }
    }

    /// <summary>Rows that name others by a number rather than a link, which the loader never resolves.</summary>
    static void IndexRules(Report report)
    {
        var method = report.Method;
        foreach (var buff in report.Rows<rtDataBuff>(rtDataEnum.TABLE.Buff))
        {
            switch (buff.m_eBuffType)
            {
                // Here m_strBuffValue holds the unit's index as text and m_nBuffValue how many to
                // call up. The count is looked at once the unit is found, so a row gets one
                // finding of the two.
                case BuffType.BT_Spawn or BuffType.BT_CloneSelf:
                    if (!int.TryParse(buff.m_strBuffValue, out var unit) || method.GetData(rtDataEnum.GROUP.Unit, unit) is null)
                        report.At(buff, $"'{buff.m_strBuffValue}' names no unit to call up");
                    else if (buff.m_nBuffValue < 1)
                        report.At(buff, "a summon calls up at least one unit");
                    break;
                // For a counter the number is a skill's index. The type pattern fails on a missing
                // row as well as on a skill of another detail type.
                case BuffType.BT_Counter:
                    if (method.GetData(rtDataEnum.TABLE.Skill, buff.m_nBuffValue) is not rtDataSkill { m_eSkillDetailType: SkillDetailType.SDT_Projectile })
                        report.At(buff, $"the counter's skill {buff.m_nBuffValue} is no projectile skill");
                    break;
                // The value is a list of buff indexes: "[12:15]" loses its brackets and splits
                // into 12 and 15, and each must be a buff with a time above 0. Each part that
                // fails gets its own finding.
                case BuffType.BT_Shield:
                    foreach (var part in buff.m_strBuffValue.Trim('[', ']').Split(':', StringSplitOptions.RemoveEmptyEntries))
                        if (!int.TryParse(part, out var given) || method.GetData(rtDataEnum.TABLE.Buff, given) is not rtDataBuff { m_fBuffTime: > 0 })
                            report.At(buff, $"the aura gives '{part}', which is no timed buff");
                    break;
            }
        }
        foreach (var potion in report.Rows<rtDataGameItem>(rtDataEnum.TABLE.GameItem)
                     .Where(g => g.m_eGameItemType is GameItemType.GIT_HP_Posion or GameItemType.GIT_MP_Posion))
            if (potion.linkGameItemBuff.GetData() is null || potion.m_fGameItemCoolTime <= 0)
                report.At(potion, "a potion links its buff and has a cooldown above 0");
        // The reward is looked up in the whole item group, where an index can also belong to
        // another kind of item, so the row's type is tested as well as its presence.
        foreach (var daily in report.Rows<rtDataDailyStage>(rtDataEnum.TABLE.DailyStage))
            if (method.GetData(rtDataEnum.GROUP.Item, daily.m_ClearRewardItem) is not (rtDataCurrency or rtDataGameItem))
                report.At(daily, $"the clear reward {daily.m_ClearRewardItem} is no currency or game item");
        // The pattern is a range over the enum's numeric values, so a mode inserted between
        // SMT_Named and SMT_BossRank falls under this rule.
        foreach (var mode in report.Rows<rtDataStageMode>(rtDataEnum.TABLE.StageMode))
            if (mode.m_eStageModeType is >= StageModeType.SMT_Named and <= StageModeType.SMT_BossRank && mode.linkClearAdventureStage.GetData() is null)
                report.At(mode, $"{mode.m_eStageModeType} opens after an adventure stage it links");
    }

    static void StageRules(Report report)
    {
        var stages = report.Rows<rtDataAdventureStage>(rtDataEnum.TABLE.AdventureStage);
        if (stages.Count != 480) report.Table("AdventureStage", $"{stages.Count} adventure stages; the world map has 480");
        // Stage numbers must equal the one-based position, so a gap carries on to the rows after
        // it: numbers 1, 2, 4, 5 report the last two, at positions 3 and 4.
        for (var i = 0; i < stages.Count; i++)
        {
            var stage = stages[i];
            if (stage.m_StageNumber != i + 1)
                report.At(stage, $"stage number {stage.m_StageNumber} at position {i + 1}; progress is the position");
            if (stage.m_eBossType != BossType.BT_None && stage.linkBossMonster.GetData() is null)
                report.At(stage, $"boss type {stage.m_eBossType} needs linkBossMonster");
            Waves(report, stage, stage.m_ClearMonsterCount, stage.m_arrayMonsterSpawnCount, stage.linkMonsterList.ToList().Count);
        }
        foreach (var daily in report.Rows<rtDataDailyStage>(rtDataEnum.TABLE.DailyStage))
        {
            Waves(report, daily, daily.m_ClearMonsterCount, daily.m_arrayMonsterSpawnCount, daily.linkMonsterList.ToList().Count);
            if (daily.m_ClearPowerMin >= daily.m_ClearPowerMax) report.At(daily, "the lowest clear power is not below the highest");
            // Both ends pass: 1 and 3600 are accepted, 0 and 3601 are reported.
            if (daily.m_BattleTime is <= 0 or > 3600) report.At(daily, $"battle time {daily.m_BattleTime} is outside 1 to 3600");
        }
        // The adventure and daily tables come round again here for the rules that all seven stage
        // tables share through rtDataStage.
        foreach (var table in new[] { rtDataEnum.TABLE.AdventureStage, rtDataEnum.TABLE.NamedStage, rtDataEnum.TABLE.BossStage,
                     rtDataEnum.TABLE.NamedRankStage, rtDataEnum.TABLE.BossRankStage, rtDataEnum.TABLE.DailyStage, rtDataEnum.TABLE.PVPStage })
        {
            foreach (var stage in report.Rows<rtDataStage>(table))
            {
                if (stage.m_LevelnfoFileName.Length == 0 || stage.m_BGMName.Length == 0)
                    report.At(stage, "a stage names its level file and its music");
                if (stage.m_eStageType == StageType.ST_GoblinHunter)
                    report.At(stage, "no mode plays stage type 4");
            }
        }
    }

    /// <summary>
    /// A null array counts as no spawn counts, so it passes for a stage without monsters; 2 counts
    /// for 3 kinds are reported.
    /// </summary>
    static void Waves(Report report, rtData stage, int clear, int[]? counts, int kinds)
    {
        if (clear < 1) report.At(stage, "the clear count is below 1");
        if ((counts?.Length ?? 0) != kinds)
            report.At(stage, $"{counts?.Length ?? 0} spawn counts for {kinds} monster kinds");
    }

    static void EquipmentRules(Report report)
    {
        // A lookup gives an empty sequence for an equip without enchant rows, so such an equip
        // reaches the rules below with no levels instead of throwing.
        var steps = report.Rows<rtDataEquipEnchant>(rtDataEnum.TABLE.EquipEnchant).ToLookup(e => e.linkEnchantEquip.GetDataIndex());
        var wings = new List<rtDataEquip>();
        foreach (var equip in report.Rows<rtDataEquip>(rtDataEnum.TABLE.Equip))
        {
            if (equip.m_eEquipType == EquipType.ET_Wing) wings.Add(equip);
            // Another range over enum values: reordering AbilityType would change which abilities
            // are accepted.
            if (equip.m_eAbilityType is < AbilityType.AT_AtkPower or > AbilityType.AT_MP)
                report.At(equip, $"a base ability is a whole amount, types 1 to 4, not {equip.m_eAbilityType}");
            // Sorted, so the order of the enchant rows does not matter. The list must then equal 1
            // to its own length: 1,2,3,4,5 passes, 1,2,4,5,6 has a gap, 1,2,2,3,4 a repeat, and
            // 1,2,3,4 is too short.
            var levels = steps[equip.Index].Select(s => (int)s.m_byEnchantCount).Order().ToList();
            var enchantable = equip.m_eEquipType is >= EquipType.ET_Sword and <= EquipType.ET_Necklace;
            if (!enchantable && levels.Count > 0)
                report.At(equip, "capes and wings have no enchant levels");
            else if (enchantable && (levels.Count < 5 || !levels.SequenceEqual(Enumerable.Range(1, levels.Count))))
                report.At(equip, $"enchant levels {(levels.Count == 0 ? "none" : string.Join(",", levels))}; they run from 1 to at least 5 without gaps");
        }
        if (wings.Count > 4) report.Table("Equip", $"{wings.Count} wings; the wing screen holds 4");
        // The finding goes to the wing whose name is the contained one: of "Wing_1" and "Wing_10"
        // the first is reported. Two wings with the same model name are both reported.
        foreach (var wing in wings.Where(w => wings.Any(o => o != w && o.m_ModelName.Contains(w.m_ModelName, StringComparison.Ordinal))))
            report.At(wing, $"another wing's model name contains '{wing.m_ModelName}'");

        // Comparing with exactly 1 catches a missing row and a repeated one alike.
        foreach (var type in Enum.GetValues<CurrencyType>())
            if (report.Rows<rtDataCurrency>(rtDataEnum.TABLE.Currency).Count(c => c.m_eCurrencyType == type) != 1)
                report.Table("Currency", $"{type} needs exactly one row");
        // GIT_None is left out because it stands for no item type and needs no row.
        foreach (var type in Enum.GetValues<GameItemType>().Where(t => t != GameItemType.GIT_None))
            if (report.Rows<rtDataGameItem>(rtDataEnum.TABLE.GameItem).Count(g => g.m_eGameItemType == type) != 1)
                report.Table("GameItem", $"{type} needs exactly one row");
    }

    static void ProgressRules(Report report)
    {
        // The running total is summed from m_TargetExp, not from the stored totals, so one wrong
        // m_AccrueExp is reported on its own row without upsetting later ones. Targets of 100 and
        // 150 need stored totals of 100 and 250.
        ulong total = 0;
        var previous = 0;
        foreach (var level in report.Rows<rtDataCharExpLevel>(rtDataEnum.TABLE.CharExpLevel))
        {
            total += level.m_TargetExp;
            // With previous starting at 0, the first level must be at least 1. Levels have to rise
            // but may skip numbers.
            if (level.m_CharLevel <= previous || level.m_TargetExp == 0 || level.m_AccrueExp != total)
                report.At(level, "hero levels ascend, each with experience above 0 and the running total");
            previous = level.m_CharLevel;
        }
        var tierTotal = 0;
        foreach (var tier in report.Rows<rtDataTier>(rtDataEnum.TABLE.Tier))
        {
            tierTotal += tier.m_TargetPoint;
            if (tier.m_AccruePoint != tierTotal) report.At(tier, $"the tier total is {tier.m_AccruePoint}, not the running {tierTotal}");
        }
        // Grouping keeps the rows' order within a guardian, so guardians may be interleaved in the
        // table, but one guardian's stars must follow each other in order.
        foreach (var stars in report.Rows<rtDataGuardianEvolution>(rtDataEnum.TABLE.GuardianEvolution).GroupBy(e => e.linkGuardian.GetDataIndex()))
        {
            var list = stars.ToList();
            // The rows of a group share one guardian, so the first row's link serves them all. A
            // link that finds no guardian counts as 0 active skills, and a row that opens any is
            // then reported.
            var actives = list[0].linkGuardian.GetData()?.linkSkillActive.ToList().Count ?? 0;
            for (var i = 0; i < list.Count; i++)
            {
                // The star count is the zero-based position in the group. The level cap is
                // compared with the row before, so the first row is free to set any, and an equal
                // cap is reported.
                if (list[i].m_EvolutionCount != i || (i > 0 && list[i].m_LimiteLevel <= list[i - 1].m_LimiteLevel))
                    report.At(list[i], "a guardian's stars run 0 to 4 in order with a rising level cap");
                if (list[i].m_SkillOpenIndex > actives)
                    report.At(list[i], $"opens {list[i].m_SkillOpenIndex} skills of {actives}");
            }
        }
        foreach (var table in new[] { rtDataEnum.TABLE.Mission, rtDataEnum.TABLE.DailyMission, rtDataEnum.TABLE.UpgradeMission })
            foreach (var goal in report.Rows<rtDataQuest>(table).Where(g => g.m_ConditionCount == 0))
                report.At(goal, "a goal's count is above 0");
    }
}
