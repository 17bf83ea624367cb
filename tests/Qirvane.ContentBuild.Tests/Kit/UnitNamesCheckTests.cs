/*
 * Runs UnitNamesCheck over small skill, monster and buff tables and checks which names it reports
 * and where. The helper Check writes the three tables into a sample content folder, runs the check
 * and returns its problems. The first two tests start from the constants and put a fault into one
 * table or into a saved animation file; the last uses the repository's own tables.
 */
using Qirvane.ContentBuild.Kit.Units;
using Qirvane.ContentBuild.Tests.Screens;
using Qirvane.Game.Combat.Animation;
using Qirvane.Game.DesignData;
using Qirvane.Testing;

namespace Qirvane.ContentBuild.Tests.Kit;

[Collection(WorldCollection.Name)]
public sealed class UnitNamesCheckTests
{
    /// <summary>
    /// The three tables belong together: the goblin links to skills 1050 and 1060, whose states are
    /// looked for on its model. Unchanged they give no problem, so a problem in the theory comes
    /// from the table a case replaces.
    /// </summary>
    const string Skills = "Index,m_strAnimationName\n1050,Attack01\n1060,Skill01\n";
    const string Monsters = "Index,m_strPrefab,linkSkillNormal,linkSkillActive\n100003,Mon_Goblin,1050,1060\n";
    const string Buffs = "Index,m_strBoneName\n102,Buff_Effect_Body\n";

    static IReadOnlyList<Pipeline.ContentProblem> Check(SampleContent content, string skills, string monsters, string buffs)
    {
        content.Write("tables/Skill.csv", skills);
        content.Write("tables/Monster.csv", monsters);
        content.Write("tables/Buff.csv", buffs);
        var context = content.Context();
        new UnitNamesCheck().Run(context);
        return context.Problems.All;
    }

    [Theory]
    [InlineData(null, null, null, "", 0, null)]
    [InlineData("Index,m_strAnimationName\n1050,Attack01\n1060,Skill09\n", null, null, "Skill.csv", 3, "animation state 'Skill09' does not exist on 'Mon_Goblin'")]
    [InlineData(null, "Index,m_strPrefab,linkSkillNormal\n100003,Mon_Bore,1050\n", null, "Monster.csv", 2, "unit template 'Mon_Bore' does not exist")]
    [InlineData(null, null, "Index,m_strBoneName\n102,Buff_Effect_Body\n103,Tail_Tip\n", "Buff.csv", 3, "bone 'Tail_Tip' does not exist")]
    public void A_state_bone_or_model_the_tables_name_and_the_models_lack_is_reported_at_its_line(
        string? skills, string? monsters, string? buffs, string file, int line, string? message)
    {
        using var content = new SampleContent(withSamples: false);
        var problems = Check(content, skills ?? Skills, monsters ?? Monsters, buffs ?? Buffs);
        if (message is null)
        {
            Assert.Empty(problems);
            return;
        }
        var problem = Assert.Single(problems);
        Assert.EndsWith(file, problem.File);
        Assert.Equal(line, problem.Line);
        Assert.Contains(message, problem.Message);
    }

    [Fact]
    public void A_saved_animation_file_naming_a_bone_its_model_lacks_is_reported()
    {
        using var content = new SampleContent(withSamples: false);
        var info = new CharacterModelInfo();
        var record = new AniInfo { m_strAniName = "Attack01", m_strAniPlayName = "Attack01" };
        // The tables are the faultless ones here, so the single problem has to come from this
        // event's bone in the saved file.
        record.m_listAniEvent.Add(new AniEvent_AttackHit { m_strEventName = "OnEvent_AttackHit", m_fEventTimeScale = 0.4f, m_strBoneName = "Horn_Tip" });
        info.m_listAniInfo.Add(record);
        var path = Path.Combine(content.Content, UnitsStep.SavedAnimationFolder, UnitsStep.AnimationFileName("Mon_Goblin"));
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllBytes(path, SerializerLib.GetBinaryDataJson(info, true));

        var problem = Assert.Single(Check(content, Skills, Monsters, Buffs));
        Assert.EndsWith(UnitsStep.AnimationFileName("Mon_Goblin"), problem.File);
        Assert.Contains("bone 'Horn_Tip'", problem.Message);
    }

    /// <summary>The roster's models against the game's own unit, skill and buff tables, when the content has them.</summary>
    [Fact]
    public void The_game_tables_name_only_states_and_bones_the_models_have()
    {
        var tables = Path.Combine(RepositoryFolder.Content, "tables");
        if (!File.Exists(Path.Combine(tables, "Skill.csv"))) Assert.Skip("The content has no unit tables yet.");
        using var content = new SampleContent(withSamples: false);
        // Tables that do not exist are passed over; Skill.csv alone decides whether the test runs.
        foreach (var table in new[] { "Player", "Guardian", "Monster", "Unit", "Skill", "Buff" })
            if (File.Exists(Path.Combine(tables, table + ".csv"))) content.Write($"tables/{table}.csv", File.ReadAllText(Path.Combine(tables, table + ".csv")));
        var context = content.Context();
        new UnitNamesCheck().Run(context);
        // Turning the problems into text makes a failure show file, line and message.
        Assert.Empty(context.Problems.All.Select(static p => $"{Path.GetFileName(p.File)}:{p.Line} {p.Message}"));
    }
}
