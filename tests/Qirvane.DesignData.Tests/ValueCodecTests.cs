/*
 * Checks the coder that reads and writes single values, in both directions and at its limits.
 * Reader wraps given bytes for decoding, and Written runs a write action and returns the bytes
 * with the error flag. Bad input shows in two ways: short data and overlong texts set HasError and
 * give an empty or zero value, while a negative array count or an enumeration number that does not
 * fit throws TableLoadException. AllKinds sends the value kinds through one routine both ways.
 */
using Qirvane.DesignData.Engine;

namespace Qirvane.DesignData.Tests;

public sealed class ValueCodecTests
{
    /// <summary>
    /// The caller owns the coder and disposes it.
    /// </summary>
    private static rtDataEncodeDecode Reader(params byte[] bytes)
    {
        var coder = new rtDataEncodeDecode();
        coder.SetDecodeBuffer(bytes, bytes.Length);
        return coder;
    }

    private static byte[] Written(Action<rtDataEncodeDecode> write, out bool error)
    {
        using var coder = new rtDataEncodeDecode();
        write(coder);
        error = coder.HasError();
        coder.GetEncodeInfo(out var bytes, out _);
        return bytes;
    }

    [Fact]
    public void ShortStreamReadsZeroKeepsTheCursorAndLetsASmallerReadThrough()
    {
        using var coder = Reader(7, 8, 9);
        var number = 5;
        // An int needs four bytes and three are left. The field becomes 0 instead of keeping its
        // 5, and the cursor does not move, so the byte read below still gets the 7.
        coder.EncodeDecode(ENCODEDECODE.Decode, ref number);
        Assert.Equal(0, number);
        Assert.True(coder.HasError());
        Assert.Equal(0, coder.DecodePosition);

        byte b = 0;
        coder.EncodeDecode(ENCODEDECODE.Decode, ref b);
        Assert.Equal(7, b);
    }

    [Fact]
    public void TextsReadEmptyForZeroLengthAndForALengthPastTheEnd()
    {
        using (var coder = Reader(0, 0))
        {
            var text = "x";
            coder.EncodeDecode(ENCODEDECODE.Decode, ref text);
            Assert.Equal("", text);
            Assert.False(coder.HasError());
        }
        // The length says 5 but two bytes follow. The cursor stops at 2, just behind the length
        // field, and the text is emptied.
        using (var coder = Reader(5, 0, (byte)'a', (byte)'b'))
        {
            var text = "x";
            coder.EncodeDecode(ENCODEDECODE.Decode, ref text);
            Assert.Equal("", text);
            Assert.True(coder.HasError());
            Assert.Equal(2, coder.DecodePosition);
        }
    }

    /// <summary>
    /// 1999 bytes plus the two-byte length make 2001. At 2000 the text is dropped, not cut, and
    /// just a zero length is written.
    /// </summary>
    [Theory]
    [InlineData(1999, 2001, false)]
    [InlineData(2000, 2, true)]
    public void TextsOf2000BytesOrMoreAreWrittenEmptyAndFlagged(int length, int written, bool error)
    {
        var text = new string('a', length);
        var bytes = Written(c => c.EncodeDecode(ENCODEDECODE.Encode, ref text), out var flagged);
        Assert.Equal(written, bytes.Length);
        Assert.Equal(error, flagged);
        if (error) Assert.Equal(new byte[] { 0, 0 }, bytes);
    }

    [Fact]
    public void TextLengthCountsUtf8Bytes()
    {
        var text = "한국어";
        var bytes = Written(c => c.EncodeDecode(ENCODEDECODE.Encode, ref text), out _);
        // Three Korean syllables take three UTF-8 bytes each, so the length is 9, low byte first,
        // and not the 3 of the string's Length.
        Assert.Equal(new byte[] { 9, 0 }, bytes[..2]);
        using var coder = Reader(bytes);
        var back = "";
        coder.EncodeDecode(ENCODEDECODE.Decode, ref back);
        Assert.Equal("한국어", back);
    }

    [Fact]
    public void AnyNonZeroByteIsTrue()
    {
        using var coder = Reader(2);
        var flag = false;
        coder.EncodeDecode(ENCODEDECODE.Decode, ref flag);
        Assert.True(flag);
    }

    [Fact]
    public void IntArraysCarryAnInt16CountAndCountZeroLeavesTheFieldAlone()
    {
        int[]? values = [1, 2, 3];
        var bytes = Written(c => c.EncodeDecode(ENCODEDECODE.Encode, ref values), out _);
        // The count 3 takes two bytes and each number four, low byte first: 2 + 3 * 4 = 14 bytes.
        Assert.Equal(Convert.FromHexString("0300010000000200000003000000"), bytes);

        using var coder = Reader(0, 0);
        // With a count of zero no array is made, so a null field stays null and users of a loaded
        // row must expect that.
        int[]? absent = null;
        coder.EncodeDecode(ENCODEDECODE.Decode, ref absent);
        Assert.Null(absent);
    }

    [Fact]
    public void NegativeArrayCountIsALoadError()
    {
        // FF FF read as a signed 16-bit count is -1.
        using var coder = Reader(0xFF, 0xFF);
        float[]? values = null;
        Assert.Throws<TableLoadException>(() => coder.EncodeDecode(ENCODEDECODE.Decode, ref values));
    }

    [Fact]
    public void EnumerationsTakeAnyNumberThatFitsTheirWidth()
    {
        // Enumerations take four bytes in the stream, also where the type itself is narrower.
        using (var coder = Reader(9, 0, 0, 0))
        {
            var grade = CommDefine.EquipGradeType.EGT_None;
            coder.EncodeDecodeEnum(ENCODEDECODE.Decode, ref grade);
            Assert.Equal(9, (int)grade);
        }
        using (var coder = Reader(ConvertInt(100000)))
        {
            var evt = CommDefine.ATTRIBUTIONEVENT.app_start;
            coder.EncodeDecodeEnum(ENCODEDECODE.Decode, ref evt);
            Assert.Equal(100000, (int)evt);
        }
        // 300 is too large for this enumeration. Throwing keeps it from being cut down to another
        // number, such as 300 - 256 = 44.
        using (var coder = Reader(ConvertInt(300)))
        {
            var grade = CommDefine.EquipGradeType.EGT_None;
            Assert.Throws<TableLoadException>(() => coder.EncodeDecodeEnum(ENCODEDECODE.Decode, ref grade));
        }
    }

    [Fact]
    public void TextToEnumTakesNamesInAnyCaseAndDecimalNumbers()
    {
        Assert.Equal(CommDefine.BuffType.BT_Stun, dataStringToenum.GetStringToEnum<CommDefine.BuffType>("bt_stun"));
        Assert.Equal((CommDefine.BuffType)200, dataStringToenum.GetStringToEnum<CommDefine.BuffType>("200"));
        // 200 is accepted and 256 is not, as the number has to fit the enumeration's width.
        Assert.Throws<TableLoadException>(() => dataStringToenum.GetStringToEnum<CommDefine.BuffType>("256"));
        // The name must be complete: without its BT_ prefix it is not found.
        Assert.Throws<TableLoadException>(() => dataStringToenum.GetStringToEnum<CommDefine.BuffType>("Stun"));
    }

    [Fact]
    public void EveryValueKindSurvivesOneRoutineBothWays()
    {
        // The values are picked to show losses: -5,000,000,000 needs more than 32 bits, "Über" has
        // a two-byte letter, and an empty text sits inside an array.
        var written = new AllKinds
        {
            L = -5_000_000_000,
            UL = ulong.MaxValue,
            I = -7,
            S = -300,
            D = Math.PI,
            F = 1.5f,
            B = 200,
            Flag = true,
            Text = "Über",
            Table = (rtDataEnum.TABLE)777,
            Ints = [4, -4],
            Floats = [0.25f],
            Texts = ["a", "", "ü"],
            Kind = CommDefine.BuffKind.BK_Debuff,
            Slots = [CommDefine.EquipType.ET_Ring, CommDefine.EquipType.ET_Wing],
        };
        var bytes = Written(c => written.Run(ENCODEDECODE.Encode, c), out var error);
        Assert.False(error);

        var read = new AllKinds();
        using var coder = Reader(bytes);
        read.Run(ENCODEDECODE.Decode, coder);
        Assert.False(coder.HasError());
        // Strict comparison goes through the public fields by value, so one that was not carried
        // over fails the test.
        Assert.Equivalent(written, read, strict: true);
    }

    private static byte[] ConvertInt(int value) => BitConverter.GetBytes(value);

    private sealed class AllKinds
    {
        public long L;
        public ulong UL;
        public int I;
        public short S;
        public double D;
        public float F;
        public byte B;
        public bool Flag;
        public string Text = "";
        public rtDataEnum.TABLE Table;
        public int[]? Ints;
        public float[]? Floats;
        public string[]? Texts;
        public CommDefine.BuffKind Kind;
        public CommDefine.EquipType[]? Slots;

        /// <summary>
        /// The stream has no field names or tags, so reading must follow the order of writing. One
        /// routine for both directions keeps them in step; a new field needs a line here as well.
        /// </summary>
        public void Run(ENCODEDECODE dir, rtDataEncodeDecode c)
        {
            c.EncodeDecode(dir, ref L);
            c.EncodeDecode(dir, ref UL);
            c.EncodeDecode(dir, ref I);
            c.EncodeDecode(dir, ref S);
            c.EncodeDecode(dir, ref D);
            c.EncodeDecode(dir, ref F);
            c.EncodeDecode(dir, ref B);
            c.EncodeDecode(dir, ref Flag);
            c.EncodeDecode(dir, ref Text);
            // The table id has an overload of its own, while the enumerations below go through
            // EncodeDecodeEnum.
            c.EncodeDecode(dir, ref Table);
            c.EncodeDecode(dir, ref Ints);
            c.EncodeDecode(dir, ref Floats);
            c.EncodeDecode(dir, ref Texts);
            c.EncodeDecodeEnum(dir, ref Kind);
            c.EncodeDecodeEnum(dir, ref Slots);
        }
    }
}
