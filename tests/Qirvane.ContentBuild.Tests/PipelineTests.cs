/*
 * Exercises the pipeline's choice between running and skipping a step, using a small step that
 * copies its inputs and counts its runs. Each test builds its own content and output folders, then
 * runs one pipeline several times, changing a source file, a flag or the program path in between.
 * Each run gets a new context over the same two folders, so a skip cannot rest on anything held in
 * the context. The tests depend on their order of runs, since each result is judged against the
 * run before.
 */
using Qirvane.ContentBuild.Pipeline;

namespace Qirvane.ContentBuild.Tests;

public sealed class PipelineTests : IDisposable
{
    /// <summary>
    /// The test framework makes a new instance for each test, so the random suffix gives each test
    /// its own folder and Dispose can delete it whole.
    /// </summary>
    readonly string m_root = Path.Combine(Path.GetTempPath(), "qirvane-pipeline-" + Guid.NewGuid().ToString("N"));

    sealed class CopyStep : BuildStep
    {
        public int Runs;
        public bool Fail;

        /// <summary>The build's own program, as a step names its assembly among its inputs.</summary>
        public string? Program;

        public override string Name => "copy";

        /// <summary>
        /// When Program is set it joins the csv files as an input, so a change in it counts like a
        /// change in a source, and Run copies it to the output as well.
        /// </summary>
        public override IEnumerable<string> Inputs(BuildContext context) =>
            Program is null ? context.SourceFiles("texts", ".csv") : context.SourceFiles("texts", ".csv").Append(Program);

        public override void Run(BuildContext context)
        {
            // Counted before the loop, so a run that reports a problem is counted too.
            Runs++;
            foreach (var file in Inputs(context))
            {
                // The copy below still happens after the problem is added, so a failed run leaves
                // its output in place and the reported problem alone has to mark the step as
                // failed.
                if (Fail) context.Problems.Add(file, 3, "broken");
                File.Copy(file, context.Output(Path.GetFileName(file)), overwrite: true);
            }
        }
    }

    public PipelineTests()
    {
        Directory.CreateDirectory(Path.Combine(m_root, "content", "texts"));
        Directory.CreateDirectory(Path.Combine(m_root, "out"));
    }

    public void Dispose() => Directory.Delete(m_root, recursive: true);

    [Fact]
    public void Runs_a_step_only_when_its_inputs_changed_or_it_failed()
    {
        var source = Path.Combine(m_root, "content", "texts", "a.csv");
        File.WriteAllText(source, "key,English\n");
        var step = new CopyStep();
        var pipeline = new ContentPipeline([step]);
        BuildContext Context() => new(Path.Combine(m_root, "content"), Path.Combine(m_root, "out"));

        Assert.Equal(1, pipeline.Run(Context()).Ran);
        Assert.Equal(1, pipeline.Run(Context()).Skipped);

        File.AppendAllText(source, "k,v\n");
        Assert.Equal(1, pipeline.Run(Context()).Ran);

        step.Fail = true;
        File.AppendAllText(source, "x,y\n");
        var failed = pipeline.Run(Context());
        Assert.False(failed.Succeeded);
        // The step reports the full path, and the problem prints it from the content folder down
        // with forward slashes.
        Assert.Equal("content/texts/a.csv:3: broken", failed.Problems.Single().ToString());

        // The source has not been touched since the failure, so this run happens because the last
        // one failed. The four runs counted below are the first, the one after the edit, the
        // failed one and this one; the skipped one adds none.
        step.Fail = false;
        Assert.Equal(1, pipeline.Run(Context()).Ran);
        Assert.Equal(4, step.Runs);
    }

    [Fact]
    public void The_same_program_run_from_another_folder_finds_the_build_up_to_date_and_a_changed_one_does_not()
    {
        File.WriteAllText(Path.Combine(m_root, "content", "texts", "a.csv"), "key,English\n");
        // Writes a stand-alone program file outside the content folder, so it becomes an input
        // through Program and not as a source.
        string Program(string folder, string bytes)
        {
            var path = Path.Combine(m_root, folder, "Build.dll");
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            File.WriteAllText(path, bytes);
            return path;
        }
        var step = new CopyStep { Program = Program("tool", "v1") };
        var pipeline = new ContentPipeline([step]);
        BuildContext Context() => new(Path.Combine(m_root, "content"), Path.Combine(m_root, "out"));

        Assert.Equal(1, pipeline.Run(Context()).Ran);
        step.Program = Program("tests", "v1");
        Assert.Equal(1, pipeline.Run(Context()).Skipped);
        // Same path and same length as before, with one byte changed, so neither the path nor the
        // size can give the change away.
        step.Program = Program("tests", "v2");
        Assert.Equal(1, pipeline.Run(Context()).Ran);
    }
}
