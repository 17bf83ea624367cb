using Qirvane.ContentBuild.Archives;

namespace Qirvane.ContentBuild.Kit.Effects;

/// <summary>An effect the kit makes: its name (the template name tables and code use), its objects and its archive.</summary>
public sealed record EffectRecipe(string Name, EffectNode Root)
{
    public const string InterfacePrefix = "FX_UI_";

    /// <summary>Interface effects travel in their own archive, open from start-up; all others in the world one.</summary>
    public string Archive => Name.StartsWith(InterfacePrefix, StringComparison.Ordinal) ? Staging.EffectInterfaceArchive : Staging.EffectWorldArchive;

    /// <summary>Whether the effect runs until it is stopped (any emitter loops).</summary>
    public bool Loops => Root.All().Any(static n => n.Emitter.Looping);
}
