/*
 * Checks the game's own tables from three sides: committed formula output against what
 * TableFormulas makes now, the content check with and without a deliberate break, and the balance
 * and coverage of the loaded rows. Tests that run the pipeline go through Build, which copies the
 * sources under a temporary root and applies an edit there, so the repository's files are only
 * read. The others compare files directly or build a TableSet from the repository and follow the
 * links between its rows.
 */
using Qirvane.ContentBuild.Check;
using Qirvane.ContentBuild.Pipeline;
using Qirvane.ContentBuild.Tables;
using Qirvane.ContentBuild.Tables.Formulas;
using Qirvane.DesignData.Engine;
using Qirvane.DesignData.Tables;

namespace Qirvane.ContentBuild.Tests.Tables;

/// <summary>The game's own tables: in step with their formulas, free of findings, and reported by file and line when broken.</summary>
public sealed class GameTablesTests : IDisposable
{
    static readonly string[] Folders = ["tables", "text", "art/icons"];

    /// <summary>
    /// xUnit makes a new instance for each test case, so each case has its own root, removed by
    /// Dispose.
    /// </summary>
    readonly string m_root = Directory.CreateTempSubdirectory("game-tables").FullName;

    public void Dispose() => Directory.Delete(m_root, recursive: true);

    internal static string RepositoryContent()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            var content = Path.Combine(dir.FullName, "content");
            // Asking for content/tables, not just content, lets the walk pass a nearer folder that
            // merely has the same name.
            if (Directory.Exists(Path.Combine(content, "tables"))) return content;
        }
        throw new DirectoryNotFoundException("The repository's content folder is not above the test's folder.");
    }

    /// <summary>Builds the tables, the texts and the check over a copy of the game's sources, after an edit.</summary>
    ContentPipeline.Outcome Build(string? file = null, Func<string, string>? edit = null)
    {
        var content = Path.Combine(m_root, "content");
        foreach (var folder in Folders)
        {
            var from = Path.Combine(RepositoryContent(), folder);
            foreach (var path in Directory.EnumerateFiles(from, "*", SearchOption.AllDirectories))
            {
                var target = Path.Combine(content, folder, Path.GetRelativePath(from, path));
                Directory.CreateDirectory(Path.GetDirectoryName(target)!);
                // File.Copy refuses to overwrite, so Build can run only once per instance.
                File.Copy(path, target);
            }
        }
        // The file is a path relative to content, and an edit must come with it. Editing after the
        // copy makes the change land in the temporary folder.
        if (file is not null) File.WriteAllText(Path.Combine(content, file), edit!(File.ReadAllText(Path.Combine(content, file))));
        return new ContentPipeline([new TablesStep(), new TextsStep(), new ContentCheckStep()])
            .Run(new BuildContext(content, Path.Combine(m_root, "out")));
    }

    [Fact]
    public void The_committed_formula_files_are_what_the_formulas_make()
    {
        var content = RepositoryContent();
        var drifted = TableFormulas.Files()
            .Where(f => !File.Exists(Path.Combine(content, f.Path)) || File.ReadAllText(Path.Combine(content, f.Path)) != f.Text)
            .Select(f => f.Path).ToList();
        Assert.True(drifted.Count == 0,
            $"run the content build with --write-formulas; these differ: {string.Join(", ", drifted.Take(10))}");

        // A name the formulas stopped making leaves its old file behind, which nothing rewrites.
        string[] made = ["icon_equip_", "icon_unit_", "icon_hero_", "icon_buff_", "icon_tier_", "icon_item_", "img_shop_package_"];
        var produced = TableFormulas.Files().Select(f => Path.GetFileName(f.Path)).ToHashSet(StringComparer.Ordinal);
        // Only SVGs directly in art/icons whose names start with one of these prefixes are judged;
        // icons with other names are left alone.
        var stale = Directory.GetFiles(Path.Combine(content, "art", "icons"), "*.svg").Select(Path.GetFileName)
            .Where(n => made.Any(p => n!.StartsWith(p, StringComparison.Ordinal)) && !produced.Contains(n!)).ToList();
        Assert.True(stale.Count == 0, $"no formula makes these any more; delete them: {string.Join(", ", stale)}");
    }

    [Fact]
    public void The_game_tables_build_without_findings()
    {
        var outcome = Build();
        Assert.True(outcome.Succeeded, string.Join("\n", outcome.Problems.Take(20)));
    }

    /// <summary>A row's line in a CSV text: 1 for the header, so the n-th row is line n + 1.</summary>
    static int LineOf(string text, string start) =>
        text.Split('\n').Select((l, i) => (l, i)).First(x => x.l.StartsWith(start, StringComparison.Ordinal)).i + 1;

    /// <summary>
    /// A replacement applies to every occurrence in the file, so context matters: the trailing
    /// \n102 ties an edit to the end of row 101. The edited file need not be the reported one:
    /// renaming a text key in tables_buffs.csv is reported at Buff.csv row 102, which uses it. A
    /// removed row has no line left, so the missing tuning key is expected at the header.
    /// </summary>
    public static TheoryData<string, string, string, string, string> Breakages => new()
    {
        // file edited, row whose line is reported (in the reported file), the text replaced, its replacement, the finding
        { "text/tables_buffs.csv", "tables/Buff.csv|102,", "$strKey_Buff_Stun_Name,", "$strKey_Buff_Stunned_Name,", "text key '$strKey_Buff_Stun_Name' does not exist" },
        { "tables/Buff.csv", "tables/Buff.csv|101,", "icon_buff_bleed,BT_Bleed,BTT_Enemy,BK_Debuff\n102", "icon_buff_bled,BT_Bleed,BTT_Enemy,BK_Debuff\n102", "sprite 'icon_buff_bled' does not exist" },
        { "tables/Buff.csv", "tables/Buff.csv|102,", "FX_Buff_BT_Stun,Buff_Effect_Body,icon_buff_stun,BT_Stun,BTT_Enemy,BK_Debuff\n103", "FX_Buff_Stun,Buff_Effect_Body,icon_buff_stun,BT_Stun,BTT_Enemy,BK_Debuff\n103", "effect 'FX_Buff_Stun' does not exist" },
        { "tables/Skill.csv", "tables/Skill.csv|1053,", "Skill01,FX_Hit_Blunt", "Skill09,FX_Hit_Blunt", "animation state 'Skill09' does not exist on 'Hero_Warrior'" },
        { "tables/Player.csv", "tables/Player.csv|101,", "Hero_Warrior,", "Hero_Warior,", "unit template 'Hero_Warior' does not exist" },
        { "tables/EquipEnchant.csv", "tables/Equip.csv|11011,", "1101103,3,", "1101199,99,", "enchant levels 1,2,4" },
        { "tables/KeyValue.csv", "tables/KeyValue.csv|Index", "5,MonsterSpawnTime,0.4,\n", "", "the tuning key 'MonsterSpawnTime' is missing" },
        { "tables/Skill.csv", "tables/Skill.csv|1103,", "SDT_Projectile,ADT_Far", "SDT_Attack,ADT_Far", "SDT_Attack has no executor" },
        { "tables/Buff.csv", "tables/Buff.csv|110,", ",2,901,FX_Buff_BT_Spawn", ",2,991,FX_Buff_BT_Spawn", "'991' names no unit to call up" },
        { "tables/Tier.csv", "tables/Tier.csv|3,", "$strKey_Tier_Copper,icon_tier_copper,2,100,175,", "$strKey_Tier_Copper,icon_tier_copper,2,100,170,", "the tier total is 170, not the running 175" },
    };

    [Theory]
    [MemberData(nameof(Breakages))]
    public void A_broken_rule_or_name_is_reported_at_its_row(string file, string row, string from, string to, string finding)
    {
        var original = File.ReadAllText(Path.Combine(RepositoryContent(), file));
        // Without this, a table change could leave nothing to replace, and the case would fail
        // later as a missing finding.
        Assert.Contains(from, original);
        var outcome = Build(file, text => text.Replace(from, to, StringComparison.Ordinal));

        var (reportedFile, start) = (row.Split('|')[0], row.Split('|')[1]);
        // Read from the edited copy after the build, so lines are counted as the check saw them.
        // The comma in a start such as 102, keeps it from matching row 1021.
        var line = LineOf(File.ReadAllText(Path.Combine(m_root, "content", reportedFile)), start);
        Assert.Contains(outcome.Problems, p => p.ToString().Contains($"{reportedFile}:{line}: ", StringComparison.Ordinal)
                                              && p.Message.Contains(finding, StringComparison.Ordinal));
    }

    [Fact]
    public void Attack_stays_well_above_defence_and_the_first_stages_are_quick()
    {
        var loaded = new TableSet().AddCsvFolder(Path.Combine(RepositoryContent(), "tables")).Build().Loaded;
        var warrior = (rtDataPlayer)loaded.GetData(rtDataEnum.TABLE.Player, Ids.Hero(1))!;
        var stages = loaded.GetTable(rtDataEnum.TABLE.AdventureStage)!.Values.Cast<rtDataAdventureStage>().ToList();
        foreach (var stage in stages)
        {
            var attack = warrior.m_AttackValue * warrior.m_LevelUpAttackRate * (int)Curves.HeroLevel(stage.m_StageNumber);
            var level = (int)Curves.HeroLevel(stage.m_StageNumber);
            // OfType drops the null that a stage without a boss gives. A stage with no monsters at
            // all would make Max throw.
            var monsters = stage.linkMonsterList.ToList().Append(stage.linkBossMonster.GetData()).OfType<rtDataMonster>().ToList();
            var hardest = monsters.Max(m => m.m_DefenceValue);
            Assert.True(attack >= 3 * hardest, $"stage {stage.m_StageNumber}: attack {attack} against defence {hardest}");
            // What one blow takes of a warrior at par: a little from a monster, more from a boss, never a tenth.
            var health = warrior.m_HPValue * warrior.m_LevelUpHpRate * level;
            var guard = warrior.m_DefenceValue * warrior.m_LevelUpDefenceRate * level;
            // A guard above the attack still lets 1 point through: attack 40 against guard 55
            // counts as 1, not -15.
            var blow = monsters.Max(m => Math.Max(1, m.m_AttackValue - guard)) / health;
            Assert.True(blow < 0.1, $"stage {stage.m_StageNumber}: one blow takes {blow:P0} of the warrior's health");
        }

        // Training never passes the hero's level, so one run of each stage must keep the hero at or above par.
        var totals = loaded.GetTable(rtDataEnum.TABLE.CharExpLevel)!.Values.Cast<rtDataCharExpLevel>().ToList();
        var earned = 0UL;
        foreach (var stage in stages)
        {
            // The level is that of the first row whose running total is above what was earned, so
            // the rows must come in ascending order. If levels 1 and 2 had totals of 100 and 250,
            // earning 100 would give level 2, since 100 is not above itself. Past the last total,
            // the last row's level holds.
            var level = totals.FirstOrDefault(l => l.m_AccrueExp > earned)?.m_CharLevel ?? totals[^1].m_CharLevel;
            Assert.True(level >= Math.Max(stage.m_LimitLevel, (int)Curves.HeroLevel(stage.m_StageNumber)),
                $"stage {stage.m_StageNumber}: hero level {level} after one run of each stage before it");
            // Added after the assertion, so a stage is judged only on what the stages before it
            // gave.
            earned += (ulong)stage.m_ExpRewardCount;
        }

        // A new warrior (stat level 1, the starting sword) against stage 1: blows a monster takes, a second or so each.
        var first = stages[0];
        var monster = first.linkMonsterList.ToList()[0];
        // Dividing as double keeps the fraction for Ceiling: 100 health against a net 15 a blow is
        // 6.67, so 7 blows.
        var blows = Math.Ceiling(monster.m_HPValue / (double)(warrior.m_AttackValue + 5 - monster.m_DefenceValue));
        Assert.InRange(blows * first.m_ClearMonsterCount * warrior.m_AttackDelay, 10, 90);
        Assert.Equal(CommDefine.BossType.BT_Named, stages[4].m_eBossType);
    }

    [Fact]
    public void Every_skill_kind_and_buff_type_is_put_to_use()
    {
        var loaded = new TableSet().AddCsvFolder(Path.Combine(RepositoryContent(), "tables")).Build().Loaded;
        IEnumerable<T> Rows<T>(rtDataEnum.TABLE table) => loaded.GetTable(table)?.Values.OfType<T>() ?? [];
        var units = new[] { rtDataEnum.TABLE.Unit, rtDataEnum.TABLE.Player, rtDataEnum.TABLE.Guardian, rtDataEnum.TABLE.Monster }.SelectMany(Rows<rtDataUnit>);
        // A skill counts as used only when some unit links to it; a row in the skill table alone
        // proves nothing. Empty spawn links are removed by OfType.
        var skills = units.SelectMany(u => u.linkSkillNormal.ToList().Concat(u.linkSkillActive.ToList()).Concat(u.linkSkillPassive.ToList())
            .Append(u.linkSkillSpawn.GetData())).OfType<rtDataSkill>().Distinct().ToList();
        var buffs = skills.SelectMany(s => s.linkBuff.ToList())
            .Concat(Rows<rtDataGameItem>(rtDataEnum.TABLE.GameItem).Select(g => g.linkGameItemBuff.GetData()))
            .Concat(Rows<rtDataBuffItem>(rtDataEnum.TABLE.BuffItem).SelectMany(b => b.linkBuffItemBuff.ToList()))
            .Concat(Rows<rtDataPVPBuff>(rtDataEnum.TABLE.PVPBuff).Select(p => p.linkBuff.GetData())).OfType<rtDataBuff>().ToList();
        // The counter's shot and an aura's timed rows are used through their index, not through a link.
        var byIndex = buffs.SelectMany(b => b.m_eBuffType == CommDefine.BuffType.BT_Shield
            ? b.m_strBuffValue.Trim('[', ']').Split(':').Select(i => (rtDataBuff?)loaded.GetData(rtDataEnum.TABLE.Buff, int.Parse(i, System.Globalization.CultureInfo.InvariantCulture)))
            : []).OfType<rtDataBuff>();

        // Enum.GetValues returns its values sorted, so the used kinds are ordered to compare as
        // sequences. SDT_Attack is left out because the content check reports it as having no
        // executor.
        Assert.Equal(Enum.GetValues<CommDefine.SkillDetailType>().Where(t => t != CommDefine.SkillDetailType.SDT_Attack),
            skills.Select(s => s.m_eSkillDetailType).Distinct().Order());
        // A BT_Shield value such as [120:121] is trimmed and split into buff indexes 120 and 121,
        // whose types join the linked ones here. Only one step is followed: a shield reached this
        // way is not opened in turn.
        Assert.Equal(Enum.GetValues<CommDefine.BuffType>().Where(t => t != CommDefine.BuffType.BT_None),
            buffs.Concat(byIndex).Select(b => b.m_eBuffType).Distinct().Order());
    }
}
