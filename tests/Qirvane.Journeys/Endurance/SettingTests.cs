/*
 * Pins how the text overload of Saves.GivenCount tells a count left out, which gives null, from an
 * explicit 0.
 */
namespace Qirvane.Journeys.Endurance;

public sealed class SettingTests
{
    [Theory]
    [InlineData(null, null)]
    [InlineData("", null)]
    [InlineData("0", 0)]
    [InlineData("20", 20)]
    [InlineData("150", 150)]
    public void A_given_count_of_0_means_none_and_only_a_count_left_out_keeps_the_default(string? text, int? expected) =>
        Assert.Equal(expected, Saves.GivenCount(text, "QIRVANE_ADVENTURE_POTIONS"));

    /// <summary>
    /// Only bare digits parse, so the sign, the word and the decimal point each end in the
    /// exception.
    /// </summary>
    [Theory]
    [InlineData("-1")]
    [InlineData("twenty")]
    [InlineData("2.5")]
    public void A_count_that_is_no_whole_number_is_refused(string text) =>
        Assert.Throws<ArgumentException>(() => Saves.GivenCount(text, "QIRVANE_ADVENTURE_POTIONS"));
}
