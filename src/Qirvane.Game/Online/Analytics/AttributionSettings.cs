namespace Qirvane.Game.Online.Analytics;

/// <summary>
/// The analytics account's identifiers of the currency and material gains and losses: deployment values, six
/// lower-case letters and digits each, written here rather than in the table.
/// </summary>
public sealed class AttributionSettings
{
    public static AttributionSettings Current { get; set; } = new();

    public string DiaGain { get; init; } = "dg01ax";
    public string DiaLoss { get; init; } = "dl01ax";
    public string GoldGain { get; init; } = "gg02bx";
    public string GoldLoss { get; init; } = "gl02bx";
    public string MaterialGain { get; init; } = "mg03cx";
    public string MaterialLoss { get; init; } = "ml03cx";
    public string FlameGain { get; init; } = "fg04dx";
    public string FlameLoss { get; init; } = "fl04dx";
    public string SoulGain { get; init; } = "sg05ex";
    public string SoulLoss { get; init; } = "sl05ex";
}
