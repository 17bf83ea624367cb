/*
 * Pins the helpers of QuorinFunction for formatting numbers and remaining times, colouring text,
 * splitting cells, centring rows and picking at random. Most of the calls depend on their
 * arguments alone. The random ones draw from RandomSource.Shared, which is process-wide, so those
 * tests set a seeded source first and the class belongs to the serial collection. Where the order
 * of the picks is random, only the sorted set is compared.
 */
using Qirvane.Engine.Maths;
using Qirvane.Game.Foundation;

namespace Qirvane.Game.Tests;

[Collection(FoundationCollection.Name)]
public class FoundationFunctionTests
{
    [Theory]
    [InlineData(0, "0")]
    [InlineData(1000, "1,000")]
    [InlineData(1234567, "1,234,567")]
    [InlineData(-1500, "-1,500")]
    public void Integers_with_group_separators(int value, string expected) => Assert.Equal(expected, QuorinFunction.PositionalNumber(value));

    /// <summary>
    /// At most two decimals are written and trailing zeros are left off, so 1234.5 keeps one and
    /// 0.004 becomes 0.
    /// </summary>
    [Fact]
    public void Fractions_with_at_most_two_decimals()
    {
        Assert.Equal("1,234.5", QuorinFunction.PositionalNumber(1234.5f));
        Assert.Equal("0", QuorinFunction.PositionalNumber(0.004));
        Assert.Equal("0", QuorinFunction.PositionalNumber(0f));
        Assert.Equal("0", QuorinFunction.PositionalNumber(0UL));
        Assert.Equal("2020-06-01", QuorinFunction.FormatDateTime(new DateTime(2020, 6, 1)));
    }

    /// <summary>
    /// A viewed field that is zero is left out unless forced, so exactly 60 seconds reads 01, the
    /// minutes alone. With day hours the day is folded into the hours: 24 + 2 = 26. Milliseconds
    /// show as hundredths, 123 as 12 and 5 as 00. If nothing is left to show, the result is a
    /// single 0.
    /// </summary>
    public static TheoryData<TimeSpan, bool[], string> RemainTimes => new()
    {
        // view day, hours, minutes, seconds, milliseconds, force all, day hours
        { new TimeSpan(1, 2, 3, 4), [true, true, true, true, false, false, false], "01:02:03:04" },
        { new TimeSpan(1, 2, 3, 4), [true, true, true, true, false, false, true], "26:03:04" },
        { new TimeSpan(0, 0, 5, 9), [false, true, true, true, false, false, false], "05:09" },
        { new TimeSpan(0, 0, 5, 9), [false, true, true, true, false, true, false], "00:05:09" },
        { TimeSpan.Zero, [false, false, true, true, false, false, false], "0" },
        { TimeSpan.FromSeconds(60), [false, false, true, true, false, false, false], "01" },
        { new TimeSpan(0, 0, 0, 7, 123), [false, false, false, true, true, false, false], "07.12" },
        { new TimeSpan(0, 0, 0, 7, 5), [false, false, false, true, true, false, false], "07.00" },
        { new TimeSpan(0, 3, 0, 42), [false, false, false, false, false, false, false], "42" },
    };

    /// <summary>
    /// A TimeSpan cannot be an attribute argument, so the rows come from a member. The five
    /// trailing flags force single fields and stay off here, which leaves only the force-all flag,
    /// f[5], to show zeros.
    /// </summary>
    [Theory]
    [MemberData(nameof(RemainTimes))]
    public void Remaining_time_shows_only_nonzero_or_forced_fields(TimeSpan span, bool[] f, string expected) =>
        Assert.Equal(expected, QuorinFunction.FormatRemainTime(span, f[0], f[1], f[2], f[3], f[4], f[5], f[6], false, false, false, false, false));

    [Fact]
    public void Remaining_time_from_seconds_and_with_unit_words()
    {
        Assert.Equal("59", QuorinFunction.FormatRemainTime(59.4f, false, false, true, true, false, false, false));
        // Forcing only minutes and seconds shows both as 00, where the same span unforced gives a
        // single 0.
        Assert.Equal("00:00", QuorinFunction.FormatRemainTime(TimeSpan.Zero, false, false, true, true, false, false, false, false, false, true, true, false));
        // Days and seconds are viewed but zero, so they vanish together with their unit words.
        Assert.Equal("02h05m", QuorinFunction.FormatRemainTimeLanguage(new TimeSpan(2, 5, 0), true, true, true, true, false, false, false, "d", "h", "m", "s", "ms"));
        Assert.Equal("26h", QuorinFunction.FormatRemainTimeLanguage(new TimeSpan(1, 2, 0, 0), true, true, false, false, false, false, true, "d", "h", "m", "s", "ms"));
    }

    [Fact]
    public void Default_colour_wraps_the_stretches_outside_tags()
    {
        // Opaque white as the default colour leaves the text without tags.
        Assert.Equal("abc", QuorinFunction.SettingTextStringDefaultColor("abc", unchecked((int)0xFFFFFFFF)));
        Assert.Equal("<color=#A1A1A1>abc</color>", QuorinFunction.SettingTextStringDefaultColor("abc", new Colour32(161, 161, 161, 255)));
        Assert.Equal("<color=#A1A1A1>A</color><color=#FF0000>B</color><color=#A1A1A1>C</color>",
            QuorinFunction.SettingTextStringDefaultColor("A<color=#FF0000>B</color>C", 0xA1A1A1));
        // The stretches before and after the tag are wrapped even when they are empty, so a text
        // that begins and ends with a tag gains two empty pairs.
        Assert.Equal("<color=#A1A1A1></color><color=#FF0000>B</color><color=#A1A1A1></color>",
            QuorinFunction.SettingTextStringDefaultColor("<color=#FF0000>B</color>", 0xA1A1A1));
    }

    /// <summary>
    /// Each channel must fill two digits, as a short form would shift the channels: the number 1
    /// has to be written as 000001.
    /// </summary>
    [Fact]
    public void Default_colour_keeps_its_leading_zeros()
    {
        // Pure green would read as a different colour written as FF00.
        Assert.Equal("<color=#00FF00>go</color>", QuorinFunction.SettingTextStringDefaultColor("go", new Colour(0f, 1f, 0f)));
        Assert.Equal("<color=#000001>x</color>", QuorinFunction.SettingTextStringDefaultColor("x", 1));
    }

    /// <summary>
    /// The texts stop inside a tag or before its closing part. Only the outer wrapping is checked,
    /// so the treatment of the broken piece in the middle is left open.
    /// </summary>
    [Theory]
    [InlineData("tail<color")]
    [InlineData("<color")]
    [InlineData("a<colo")]
    [InlineData("a<color=#FF0000>b")]
    public void An_unclosed_tag_at_the_end_is_read_safely(string text)
    {
        var wrapped = QuorinFunction.SettingTextStringDefaultColor(text, 0x102030);
        Assert.StartsWith("<color=#102030>", wrapped);
        Assert.EndsWith("</color>", wrapped);
    }

    [Fact]
    public void Cells_split_into_numbers()
    {
        // For numbers, brackets and blanks are ignored and an empty cell counts as 0, so two
        // separators alone give three zeros. A text with nothing between its brackets gives no
        // cells at all.
        Assert.Equal([1, 2, 3], QuorinFunction.ParsingBracketSplitToInt("[1, 2,3]", ','));
        Assert.Equal([1, 0, 2], QuorinFunction.ParsingBracketSplitToInt("1,,2", ','));
        Assert.Equal([0, 0, 0], QuorinFunction.ParsingBracketSplitToInt(",,", ','));
        Assert.Empty(QuorinFunction.ParsingBracketSplitToInt("", ','));
        Assert.Empty(QuorinFunction.ParsingBracketSplitToInt(" [ ] ", ','));
        Assert.Equal([0.5f, 2f], QuorinFunction.ParsingBracketSplitFloat("[0.5,2]", ','));
        // The plain split keeps an empty text as one empty cell and gives none for null. The array
        // form removes the brackets but keeps the blanks inside the cells.
        Assert.Equal([""], QuorinFunction.ParsingStringSpit("", ','));
        Assert.Empty(QuorinFunction.ParsingStringSpit(null, ','));
        Assert.Equal(["a ", " b"], QuorinFunction.ParsingArrayString("[a , b]", ','));
    }

    /// <summary>
    /// The position is (index - (count - 1) / 2) * gap: for the last of four with a gap of 2 that
    /// is (3 - 1.5) * 2 = 3. An even count has no element at zero.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 10f, 0f)]
    [InlineData(3, 0, 10f, -10f)]
    [InlineData(3, 2, 10f, 10f)]
    [InlineData(2, 0, 10f, -5f)]
    [InlineData(2, 1, 10f, 5f)]
    [InlineData(4, 3, 2f, 3f)]
    public void Rows_are_centred_on_zero(int count, int index, float gap, float expected) =>
        Assert.Equal(expected, QuorinFunction.GetPosForCenterSort(count, index, gap), 5);

    [Fact]
    public void Pickers_without_repeats_use_each_element_once_then_defaults()
    {
        // The fixed seed makes the run repeatable. Without repeats the three elements are used up
        // first, and the two remaining places hold null.
        RandomSource.Shared = new RandomSource(3);
        var picks = QuorinFunction.RandomList(5, new[] { "a", "b", "c" }, false);
        Assert.Equal(5, picks.Count);
        Assert.Equal(["a", "b", "c"], picks.Take(3).Order());
        Assert.Equal([null, null], picks.Skip(3));
        Assert.Null(QuorinFunction.Random(Array.Empty<string>()));

        var weight = 0;
        // When all weights are zero there is nothing to draw by, and the first element is
        // returned.
        Assert.Equal("x", QuorinFunction.Random(new[] { "x", "y" }, [0, 0], ref weight));
        var stack = new Stack<int>();
        QuorinFunction.RandomStack(2, new[] { 4, 5 }, stack!, false);
        Assert.Equal(2, stack.Count);
        // From a dictionary the values are picked, not the keys, and the third place falls back to
        // null once both are used.
        var fromMap = QuorinFunction.RandomList(3, new Dictionary<int, string> { [1] = "p", [2] = "q" }, false);
        Assert.Equal(["p", "q"], fromMap.Take(2).Order());
        Assert.Null(fromMap[2]);
    }

    [Fact]
    public void Random_positions_keep_their_distance()
    {
        RandomSource.Shared = new RandomSource(5);
        var centre = new Vector3(1f, 2f, 3f);
        for (var i = 0; i < 20; i++)
        {
            // Points lie on a level circle around the centre: the height stays at 2 and the
            // distance is the full radius of 4, not anything up to it.
            var p = QuorinFunction.GetRandomRoundPosition3D(centre, 4f);
            Assert.Equal(2f, p.Y, 4);
            Assert.Equal(4f, Vector3.Distance(p, centre), 4);
        }
        // Step 1 of 4 is a quarter turn and points right; the small tolerance absorbs the rounding
        // of the trigonometry.
        var right = QuorinFunction.GetRoundDirection(1, 4);
        Assert.True((right - Vector3.Right).Length < 1e-5f);
    }
}
