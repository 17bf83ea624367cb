/*
 * Holds one value tagged with its kind, built only through the From methods because the
 * constructor is private. Each of them fills the member that belongs to its kind and leaves the
 * others at their defaults, so a reader checks Kind before taking a value.
 */
using System.Globalization;

namespace Qirvane.Engine.Templates;

/// <summary>A value as a content file gives it, before it is fitted to the type of the field it is set on.</summary>
public sealed class AuthoredValue
{
    AuthoredValue(AuthoredValueKind kind, string? text = null, double number = 0, bool flag = false, object? reference = null,
        IReadOnlyList<AuthoredValue>? items = null)
    {
        Kind = kind;
        Text = text;
        Number = number;
        Flag = flag;
        Reference = reference;
        // A missing list becomes an empty one, so Items can be walked whatever the kind.
        Items = items ?? [];
    }

    public AuthoredValueKind Kind { get; }

    public string? Text { get; }

    public double Number { get; }

    public bool Flag { get; }

    public object? Reference { get; }

    public IReadOnlyList<AuthoredValue> Items { get; }

    public static AuthoredValue FromText(string text) => new(AuthoredValueKind.Text, text: text);

    public static AuthoredValue FromNumber(double number) => new(AuthoredValueKind.Number, number: number);

    public static AuthoredValue FromFlag(bool flag) => new(AuthoredValueKind.Flag, flag: flag);

    public static AuthoredValue FromReference(object? target) => new(AuthoredValueKind.Reference, reference: target);

    /// <summary>
    /// Keeps the given list without copying it, so a later change to that list shows in Items.
    /// </summary>
    public static AuthoredValue FromList(params IReadOnlyList<AuthoredValue> items) => new(AuthoredValueKind.List, items: items);

    /// <summary>
    /// Wraps the numbers in order: FromNumbers(1, 2, 3) gives a List of three Number values, as a
    /// vector's x, y, z need.
    /// </summary>
    public static AuthoredValue FromNumbers(params float[] numbers)
    {
        var items = new AuthoredValue[numbers.Length];
        for (var i = 0; i < numbers.Length; i++) items[i] = FromNumber(numbers[i]);
        return FromList(items);
    }

    /// <summary>
    /// The invariant culture keeps the decimal sign a point under any regional setting, as in
    /// "number 0.5".
    /// </summary>
    public override string ToString() => Kind switch
    {
        AuthoredValueKind.Text => $"text \"{Text}\"",
        AuthoredValueKind.Number => $"number {Number.ToString("R", CultureInfo.InvariantCulture)}",
        AuthoredValueKind.Flag => Flag ? "flag true" : "flag false",
        AuthoredValueKind.Reference => Reference is null ? "an empty reference" : $"a reference to {Reference.GetType().Name} '{Reference}'",
        _ => $"a list of {Items.Count}",
    };
}
