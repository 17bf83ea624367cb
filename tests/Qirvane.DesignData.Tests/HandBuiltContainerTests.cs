/*
 * Checks the loader against a container that does not come from the engine's own encoder, so a
 * mistake shared by encoding and decoding cannot hide. Plain spells out the stream field by field,
 * Cipher holds the same stream enciphered, and File wraps it in the envelope at a chosen split.
 * The first test ties Plain to Cipher; the second loads the file and checks rows, link and
 * constant. A change to Plain therefore needs a new Cipher.
 */
using System.Text;
using Qirvane.DesignData.Engine;
using Qirvane.DesignData.Tables;

namespace Qirvane.DesignData.Tests;

/// <summary>A container laid out byte by byte from the format, enciphered by another AES implementation.</summary>
public sealed class HandBuiltContainerTests
{
    /// <summary>
    /// Sixteen bytes, so this covers AES-128 while ContainerFixture uses a 32-byte key.
    /// </summary>
    private static readonly byte[] Key = Convert.FromHexString("00112233445566778899aabbccddeeff");
    private static readonly byte[] Iv = Convert.FromHexString("0f0e0d0c0b0a09080706050403020100");

    // The plain stream below, enciphered with: openssl enc -aes-128-cbc -K <Key> -iv <Iv>
    private const string Cipher =
        "255ec44e50b554cf0f54d54b236d4b6d1fe2af0791070646e4933cf6b79949cf1b2220069d859d51f2cf630bad4f4b86c159772bb0a8b84e" +
        "249518c8f3fee64d599b455102241286ae502a86dc4276d298d03c0a114a0563c46dd98c2f5ea6c81a62209945a14b8764b5620ca8fb24fb" +
        "711e6ec00f06d620d772dacfbfa804e0c4d2d69481137d50109c41348365fc55b9913467a5f428d8c2abce04375eca64784d7f5772bc63b1" +
        "99bb619531e5da5a12f3c99f919161ae3031ab5b7f25eb433743b8a389f7601962f8272bc2afbf82";

    private static byte[] Plain()
    {
        var b = new List<byte>();
        // A string is its UTF-8 byte count in two little-endian bytes, then the bytes: Ruby is 04
        // 00 52 75 62 79, and an empty string is 00 00.
        void Text(string s) { var t = Encoding.UTF8.GetBytes(s); b.Add((byte)t.Length); b.Add((byte)(t.Length >> 8)); b.AddRange(t); }
        void Hex(string h) => b.AddRange(Convert.FromHexString(h));

        Text("relation template data file");
        Hex("6af706f12e000000");             // version 201612261226
        Text("");                             // date
        Hex("00000000" + "03000000");         // body marker, three rows
        // Integers are little-endian, so 88130000 is 0x1388, which is 5000.
        Hex("00000200" + "88130000");         // Item 131072, index 5000
        Text("Ruby"); Text("");
        // ItemType is stored as a byte in CommDefine, yet an enum field takes four bytes in the
        // stream.
        Hex("01000000");                      // IT_Cash
        Text("ruby");
        Hex("65000000" + "07000000");         // Gacha 101, index 7
        // Group index 2, rate 0x32 = 50 and item count 3, as asserted after the load.
        Hex("02000000" + "32000000" + "03000000");
        Hex("63000000" + "01000000");         // KeyValue 99, index 1
        Text("DropItemLifeTime");
        Hex("0000000000002440");              // 10.0
        Text("");
        Hex("01000000" + "01000000");         // link marker, one entry
        Hex("65000000" + "07000000");         // owner Gacha 7
        Text("linkGachaItem");
        // The anchor count is two bytes wide, unlike the four-byte row and link counts.
        Hex("0100");                          // one anchor
        Hex("00000200" + "88130000");         // Item 5000
        Text("relation template data file end");
        return [.. b];
    }

    private static byte[] File(int firstLen, byte[]? trailing = null)
    {
        var cipher = Convert.FromHexString(Cipher);
        var b = new List<byte>(Encoding.UTF8.GetBytes("relation template data signature"));
        b.AddRange(BitConverter.GetBytes(firstLen));
        b.AddRange(BitConverter.GetBytes(cipher.Length));
        // The split must lie between 0 and the ciphertext's length, or the range would throw.
        b.AddRange(cipher[..firstLen]);
        b.AddRange(BitConverter.GetBytes(Key.Length));
        b.AddRange(Key);
        b.AddRange(BitConverter.GetBytes(Iv.Length));
        b.AddRange(Iv);
        b.AddRange(cipher[firstLen..]);
        b.AddRange(trailing ?? []);
        return [.. b];
    }

    [Fact]
    public void ThePlainStreamIsWhatTheCipherCarries()
    {
        // If this test fails, look here before the load test: the two constants no longer describe
        // the same stream.
        var cipher = Convert.FromHexString(Cipher);
        Assert.Equal(Plain(), CryptoAES.Decrypt(cipher, 0, cipher.Length, Key, Iv));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(16)]
    [InlineData(101)]
    [InlineData(208)]
    public void LoadsRowsLinksAndConstantsWhereverTheCipherIsSplit(int firstLen)
    {
        var method = ContainerFixture.NewRegistry();
        // The splits put the whole ciphertext second (0) or first (208), or cut inside a block
        // (101 = 6 * 16 + 5), so the pieces must be joined before deciphering. The three trailing
        // bytes must be ignored.
        var file = File(firstLen, trailing: [1, 2, 3]);

        Assert.True(method.LoadFromBinary(file, file.Length, isLanguage: false));

        // Looked up by group here and by table for the gacha below; both ways must find the row.
        var item = Assert.IsType<rtDataItem>(method.GetData(rtDataEnum.GROUP.Item, 5000));
        Assert.Equal(("Ruby", "", CommDefine.ItemType.IT_Cash, "ruby"),
            (item.m_strViewName, item.m_strDescriptionName, item.m_eItemType, item.m_strIconName));
        var gacha = Assert.IsType<rtDataGacha>(method.GetData(rtDataEnum.TABLE.Gacha, 7));
        Assert.Equal((2, 50, 3), (gacha.m_GroupIndex, gacha.m_GetRate, gacha.m_ItemCount));
        // The link must lead to the very object in the registry, not to an equal copy.
        Assert.Same(item, gacha.linkGachaItem.GetData());
        Assert.Equal(10.0, method.GetKeyValue("DropItemLifeTime")!.m_dValue);
        Assert.True(method.IsLoaded);
    }
}
