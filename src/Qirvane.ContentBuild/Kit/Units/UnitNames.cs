namespace Qirvane.ContentBuild.Kit.Units;

/// <summary>The object names and animation states of every unit and equipment model the kit makes, for the checks.</summary>
public static class UnitNames
{
    static readonly Lazy<IReadOnlyDictionary<string, (HashSet<string> Bones, HashSet<string> States)>> s_all = new(Collect);

    /// <summary>By template name: every object name in the template, and every state of its graph.</summary>
    public static IReadOnlyDictionary<string, (HashSet<string> Bones, HashSet<string> States)> All => s_all.Value;

    /// <summary>As <see cref="All"/>, with the units the content's model files replace read from those files.</summary>
    public static IReadOnlyDictionary<string, (HashSet<string> Bones, HashSet<string> States)> Of(Pipeline.BuildContext context)
    {
        var units = Roster.All.Select(static u => u.Prefab).ToHashSet(StringComparer.Ordinal);
        if (!Models.ModelsStep.SourcesOf(context).Any(f => units.Contains(Path.GetFileNameWithoutExtension(f)))) return All;
        // The units step reports what an export lacks; the check only needs its names.
        return Collect(UnitsStep.BuildAll(new Pipeline.BuildContext(context.ContentDir, context.OutputDir)));
    }

    static IReadOnlyDictionary<string, (HashSet<string> Bones, HashSet<string> States)> Collect() => Collect(UnitsStep.BuildAll());

    static IReadOnlyDictionary<string, (HashSet<string> Bones, HashSet<string> States)> Collect(IEnumerable<BuiltUnit> units)
    {
        var all = new Dictionary<string, (HashSet<string>, HashSet<string>)>(StringComparer.Ordinal);
        foreach (var built in units)
        {
            var bones = built.Template.Objects.Select(static o => o.Name).ToHashSet(StringComparer.Ordinal);
            var states = built.Graph?.States.Select(static s => s.Name).ToHashSet(StringComparer.Ordinal) ?? [];
            all[built.Name] = (bones, states);
        }
        return all;
    }
}
