/*
 * Runs StageSlotCheck over a content tree made in a temporary folder and checks what it reports.
 * The test builds a level from its catalogue entry, writes it to the output under
 * MapsStep.LevelFolder, and writes a stage table to the source tables; both must be in place
 * before Run, because the check holds one against the other. The field only names the folder, and
 * Dispose deletes it after the test.
 */
using Qirvane.ContentBuild.Check;
using Qirvane.ContentBuild.Kit;
using Qirvane.ContentBuild.Kit.Maps;
using Qirvane.ContentBuild.Maps;
using Qirvane.ContentBuild.Pipeline;
using Qirvane.Game.DesignData;

namespace Qirvane.ContentBuild.Tests.Check;

/// <summary>A stage that lists more monster kinds than its level's spawns call up is reported at its row.</summary>
public sealed class StageSlotCheckTests : IDisposable
{
    readonly string m_root = Path.Combine(Path.GetTempPath(), "qirvane-slots-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(m_root)) Directory.Delete(m_root, recursive: true);
    }

    [Fact]
    public void A_kind_past_the_levels_spawn_indices_is_reported_by_line()
    {
        var name = Roster.AdventureLevel(1, 1, 1);
        var entry = MapCatalogue.Levels.Single(l => l.Name == name);
        var level = LevelBuilder.Build(entry.Name, entry.Map.Scene, entry.Map.Layout, entry.Kind, entry.Slots);
        var context = new BuildContext(Path.Combine(m_root, "content"), Path.Combine(m_root, "out"));
        Directory.CreateDirectory(context.Output(MapsStep.LevelFolder));
        File.WriteAllBytes(context.Output(MapsStep.LevelFolder, name + MapsStep.LevelExtension), SerializerLib.GetBinaryDataJson(level, true));
        Directory.CreateDirectory(context.Source("tables"));
        File.WriteAllText(context.Source("tables", "AdventureStage.csv"),
            "Index,m_LevelnfoFileName,linkMonsterList\n" +
            $"1,{name},100001;100002;100003;100004\n" +
            $"2,{name},100001;100002;100003;100004;100005\n" +
            "3,Level_Elsewhere,100001;100002;100003;100004;100005\n");

        new StageSlotCheck().Run(context);

        var problem = Assert.Single(context.Problems.All);
        Assert.Equal(3, problem.Line);
        Assert.EndsWith("AdventureStage.csv", problem.File, StringComparison.Ordinal);
        Assert.Contains($"lists 5 monster kinds, but the spawns of level '{name}' call up only the first {LevelBuilder.MonsterSlots}", problem.Message, StringComparison.Ordinal);
    }
}
