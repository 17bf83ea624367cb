using Qirvane.ContentBuild.Art;
using Qirvane.ContentBuild.Pipeline;
using Qirvane.ContentBuild.Screens;
using Qirvane.Engine.Core;
using Qirvane.Engine.Resources;
using Qirvane.Engine.Templates;
using Qirvane.Engine.Templates.Serialization;
using Qirvane.Testing;

namespace Qirvane.ContentBuild.Tests.Screens;

/// <summary>A copy of the repository's sample screens and art in a folder of its own, with an output folder beside it.</summary>
sealed class SampleContent : IDisposable
{
    public SampleContent(bool withSamples = true)
    {
        Root = Path.Combine(Path.GetTempPath(), "qirvane-content-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Content);
        if (!withSamples) return;
        var source = RepositoryFolder.Content;
        // The texts too: the screens name some keys that the build checks against them.
        foreach (var folder in (string[])["screens", "art", "text"]) Copy(Path.Combine(source, folder), Path.Combine(Content, folder));
    }

    public string Root { get; }

    public string Content => Path.Combine(Root, "content");

    public string Output => Path.Combine(Root, "out");

    public BuildContext Context() => new(Content, Output);

    public string Write(string relative, string text)
    {
        var path = Path.Combine(Content, relative);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, text);
        return path;
    }

    /// <summary>
    /// Builds the art and screens, which must build without a problem, and makes the screen <paramref name="name"/> in
    /// the world of the host the caller holds.
    /// </summary>
    public SceneObject BuildScreen(string name)
    {
        var outcome = new ContentPipeline([new AtlasStep(), new ScreensStep()]).Run(Context());
        Assert.Empty(outcome.Problems);
        var decoders = new AssetDecoders();
        BuiltTemplateReader.Register(decoders);
        return new ResourceLibrary(Output, decoders).Load<Template>(AssetKind.Template, "UI/Prefabs/" + name)!.Instantiate();
    }

    public void Dispose() => Directory.Delete(Root, recursive: true);

    static void Copy(string from, string to)
    {
        foreach (var file in Directory.EnumerateFiles(from, "*", SearchOption.AllDirectories))
        {
            var target = Path.Combine(to, Path.GetRelativePath(from, file));
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(file, target);
        }
    }
}
