using Qirvane.ContentBuild.Pipeline;

namespace Qirvane.ContentBuild;

/// <summary>Turns the sources under content/ into the built tables, archives and manifest, and checks them.</summary>
public static class Program
{
    /// <summary>Where a brief run lists every problem, in the output folder.</summary>
    public const string ProblemsFile = "problems.txt";

    /// <summary>The exit code of a brief run that refused a source, apart from a build that broke.</summary>
    public const int RefusedExitCode = 3;

    public static int Main(string[] args)
    {
        var content = "content";
        var output = Path.Combine("artifacts", "content");
        var force = false;
        var writeFormulas = false;
        var brief = false;
        for (var i = 0; i < args.Length; i++)
        {
            switch (args[i])
            {
                case "--content" when i + 1 < args.Length: content = args[++i]; break;
                case "--out" when i + 1 < args.Length: output = args[++i]; break;
                case "--force": force = true; break;
                case "--write-formulas": writeFormulas = true; break;
                case "--brief": brief = true; break;
                case "--help" or "-h":
                    Console.WriteLine("content build: [--content DIR] [--out DIR] [--force] [--write-formulas] [--brief]");
                    return 0;
                default:
                    Console.Error.WriteLine($"content build: unknown argument '{args[i]}'");
                    return 2;
            }
        }

        if (writeFormulas)
        {
            // The regular tables and their icons are sources made by formula: write them, then build as usual.
            foreach (var file in Tables.Formulas.TableFormulas.Write(content)) Console.WriteLine($"content build: wrote {file}");
        }

        var clock = System.Diagnostics.Stopwatch.StartNew();
        var context = new BuildContext(content, output);
        var outcome = new ContentPipeline(BuildSteps.All()).Run(context, force);
        var took = $"{clock.Elapsed.TotalSeconds:0.00} s";
        if (brief && !outcome.Succeeded)
        {
            // Said to someone starting the game: the first problems and what to do, the whole list in a file.
            var list = Path.Combine(output, ProblemsFile);
            Directory.CreateDirectory(output);
            File.WriteAllLines(list, outcome.Problems.Select(p => p.ToString()));
            Console.Error.WriteLine(RefusalMessage.For(outcome.Problems, list));
            return RefusedExitCode;
        }
        foreach (var problem in outcome.Problems) Console.Error.WriteLine(problem);
        Console.WriteLine(outcome.Succeeded
            ? $"content build: {outcome.Ran} steps ran, {outcome.Skipped} up to date, in {took}"
            : $"content build: {outcome.Problems.Count} problems");
        return outcome.Succeeded ? 0 : 1;
    }
}
