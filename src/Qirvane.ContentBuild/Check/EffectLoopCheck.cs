using System.Globalization;
using Qirvane.ContentBuild.Kit.Effects;
using Qirvane.ContentBuild.Pipeline;
using Qirvane.ContentBuild.Tables;
using static Qirvane.DesignData.Engine.CommDefine;

namespace Qirvane.ContentBuild.Check;

/// <summary>
/// An effect a table names plays the way its use needs: the game gives back to the pool only effects that end by
/// themselves, and stops only some of those that loop. So a magic skill's area, a hit and a zero-time buff's look
/// must end (a looping one would stay where it was placed for good), and a shot and a timed buff's look must loop.
/// </summary>
public sealed class EffectLoopCheck : IContentCheck
{
    public IEnumerable<string> Inputs(BuildContext context) =>
        context.SourceFiles(TablesStep.SourceFolder, ".csv").Append(typeof(EffectLoopCheck).Assembly.Location);

    public void Run(BuildContext context)
    {
        var loops = EffectCatalogue.All.ToDictionary(static r => r.Name, static r => r.Loops, StringComparer.Ordinal);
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
            var column = csv.Header.Select(static (h, i) => (h.Trim(), i)).ToDictionary(static c => c.Item1, static c => c.i, StringComparer.Ordinal);
            foreach (var record in csv.Records)
            {
                string Cell(string field) => column.TryGetValue(field, out var at) && at < record.Fields.Count ? record.Fields[at].Trim() : string.Empty;
                foreach (var (field, mustLoop, use) in Rules(Cell))
                {
                    var name = Cell(field);
                    if (name.Length == 0 || !loops.TryGetValue(name, out var looping) || looping == mustLoop) continue;
                    context.Problems.Add(file, record.Line, mustLoop
                        ? $"effect '{name}' ends by itself, but {use} must loop"
                        : $"effect '{name}' loops, but {use} must end by itself");
                }
            }
        }
    }

    /// <summary>What each effect field of a row needs, given the row's other cells.</summary>
    static IEnumerable<(string Field, bool MustLoop, string Use)> Rules(Func<string, string> cell)
    {
        if (Enum.TryParse<SkillDetailType>(cell("m_eSkillDetailType"), out var detail))
        {
            if (detail is SkillDetailType.SDT_Magic or SkillDetailType.SDT_MagicTimeAttack)
                yield return ("m_strProjectileEffectName", false, "a magic skill's area");
            else if (detail == SkillDetailType.SDT_Projectile)
                yield return ("m_strProjectileEffectName", true, "a shot");
        }
        yield return ("m_strHitEffectName", false, "a hit");
        yield return ("m_AttackHitEffectName", false, "a hit");
        if (cell("m_eBuffType").Length > 0)
        {
            var timed = float.TryParse(cell("m_fBuffTime"), NumberStyles.Float, CultureInfo.InvariantCulture, out var time) && time > 0f;
            yield return ("m_strEffectName", timed, timed ? "a timed buff's look" : "a buff without a time");
        }
    }
}
