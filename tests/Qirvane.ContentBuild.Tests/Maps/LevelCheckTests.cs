/*
 * Runs the map step, and once the whole content build, over a temporary content folder holding
 * altered levels, and checks the reports and the files written. Made builds a level from the
 * catalogue, a test changes it and saves it in SavedFolder, and only then does Build run MapsStep,
 * which has to find the save there. LineOf works out the expected line from the level's JSON text.
 * One test needs no files and checks the wording of RefusalMessage alone.
 */
using System.Text;
using Qirvane.ContentBuild.Kit;
using Qirvane.ContentBuild.Kit.Maps;
using Qirvane.ContentBuild.Maps;
using Qirvane.ContentBuild.Pipeline;
using Qirvane.Engine.Maths;
using Qirvane.Game.DesignData;
using Qirvane.Testing;

namespace Qirvane.ContentBuild.Tests.Maps;

/// <summary>A level saved by the level editor is used as it stands, and what is wrong with it is reported by file and line.</summary>
public sealed class LevelCheckTests : IDisposable
{
    readonly string m_root = Path.Combine(Path.GetTempPath(), "qirvane-levels-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(m_root)) Directory.Delete(m_root, recursive: true);
    }

    string SavedFolder => Path.Combine([m_root, "content", .. MapsStep.SavedLevelFolder]);

    /// <summary>
    /// Call it once in a test, and not on a full copy of the content, because File.Copy throws when
    /// editors.csv is already there.
    /// </summary>
    BuildContext Build(out string output)
    {
        // The findings are worded by the texts the editors show them in.
        var texts = Path.Combine(m_root, "content", "text");
        Directory.CreateDirectory(texts);
        File.Copy(Path.Combine(RepositoryFolder.Content, "text", "editors.csv"), Path.Combine(texts, "editors.csv"));
        output = Path.Combine(m_root, "out");
        var context = new BuildContext(Path.Combine(m_root, "content"), output);
        new MapsStep().Run(context);
        return context;
    }

    static LevelInfo Made(string name)
    {
        var entry = MapCatalogue.Levels.Single(l => l.Name == name);
        return LevelBuilder.Build(entry.Name, entry.Map.Scene, entry.Map.Layout, entry.Kind, entry.Slots);
    }

    /// <summary>
    /// Gives the line, counted from 1, of the member's given occurrence, counted from 0: occurrence
    /// 1 of NextIndexList belongs to the second group. Only a line that begins with the quoted name
    /// after its indent counts, so the text must put the member on a line of its own. An occurrence
    /// past the last throws.
    /// </summary>
    static int LineOf(string text, string member, int occurrence)
    {
        var lines = text.Split('\n');
        var seen = -1;
        for (var i = 0; i < lines.Length; i++)
            if (lines[i].TrimStart().StartsWith($"\"{member}\"", StringComparison.Ordinal) && ++seen == occurrence) return i + 1;
        throw new InvalidOperationException(member);
    }

    [Fact]
    public void A_saved_level_is_used_as_saved_and_its_faults_are_reported_by_line()
    {
        var name = Roster.AdventureLevel(2, 1, 1);
        var level = Made(name);
        level.m_listSpawnGroup[2].m_listSpawn[1].m_vPos = new Vector3(400f, 0f, 400f);  // off the map
        level.m_listSpawnGroup[3].m_listNextIndex.Clear();
        level.m_listSpawnGroup[3].m_listNextIndex.Add(99);                             // no such group
        level.m_listSpawnGroup[4].m_listNextIndex.Clear();                             // the waves end
        // Taken after the last edit, since an index added or removed can move the lines below it.
        var text = level.StartJsonEncodeToString();
        Directory.CreateDirectory(SavedFolder);
        var saved = Path.Combine(SavedFolder, name + ".bytes");
        var bytes = SerializerLib.GetBinaryDataJson(level, true);
        File.WriteAllBytes(saved, bytes);

        var context = Build(out var output);

        var file = $"content/Assets/_Qirvane/Resources/Info/Level/{name}.bytes";
        // Finds the posX of the second spawn in the third group, with one posX to a spawn. Counted
        // from 0, it follows all spawns of the first two groups and one of its own: groups of 3
        // and 4 spawns would give 7 + 1 = 8, the ninth posX.
        var spawnBefore = level.m_listSpawnGroup.Take(2).Sum(g => g.m_listSpawn.Count) + 1;
        var problems = context.Problems.All.Select(p => p.ToString()).ToList();
        Assert.Equal(3, problems.Count);
        Assert.Contains(problems, p => p.StartsWith($"{file}:{LineOf(text, "posX", spawnBefore)}: ", StringComparison.Ordinal) && p.Contains("stands off the ground"));
        Assert.Contains(problems, p => p.StartsWith($"{file}:{LineOf(text, "NextIndexList", 3)}: ", StringComparison.Ordinal) && p.Contains("group 99"));
        Assert.Contains(problems, p => p.StartsWith($"{file}:{LineOf(text, "NextIndexList", 4)}: ", StringComparison.Ordinal) && p.Contains("has no next group"));
        // Comparing bytes and not levels shows that the step neither mends nor re-encodes the
        // save; the next line shows that the source stays as it was.
        Assert.Equal(bytes, File.ReadAllBytes(Path.Combine(output, "Info", "Level", name + ".bytes")));
        Assert.Equal(bytes, File.ReadAllBytes(saved));
    }

    [Fact]
    public void A_refused_level_is_told_at_the_start_by_file_and_line_with_what_to_do_in_a_few_lines()
    {
        // The game's content, with a level as a designer saves it: the second group leads back to the first.
        var content = Path.Combine(m_root, "content");
        foreach (var source in Directory.GetFiles(RepositoryFolder.Content, "*", SearchOption.AllDirectories))
        {
            var into = Path.Combine(content, Path.GetRelativePath(RepositoryFolder.Content, source));
            Directory.CreateDirectory(Path.GetDirectoryName(into)!);
            File.Copy(source, into);
        }
        var name = Roster.AdventureLevel(2, 1, 1);
        var level = Made(name);
        // Next indices count groups from 1 while the list counts from 0, so this makes group 2
        // lead to group 1.
        level.m_listSpawnGroup[1].m_listNextIndex.Add(1);
        var text = level.StartJsonEncodeToString();
        Directory.CreateDirectory(SavedFolder);
        File.WriteAllBytes(Path.Combine(SavedFolder, name + ".bytes"), SerializerLib.GetBinaryDataJson(level, true));

        // The content build as ./play runs it: what it says is all ./play shows.
        var output = Path.Combine(m_root, "out");
        var said = new StringWriter();
        // Console.Error belongs to the whole process, so the old writer is kept and put back in
        // the finally block, even when Main throws.
        var before = Console.Error;
        int code;
        Console.SetError(said);
        try
        {
            code = Program.Main(["--content", content, "--out", output, "--brief"]);
        }
        finally
        {
            Console.SetError(before);
        }

        var file = $"content/Assets/_Qirvane/Resources/Info/Level/{name}.bytes";
        Assert.Equal(Program.RefusedExitCode, code);
        Assert.Equal(
            [
                "The game cannot start: the content check refused a file.",
                $"  {file}, line {LineOf(text, "NextIndexList", 1)}: Group 2 leads back to group 1, where the hero starts: monsters would appear on top of the hero. Choose another next group.",
                $"Open {name} in the level editor (./play level-editor), mend it and save it, or remove {file}.",
            ],
            said.ToString().TrimEnd().Split(Environment.NewLine));
        // The problems file is written with --brief too, with one line for the one problem.
        Assert.Single(File.ReadAllLines(Path.Combine(output, Program.ProblemsFile)));
    }

    [Fact]
    public void A_refusal_of_many_files_stays_short_and_advises_only_on_the_files_it_shows()
    {
        var problems = Enumerable.Range(1, 6)
            .Select(i => new ContentProblem($"content/Assets/_Qirvane/Resources/Info/Level/Level_{i}.bytes", 4, "faulty"))
            .ToList();
        var lines = RefusalMessage.For(problems, "problems.txt").Split(Environment.NewLine);
        // Six problems with three shown give 1 heading, 3 problems, 1 line for the rest and 3
        // lines of advice, 8 in all, which puts the line for the rest at index 4.
        Assert.Equal(1 + RefusalMessage.Shown + 1 + RefusalMessage.Shown, lines.Length);
        Assert.Equal("  ...and 3 more, all listed in problems.txt", lines[RefusalMessage.Shown + 1]);
        Assert.Equal(
            ["Level_1", "Level_2", "Level_3"],
            lines.Where(l => l.StartsWith("Open ", StringComparison.Ordinal)).Select(l => l.Split(' ')[1]));
    }

    [Fact]
    public void A_level_naming_a_missing_scene_is_reported_while_plain_saves_and_scene_paths_with_extensions_are_taken()
    {
        var level = Made(Roster.DailyLevel);
        level.m_strLevelInfoName = "Level_Custom";
        level.m_strSceneName = "Map_Nowhere";
        var text = level.StartJsonEncodeToString();
        Directory.CreateDirectory(SavedFolder);
        // Saved as plain JSON without a byte order mark, while the second level below is saved in
        // the form SerializerLib writes; the step must take both.
        File.WriteAllText(Path.Combine(SavedFolder, "Level_Custom.bytes"), text, new UTF8Encoding(false));
        // The editor writes the scene as it lists it, with folder and extension: that names the map all the same.
        var edited = Made(Roster.DailyLevel);
        edited.m_strSceneName = "Map/" + Roster.DailyMap + ".scene";
        File.WriteAllBytes(Path.Combine(SavedFolder, Roster.DailyLevel + ".bytes"), SerializerLib.GetBinaryDataJson(edited, true));

        var context = Build(out var output);

        // A single problem also shows that the second level, with a folder and extension in its
        // scene name, was accepted.
        var problem = Assert.Single(context.Problems.All);
        Assert.Equal($"content/Assets/_Qirvane/Resources/Info/Level/Level_Custom.bytes:{LineOf(text, "SceneName", 0)}: " +
                     "The level is set on the map 'Map_Nowhere', which the game does not have.", problem.ToString());
        // The refused level is still written, and must load with the call used for SerializerLib's
        // own form although its source was plain text.
        var read = new LevelInfo();
        Assert.True(SerializerLib.LoadToBinaryJson(read, File.ReadAllBytes(Path.Combine(output, "Info", "Level", "Level_Custom.bytes")), true));
        Assert.Equal("Map_Nowhere", read.m_strSceneName);
    }
}
