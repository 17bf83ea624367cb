using Qirvane.ContentBuild.Kit.Units;
using Qirvane.ContentBuild.Maps;

namespace Qirvane.ContentBuild.Pipeline;

/// <summary>
/// What a person starting the game is told when the content build refuses a source: the first few problems by file
/// and line, what to do about each file shown (the editor that saved it, or the file itself), and where the whole list is.
/// </summary>
public static class RefusalMessage
{
    /// <summary>Problems shown before the rest are only counted.</summary>
    public const int Shown = 3;

    public static string For(IReadOnlyList<ContentProblem> problems, string fullList)
    {
        var lines = new List<string> { "The game cannot start: the content check refused a file." };
        foreach (var problem in problems.Take(Shown))
            lines.Add(problem.Line > 0 ? $"  {problem.File}, line {problem.Line}: {problem.Message}" : $"  {problem.File}: {problem.Message}");
        if (problems.Count > Shown) lines.Add($"  ...and {problems.Count - Shown} more, all listed in {fullList}");
        foreach (var advice in problems.Take(Shown).Select(p => Advice(p.File)).Distinct()) lines.Add(advice);
        return string.Join(Environment.NewLine, lines);
    }

    /// <summary>What to do about a refused file, by who made it.</summary>
    public static string Advice(string file)
    {
        var path = file.Replace('\\', '/');
        if (path.Contains(string.Join('/', MapsStep.SavedLevelFolder) + "/", StringComparison.Ordinal))
            return $"Open {Path.GetFileNameWithoutExtension(path)} in the level editor (./play level-editor), mend it and save it, or remove {path}.";
        if (path.Contains(UnitsStep.SavedAnimationFolder + "/", StringComparison.Ordinal))
            return $"Open that model in the character editor (./play character-editor), mend it and save it, or remove {path}.";
        return $"Mend {path} at that line, or undo the change to it.";
    }
}
