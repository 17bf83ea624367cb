namespace Qirvane.ContentBuild.Kit.Effects;

/// <summary>
/// Every effect the content has: the roster's hit, shot, cast, buff, glow and environment effects, the fixed names
/// the game code uses, and the interface effects. Names are unique; each recipe says which archive it goes to.
/// </summary>
public static partial class EffectCatalogue
{
    static IReadOnlyList<EffectRecipe>? s_all;

    public static IReadOnlyList<EffectRecipe> All => s_all ??= Build();

    public static IEnumerable<string> Names => All.Select(static r => r.Name);

    static IReadOnlyList<EffectRecipe> Build()
    {
        var all = new List<EffectRecipe>();
        all.AddRange(Combat());
        all.AddRange(Buffs());
        all.AddRange(World());
        all.AddRange(Interface());
        var repeated = all.GroupBy(static r => r.Name).FirstOrDefault(static g => g.Count() > 1);
        if (repeated is not null) throw new InvalidOperationException($"Effect '{repeated.Key}' is made twice.");
        return all;
    }
}
