/*
 * Checks the extension methods that turn texts, numbers, arrays, colours, dates and objects into
 * one another, together with the bit helpers of BitwiseOperation. A common rule in the text and
 * enumeration tests is that unreadable input yields the default value and does not throw, while
 * bytes that are not valid JSON do throw. The tests are independent of each other; the one that
 * changes the current culture puts it back.
 */
using System.Globalization;
using Qirvane.Engine.Json;
using Qirvane.Engine.Maths;
using Qirvane.Game.Foundation;

namespace Qirvane.Game.Tests;

public class FoundationExtentionTests
{
    /// <summary>
    /// None is 0, the default value, so it is what a failed conversion to this type gives.
    /// </summary>
    enum Fruit
    {
        None = 0,
        Apple = 1,
        Pear = 2,
    }

    /// <summary>
    /// Surrounding blanks and a sign are accepted. Anything else gives 0, including null and
    /// 2147483648, which is one above the largest int.
    /// </summary>
    [Theory]
    [InlineData(" 12 ", 12)]
    [InlineData("-7", -7)]
    [InlineData("12a", 0)]
    [InlineData(null, 0)]
    [InlineData("2147483648", 0)]
    [InlineData("1.5", 0)]
    public void ToInt_never_fails(string? text, int expected) => Assert.Equal(expected, text.ToInt());

    [Theory]
    [InlineData("1e3", 1000f)]
    [InlineData("-2.5", -2.5f)]
    [InlineData("1,234.5", 1234.5f)]
    [InlineData("x", 0f)]
    [InlineData("", 0f)]
    public void ToFloat_reads_the_invariant_form(string text, float expected) => Assert.Equal(expected, text.ToFloat());

    [Fact]
    public void Number_texts_do_not_follow_the_current_culture()
    {
        // The culture is restored in the finally block, so a failed assertion does not leave later
        // code on this thread with the changed one.
        var saved = CultureInfo.CurrentCulture;
        try
        {
            // A culture whose decimal mark is a comma: files and server texts must still read alike.
            var comma = (CultureInfo)CultureInfo.InvariantCulture.Clone();
            comma.NumberFormat.NumberDecimalSeparator = ",";
            comma.NumberFormat.NumberGroupSeparator = ".";
            CultureInfo.CurrentCulture = comma;
            // Under this culture the dot is a group mark, so a parse that followed it would read
            // 0.57 as 57.
            Assert.Equal(0.57f, "0.57".ToFloat());
            Assert.Equal(0.57, "0.57".ToDouble());
            Assert.Equal(2.5m, "2.5".ToDecimal());
        }
        finally
        {
            CultureInfo.CurrentCulture = saved;
        }
    }

    /// <summary>
    /// Flags ignore case and outer blanks, but enumeration names must match exactly. Enum.Parse
    /// would accept "2" and would combine "Apple, Pear" into 3; here both give None, as does the
    /// undefined number 9.
    /// </summary>
    [Fact]
    public void Flags_and_enumerations_by_exact_name()
    {
        Assert.True("TRUE".ToBool());
        Assert.True(" true ".ToBool());
        Assert.False("1".ToBool());
        Assert.Equal(Fruit.Pear, "Pear".ToEnum<Fruit>());
        Assert.Equal(Fruit.None, "pear".ToEnum<Fruit>());
        Assert.Equal(Fruit.None, "2".ToEnum<Fruit>());
        Assert.Equal(Fruit.None, "Apple, Pear".ToEnum<Fruit>());
        Assert.Equal(Fruit.Apple, 1.ToEnum<Fruit>());
        Assert.Equal(Fruit.None, 9.ToEnum<Fruit>());
    }

    /// <summary>
    /// Length decides before any element: three items against two gives -1 although 1 is below 9.
    /// With equal lengths the first difference decides, so 5 against 4 gives 1. Null ranks like a
    /// shorter array.
    /// </summary>
    [Fact]
    public void Array_comparison_counts_the_longer_as_smaller()
    {
        Assert.Equal(-1, new[] { 1, 2, 3 }.CompareTo(new[] { 9, 9 }));
        Assert.Equal(1, new[] { 1 }.CompareTo(new[] { 0, 0 }));
        Assert.Equal(1, new[] { 1, 5 }.CompareTo(new[] { 1, 4 }));
        Assert.Equal(0, Array.Empty<int>().CompareTo([]));
        Assert.Equal(-1, new[] { 1 }.CompareTo(null));
        Assert.Equal(-1, new[] { float.NaN, 1f }.CompareTo(new[] { 5f, 2f }));
    }

    [Fact]
    public void Rounding_colours_and_bits()
    {
        // Without a mode, ties go to the even neighbour: 0.5 to 0, 1.5 to 2, and -2.5 to -2.
        Assert.Equal(0f, 0.5f.Round());
        Assert.Equal(2f, 1.5f.Round());
        Assert.Equal(-2f, (-2.5f).Round());
        Assert.Equal(3f, 2.5f.Round(MidpointRounding.AwayFromZero));
        Assert.Equal(1.2f, 1.25f.Round(1));
        // Channels are written without leading zeros and alpha is left out: 10 is A, 200 is C8,
        // and 5 is 5.
        Assert.Equal("AC85", new Colour32(10, 200, 5, 255).ToHexString());
        Assert.Equal(new Colour32(0x11, 0x22, 0x33, 0x44), 0x11223344.ToRGBA32());
        Assert.Equal(new Colour32(0x22, 0x33, 0x44, 0x11), 0x11223344.ToARGB32());
        Assert.Equal(new Colour32(128, 0, 255, 255), new Colour(0.5f, 0f, 1f, 1f).ToColor32());

        var flags = 0;
        BitwiseOperation.SetBitSet(ref flags, 31);
        Assert.True(BitwiseOperation.CheckBitSet(flags, 31));
        BitwiseOperation.SetBitSet(ref flags, 1);
        // An int shift uses only the low five bits of its count, so bit 33 is bit 1, which was
        // just set.
        Assert.True(BitwiseOperation.CheckBitSet(flags, 33));
        BitwiseOperation.ClearBitSet(ref flags, 31);
        Assert.Equal(2, flags);
        long wide = 0;
        // The low half is sign-extended before it is combined, so -1 fills all 64 bits and hides
        // the high half. With 2 and 3 both halves survive.
        BitwiseOperation.MakeLong(ref wide, 1, -1);
        Assert.Equal(-1L, wide);
        BitwiseOperation.MakeLong(ref wide, 2, 3);
        Assert.Equal((2L << 32) | 3, wide);
    }

    [Fact]
    public void Unix_seconds_carry_no_zone()
    {
        // The odd 1.5 milliseconds come out as 2. On the way back the 999 milliseconds are
        // dropped, and the Local kind causes no shift.
        var date = Extentions.ConvertFromUnixTimestamp(86400.0015);
        Assert.Equal(new DateTime(1970, 1, 2, 0, 0, 0, 2), date);
        Assert.Equal(DateTimeKind.Unspecified, date.Kind);
        Assert.Equal(86400.0, Extentions.ConvertToUnixTimestamp(new DateTime(1970, 1, 2, 0, 0, 0, 999, DateTimeKind.Local)));
    }

    [Fact]
    public void Object_bytes_never_name_a_type_to_create()
    {
        // The way back gives a JSON tree, not the anonymous type that was written, so values are
        // read by name.
        var bytes = new { Name = "Sword", Level = 3 }.ToBytes();
        var back = Assert.IsType<JsonObject>(bytes.ToObject());
        Assert.Equal("Sword", back["Name"]!.ValueText);

        // Text asking for a type is only text: the tree holds it, nothing is built from it.
        var hostile = "{\"$type\":\"System.IO.FileInfo, System.IO.FileSystem\",\"fileName\":\"/tmp/x\"}".StringToByte();
        Assert.IsType<JsonObject>(hostile.ToObject());
        Assert.Null(Array.Empty<byte>().ToObject());
        Assert.Throws<JsonFormatException>(() => new byte[] { 0xFF, 0x00 }.ToObject());
    }
}
