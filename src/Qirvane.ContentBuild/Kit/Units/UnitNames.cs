namespace Qirvane.ContentBuild.Kit.Units;

/// <summary>The object names and animation states of every unit and equipment model the kit makes, for the checks.</summary>
public static class UnitNames
{
    static readonly Lazy<IReadOnlyDictionary<string, (HashSet<string> Bones, HashSet<string> States)>> s_all = new(Collect);

    /// <summary>By template name: every object name in the template, and every state of its graph.</summary>
    public static IReadOnlyDictionary<string, (HashSet<string> Bones, HashSet<string> States)> All => s_all.Value;

    static IReadOnlyDictionary<string, (HashSet<string> Bones, HashSet<string> States)> Collect()
    {
        var all = new Dictionary<string, (HashSet<string>, HashSet<string>)>(StringComparer.Ordinal);
        foreach (var built in UnitsStep.BuildAll())
        {
            var bones = built.Template.Objects.Select(static o => o.Name).ToHashSet(StringComparer.Ordinal);
            var states = built.Graph?.States.Select(static s => s.Name).ToHashSet(StringComparer.Ordinal) ?? [];
            all[built.Name] = (bones, states);
        }
        return all;
    }
}
