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

    /// <summary>Seconds a one-shot plays at most: delay, emission and the longest life after it, over all its emitters.</summary>
    public float LongestRun => Root.All().Max(static n => n.Emitter.StartDelay + n.Emitter.Duration + Longest(n.Emitter.StartLifetime));

    static float Longest(Engine.Particles.MinMaxCurve curve) => MathF.Max(curve.ConstantMin, curve.ConstantMax);
}
