/*
 * Pairs a kind with one field for each type of value. Each Of overload sets Kind and the matching
 * field and leaves the rest at their defaults, so Kind alone tells which field counts. Boxed and
 * ToString both switch on it, so a new kind needs a field, an overload and an arm in each.
 */
using Qirvane.Engine.Core;

namespace Qirvane.Engine.Canvas;

/// <summary>
/// The constant a bound handler is called with. Plain data with typed references, so that a copy of a template
/// points its arguments at the copy's own components.
/// </summary>
public readonly record struct BindingArgument(
    BindingKind Kind, int Int = 0, float Float = 0f, string? Text = null, bool Flag = false,
    Component? Component = null, SceneObject? Object = null)
{
    /// <summary>
    /// Relies on BindingKind.None being the enum's zero value; another first member would change
    /// what default means.
    /// </summary>
    public static BindingArgument None => default;

    public static BindingArgument Of(int value) => new(BindingKind.Int, Int: value);

    public static BindingArgument Of(float value) => new(BindingKind.Float, Float: value);

    public static BindingArgument Of(string? value) => new(BindingKind.Text, Text: value);

    public static BindingArgument Of(bool value) => new(BindingKind.Flag, Flag: value);

    public static BindingArgument Of(Component? value) => new(BindingKind.Component, Component: value);

    public static BindingArgument Of(SceneObject? value) => new(BindingKind.Object, Object: value);

    /// <summary>
    /// Null stands both for no argument and for a text, component or object that is itself null;
    /// only Kind tells these apart.
    /// </summary>
    internal object? Boxed => Kind switch
    {
        BindingKind.Int => Int,
        BindingKind.Float => Float,
        BindingKind.Text => Text,
        BindingKind.Flag => Flag,
        BindingKind.Component => Component,
        BindingKind.Object => Object,
        _ => null,
    };

    public override string ToString() => Kind switch
    {
        BindingKind.None => "no argument",
        BindingKind.Int => $"an int ({Int})",
        BindingKind.Float => $"a float ({Float})",
        BindingKind.Text => $"a text (\"{Text}\")",
        BindingKind.Flag => $"a flag ({Flag})",
        BindingKind.Component => $"a component ({Component?.GetType().Name ?? "none"})",
        _ => $"a scene object ({Object?.Name ?? "none"})",
    };
}
