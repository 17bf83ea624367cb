using Qirvane.Engine.Resources;

namespace Qirvane.ContentBuild.Pipeline;

/// <summary>Where the content build reads and writes, and what it has found so far.</summary>
public sealed class BuildContext
{
    public BuildContext(string contentDir, string outputDir)
    {
        ContentDir = Path.GetFullPath(contentDir);
        OutputDir = Path.GetFullPath(outputDir);
        Problems = new ContentProblems(ContentDir);
    }

    public string ContentDir { get; }

    public string OutputDir { get; }

    public ContentProblems Problems { get; }

    /// <summary>Results one step leaves for later ones (the table registry, the sprite list).</summary>
    public Dictionary<string, object> Shared { get; } = new(StringComparer.Ordinal);

    public string Source(params string[] parts) => Path.Combine([ContentDir, .. parts]);

    public string Output(params string[] parts) => Path.Combine([OutputDir, .. parts]);

    /// <summary>Files under a content folder with the given extension, sorted by path.</summary>
    public IEnumerable<string> SourceFiles(string folder, string extension)
    {
        var dir = Source(folder);
        if (!Directory.Exists(dir)) return [];
        return Directory.EnumerateFiles(dir, "*" + extension, SearchOption.AllDirectories)
            .Order(StringComparer.Ordinal);
    }

    /// <summary>Writes a file whole or not at all: a stopped build never leaves half a file behind.</summary>
    public static void WriteAtomically(string path, ReadOnlySpan<byte> bytes) => WholeFile.Write(path, bytes);
}
