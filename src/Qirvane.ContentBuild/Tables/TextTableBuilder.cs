using Qirvane.DesignData.Engine;

namespace Qirvane.ContentBuild.Tables;

/// <summary>
/// Writes the four language containers from the text sources: CSV files whose columns are the key and its English,
/// Korean, Japanese and Simplified Chinese texts, one file for each area of the game.
/// </summary>
public static class TextTableBuilder
{
    /// <summary>The language tables in the order of the text columns, with the file each is written to.</summary>
    public static readonly IReadOnlyList<(rtDataEnum.TABLE Table, string FileName)> Languages =
    [
        (rtDataEnum.TABLE.LanguageEnglish, "TemplateData_LanguageEnglish.bytes"),
        (rtDataEnum.TABLE.LanguageKorean, "TemplateData_LanguageKorean.bytes"),
        (rtDataEnum.TABLE.LanguageJapanese, "TemplateData_LanguageJapanese.bytes"),
        (rtDataEnum.TABLE.LanguageChineseSim, "TemplateData_LanguageChineseSim.bytes"),
    ];

    static readonly string[] LanguageNames = ["English", "Korean", "Japanese", "Simplified Chinese"];

    /// <summary>Builds the four containers from every "*.csv" of <paramref name="textFolder"/> into <paramref name="outputFolder"/>.</summary>
    public static IReadOnlyList<TableBuildResult> Build(string textFolder, string outputFolder)
    {
        var files = Directory.GetFiles(textFolder, "*.csv").Order(StringComparer.Ordinal).Select(CsvFile.Read).ToList();
        var results = Build(files);
        for (var i = 0; i < Languages.Count; i++)
            Pipeline.BuildContext.WriteAtomically(Path.Combine(Path.GetFullPath(outputFolder), Languages[i].FileName), results[i].Bytes);
        return results;
    }

    /// <summary>The four containers, in the order of <see cref="Languages"/>.</summary>
    public static IReadOnlyList<TableBuildResult> Build(IEnumerable<CsvFile> files)
    {
        var problems = new List<TableProblem>();
        var sets = Languages.Select(_ => new TableSet()).ToArray();
        var index = 0;
        foreach (var file in files)
        {
            if (file.Header.Count < 1 + Languages.Count)
                problems.Add(new(file.Path, 1, "a text file has the columns key, English, Korean, Japanese and Simplified Chinese"));
            foreach (var record in file.Records)
            {
                var where = new TableSource(file.Path, record.Line);
                var key = record.Fields[0].Trim();
                if (key.Length == 0)
                {
                    problems.Add(new(file.Path, record.Line, "the key is empty"));
                    continue;
                }
                index++;
                for (var i = 0; i < Languages.Count; i++)
                {
                    // Every language shows every text: an empty cell would put a blank on the player's screen.
                    if (i + 1 >= record.Fields.Count || record.Fields[i + 1].Trim().Length == 0)
                        problems.Add(new(file.Path, record.Line, $"'{key}' has no {LanguageNames[i]} text"));
                    var row = (rtDataLanguage)sets[i].NewRowFor(Languages[i].Table, index);
                    row.m_strKey = key;
                    row.m_strValue = i + 1 < record.Fields.Count ? record.Fields[i + 1] : string.Empty;
                    sets[i].Add(row, where);
                }
            }
        }
        if (problems.Count > 0)
            throw new TableBuildException(problems);
        return [.. sets.Select(set => set.Build())];
    }
}
