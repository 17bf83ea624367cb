/*
 * Collects rows and links, then writes them as a container that LoadFromBinary can read. Plain
 * encodes header, row section, link section and footer with the engine's own coder; Wrap enciphers
 * that stream, and WrapCipher puts the envelope round it. Bytes runs the whole chain, while tests
 * that need damage step in between the stages. Since the coder is shared with the loader, an error
 * made alike in both directions would not show here.
 */
using System.Buffers.Binary;
using System.Text;
using Qirvane.DesignData.Engine;

namespace Qirvane.DesignData.Tests;

/// <summary>Builds small containers for tests: rows through their own field routine, raw link entries, any envelope split.</summary>
internal sealed class ContainerFixture
{
    /// <summary>
    /// Values 1 to 32 give a 256-bit key, and the vector holds 100 to 115. The arrays are shared by
    /// the tests, so copy them before changing a byte.
    /// </summary>
    public static readonly byte[] Key = Enumerable.Range(1, 32).Select(i => (byte)i).ToArray();
    public static readonly byte[] Iv = Enumerable.Range(100, 16).Select(i => (byte)i).ToArray();

    private readonly List<rtData> m_rows = [];
    /// <summary>
    /// Links are kept as bare table and index pairs, so a test can name an owner or anchor that has
    /// no row.
    /// </summary>
    private readonly List<(rtDataEnum.TABLE Table, int Index, string Name, (rtDataEnum.TABLE, int)[] Anchors)> m_links = [];

    /// <summary>
    /// Starts as the engine's own version, which the loader requires; set another value to provoke
    /// a mismatch.
    /// </summary>
    public long Version { get; set; } = theManagerData.theVersion_Data;

    public string ContentType { get; set; } = "relation template data file";

    public string Date { get; set; } = "2026-12-28";

    public ContainerFixture Row(params rtData[] rows)
    {
        m_rows.AddRange(rows);
        return this;
    }

    /// <summary>
    /// Takes just the table and index from each row, and does not add the rows to the container;
    /// pass them to Row as well if they should exist.
    /// </summary>
    public ContainerFixture Link(rtData owner, string name, params rtData[] anchors) =>
        Link(owner.Table, owner.Index, name, [.. anchors.Select(a => (a.Table, a.Index))]);

    public ContainerFixture Link(rtDataEnum.TABLE table, int index, string name, params (rtDataEnum.TABLE, int)[] anchors)
    {
        m_links.Add((table, index, name, anchors));
        return this;
    }

    public byte[] Plain()
    {
        // The order of writing is the format: header, row marker and count, rows, link marker and
        // count, links, footer. Both counts must equal the number of entries that follow, since
        // the loader has nothing else to tell it where a section ends.
        using var coder = new rtDataEncodeDecode();
        const ENCODEDECODE encode = ENCODEDECODE.Encode;
        new fileDataHeader { m_strContentType = ContentType, m_biVersion = Version, m_strDate = Date }.EncodeDecode(encode, coder);
        new fileDataBody(BODYTYPE.Body) { m_nCount = m_rows.Count }.EncodeDecode(encode, coder);
        foreach (var row in m_rows)
        {
            // Each row is preceded by its table and index, which tell the loader what to create
            // before it reads the fields.
            new fileDataProto { m_eTable = row.Table, m_nIndex = row.Index }.EncodeDecode(encode, coder);
            row.EncodeDecode(encode, coder);
        }
        new fileDataBody(BODYTYPE.Link) { m_nCount = m_links.Count }.EncodeDecode(encode, coder);
        foreach (var (table, index, name, anchors) in m_links)
        {
            // The anchor count is a 16-bit field, so one link can carry at most 32767 anchors.
            new fileDataLinkShip { m_eTable = table, m_nIndex = index, m_strLinkname = name, m_sCount = (short)anchors.Length }
                .EncodeDecode(encode, coder);
            foreach (var (t, i) in anchors)
                new fileDataLinkAnchor { m_eTable = t, m_nIndex = i }.EncodeDecode(encode, coder);
        }
        new fileDataFooter().EncodeDecode(encode, coder);
        // Checked before the bytes are taken, so a failed encode stops the test here and not later
        // as a puzzling load error.
        Assert.False(coder.HasError());
        coder.GetEncodeInfo(out var bytes, out _);
        return bytes;
    }

    public byte[] Bytes(int? firstLen = null) => Wrap(Plain(), firstLen);

    /// <summary>The envelope: signature, lengths, first piece, key, vector, second piece.</summary>
    public static byte[] Wrap(byte[] plain, int? firstLen = null) => WrapCipher(CryptoAES.Encrypt(plain, Key, Iv), Key, Iv, firstLen);

    public static byte[] WrapCipher(byte[] cipher, byte[] key, byte[] iv, int? firstLen = null)
    {
        // Without an explicit split the ciphertext is halved: 208 bytes give 104 and 104. The
        // signature takes 32 bytes, so this length lies at offset 32 and the total at 36, which
        // the envelope tests rely on.
        var first = firstLen ?? cipher.Length / 2;
        var bytes = new List<byte>(Encoding.UTF8.GetBytes("relation template data signature"));
        bytes.AddRange(Int(first));
        bytes.AddRange(Int(cipher.Length));
        bytes.AddRange(cipher.Take(first));
        bytes.AddRange(Int(key.Length));
        bytes.AddRange(key);
        bytes.AddRange(Int(iv.Length));
        bytes.AddRange(iv);
        bytes.AddRange(cipher.Skip(first));
        return [.. bytes];
    }

    public static rtDataMethod NewRegistry()
    {
        // Init has to run before a load, so tests get their registries here.
        var method = new rtDataMethod();
        method.Init();
        return method;
    }

    public static byte[] Int(int value)
    {
        // Writes little-endian whatever the machine: 300 becomes 2C 01 00 00.
        var bytes = new byte[4];
        BinaryPrimitives.WriteInt32LittleEndian(bytes, value);
        return bytes;
    }
}
