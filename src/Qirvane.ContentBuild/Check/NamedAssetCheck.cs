using Qirvane.ContentBuild.Pipeline;
using Qirvane.ContentBuild.Tables;

namespace Qirvane.ContentBuild.Check;

/// <summary>
/// Every effect and sound a table row names is one the kits make: a misspelt or missing name would leave a hit
/// without its spark or a stage without its music, silently, while the game runs.
/// </summary>
public sealed class NamedAssetCheck : IContentCheck
{
    /// <summary>The row fields that name an effect or a sound, in every table that has them.</summary>
    public static readonly IReadOnlyDictionary<string, ReferenceKind> Fields = new Dictionary<string, ReferenceKind>(StringComparer.Ordinal)
    {
        ["m_strHitEffectName"] = ReferenceKind.Effect,
        ["m_strProjectileEffectName"] = ReferenceKind.Effect,
        ["m_AttackHitEffectName"] = ReferenceKind.Effect,
        ["m_strEffectName"] = ReferenceKind.Effect,
        ["m_strSkillChangeEffectName"] = ReferenceKind.Effect,
        ["m_EnvironmentEffectName"] = ReferenceKind.Effect,
        ["m_strHitSoundName"] = ReferenceKind.Sound,
        ["m_BGMName"] = ReferenceKind.Sound,
    };

    public IEnumerable<string> Inputs(BuildContext context) =>
        context.SourceFiles(TablesStep.SourceFolder, ".csv").Append(typeof(NamedAssetCheck).Assembly.Location);

    public void Run(BuildContext context) => ContentIndex.Read(context).Report(References(context), context.Problems);

    public static IEnumerable<ContentReference> References(BuildContext context)
    {
        foreach (var file in context.SourceFiles(TablesStep.SourceFolder, ".csv"))
        {
            CsvFile csv;
            try
            {
                csv = CsvFile.Read(file);
            }
            catch (TableBuildException)
            {
                continue; // the tables step reports its own sources
            }
            var columns = new List<(int Column, ReferenceKind Kind)>();
            for (var i = 0; i < csv.Header.Count; i++)
                if (Fields.TryGetValue(csv.Header[i].Trim(), out var kind)) columns.Add((i, kind));
            foreach (var record in csv.Records)
                foreach (var (column, kind) in columns)
                    if (column < record.Fields.Count && record.Fields[column].Trim() is { Length: > 0 } name)
                        yield return new ContentReference(kind, name, file, record.Line);
        }
    }
}
