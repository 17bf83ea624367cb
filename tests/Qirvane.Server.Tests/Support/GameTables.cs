/*
 * Builds the table container from the CSV sources on first use and keeps its bytes for the rest of
 * the run. Load reads those bytes into a new registry on each call, so tests share the costly
 * build but not the registry.
 */
using Qirvane.ContentBuild.Tables;
using Qirvane.DesignData.Engine;

namespace Qirvane.Server.Tests.Support;

/// <summary>The game's own tables, built once from the repository's table sources.</summary>
public static class GameTables
{
    static readonly Lazy<byte[]> s_container = new(() => new TableSet().AddCsvFolder(Path.Combine(Content(), "tables")).Build().Bytes);

    public static byte[] Container => s_container.Value;

    public static rtDataMethod Load()
    {
        var method = new rtDataMethod();
        method.Init();
        Assert.True(method.LoadFromBinary(Container, Container.Length, false));
        return method;
    }

    /// <summary>The repository's content sources.</summary>
    public static string Content()
    {
        // Climbs from the test's output folder and requires content/tables, so another folder
        // named content is passed over.
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            var content = Path.Combine(dir.FullName, "content");
            if (Directory.Exists(Path.Combine(content, "tables"))) return content;
        }
        throw new DirectoryNotFoundException("The repository's content sources are not above the test's folder.");
    }
}
