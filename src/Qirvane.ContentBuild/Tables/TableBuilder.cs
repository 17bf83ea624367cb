using Qirvane.DesignData.Engine;

namespace Qirvane.ContentBuild.Tables;

/// <summary>Writes the design-table container from the table sources, or from rows made in code.</summary>
public static class TableBuilder
{
    /// <summary>
    /// Builds the container from every table CSV of <paramref name="csvFolder"/> and writes it to
    /// <paramref name="outputFile"/>. Problems with the sources are a <see cref="TableBuildException"/> and write nothing.
    /// </summary>
    public static TableBuildResult Build(string csvFolder, string outputFile)
    {
        var result = new TableSet().AddCsvFolder(csvFolder).Build();
        Pipeline.BuildContext.WriteAtomically(Path.GetFullPath(outputFile), result.Bytes);
        return result;
    }

    /// <summary>Builds a container from rows whose links already point at rows of the same list.</summary>
    public static TableBuildResult Build(IEnumerable<rtData> rows) => new TableSet().AddRange(rows).Build();
}
