using Qirvane.ContentBuild.Archives;
using Qirvane.Engine.Core;

namespace Qirvane.ContentBuild.Kit.Effects;

/// <summary>An effect the kit makes: its name (the template name tables and code use), its objects and its archive.</summary>
public sealed record EffectRecipe(string Name, EffectNode Root)
{
    public const string InterfacePrefix = "FX_UI_";

    /// <summary>Interface effects travel in their own archive, open from start-up; all others in the world one.</summary>
    public string Archive => Name.StartsWith(InterfacePrefix, StringComparison.Ordinal) ? Staging.EffectInterfaceArchive : Staging.EffectWorldArchive;

    /// <summary>
    /// The layer its objects are on: interface effects on the interface layer, which world cameras leave out, and the
    /// two the inventory's model camera shows on the model layer; the others on the default one (null).
    /// </summary>
    public int? Layer => Name switch
    {
        "FX_UI_Destruction" or "FX_UI_ItemMultiEnchant" => Layers.UIModel,
        _ when Name.StartsWith(InterfacePrefix, StringComparison.Ordinal) => Layers.UI,
        _ => null,
    };

    /// <summary>Whether the effect runs until it is stopped (any emitter loops).</summary>
    public bool Loops => Root.All().Any(static n => n.Emitter.Looping);
}
