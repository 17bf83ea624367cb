using Qirvane.ContentBuild.Pipeline;

namespace Qirvane.ContentBuild.Tests;

public sealed class PipelineTests : IDisposable
{
    readonly string m_root = Path.Combine(Path.GetTempPath(), "qirvane-pipeline-" + Guid.NewGuid().ToString("N"));

    sealed class CopyStep : BuildStep
    {
        public int Runs;
        public bool Fail;

        public override string Name => "copy";

        public override IEnumerable<string> Inputs(BuildContext context) => context.SourceFiles("texts", ".csv");

        public override void Run(BuildContext context)
        {
            Runs++;
            foreach (var file in Inputs(context))
            {
                if (Fail) context.Problems.Add(file, 3, "broken");
                File.Copy(file, context.Output(Path.GetFileName(file)), overwrite: true);
            }
        }
    }

    public PipelineTests() => Directory.CreateDirectory(Path.Combine(m_root, "content", "texts"));

    public void Dispose() => Directory.Delete(m_root, recursive: true);

    [Fact]
    public void Runs_a_step_only_when_its_inputs_changed_or_it_failed()
    {
        var source = Path.Combine(m_root, "content", "texts", "a.csv");
        File.WriteAllText(source, "key,English\n");
        var step = new CopyStep();
        var pipeline = new ContentPipeline([step]);
        BuildContext Context() => new(Path.Combine(m_root, "content"), Path.Combine(m_root, "out"));
        Directory.CreateDirectory(Path.Combine(m_root, "out"));

        Assert.Equal(1, pipeline.Run(Context()).Ran);
        Assert.Equal(1, pipeline.Run(Context()).Skipped);

        File.AppendAllText(source, "k,v\n");
        Assert.Equal(1, pipeline.Run(Context()).Ran);

        step.Fail = true;
        File.AppendAllText(source, "x,y\n");
        var failed = pipeline.Run(Context());
        Assert.False(failed.Succeeded);
        Assert.Equal("content/texts/a.csv:3: broken", failed.Problems.Single().ToString());

        step.Fail = false;
        Assert.Equal(1, pipeline.Run(Context()).Ran);
        Assert.Equal(4, step.Runs);
    }
}
