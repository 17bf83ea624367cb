using System.Security.Cryptography;
using System.Text;

namespace Qirvane.ContentBuild.Pipeline;

/// <summary>
/// Runs the build steps in order, skipping those whose inputs are unchanged. A step that reports problems leaves
/// no stamp, so it runs again next time.
/// </summary>
public sealed class ContentPipeline(IReadOnlyList<BuildStep> steps)
{
    public sealed record Outcome(int Ran, int Skipped, IReadOnlyList<ContentProblem> Problems)
    {
        public bool Succeeded => Problems.Count == 0;
    }

    public Outcome Run(BuildContext context, bool force = false)
    {
        var ran = 0;
        var skipped = 0;
        foreach (var step in steps)
        {
            var stampPath = context.Output(".stamps", step.Name + ".stamp");
            var fingerprint = Fingerprint(step, context);
            if (!force && File.Exists(stampPath) && File.ReadAllText(stampPath) == fingerprint)
            {
                skipped++;
                continue;
            }
            if (File.Exists(stampPath)) File.Delete(stampPath);
            var before = context.Problems.All.Count;
            step.Run(context);
            ran++;
            if (context.Problems.All.Count == before)
                BuildContext.WriteAtomically(stampPath, Encoding.UTF8.GetBytes(fingerprint));
        }
        return new Outcome(ran, skipped, context.Problems.All);
    }

    /// <summary>
    /// A hash of the step's version and every input's path and bytes. An input that an earlier step wrote into the
    /// output folder counts by its length and time instead: only this build writes there, and reading back every
    /// staged byte would make a build with nothing changed slow. An input outside both folders (the build's own
    /// program) counts by its file name and bytes alone: each tool and test project runs a copy of it from its own
    /// folder, and the same program run from another place must find the same build up to date, not redo it.
    /// </summary>
    static string Fingerprint(BuildStep step, BuildContext context)
    {
        using var hash = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
        hash.AppendData(Encoding.UTF8.GetBytes($"{step.Name}:{step.Version}\n"));
        var output = Path.TrimEndingDirectorySeparator(context.OutputDir) + Path.DirectorySeparatorChar;
        var content = Path.TrimEndingDirectorySeparator(context.ContentDir) + Path.DirectorySeparatorChar;
        foreach (var input in step.Inputs(context))
        {
            var full = Path.GetFullPath(input);
            var name = full.StartsWith(content, StringComparison.Ordinal) || full.StartsWith(output, StringComparison.Ordinal)
                ? Path.GetRelativePath(context.ContentDir, full)
                : Path.GetFileName(full);
            hash.AppendData(Encoding.UTF8.GetBytes(name.Replace('\\', '/') + "\n"));
            var file = new FileInfo(input);
            if (!file.Exists) hash.AppendData("missing"u8);
            else if (file.FullName.StartsWith(output, StringComparison.Ordinal))
                hash.AppendData(Encoding.UTF8.GetBytes($"{file.Length}:{file.LastWriteTimeUtc.Ticks}"));
            else hash.AppendData(File.ReadAllBytes(input));
        }
        return Convert.ToHexString(hash.GetHashAndReset());
    }
}
