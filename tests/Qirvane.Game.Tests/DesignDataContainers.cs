/*
 * Builds small design data files in memory, so tests can load tables without a file on disk.
 * Language and Items make complete containers, while CutAfterRows makes one that ends too soon.
 * All of them pass their rows to Plain, which writes the record stream, and then to Wrap, which
 * enciphers it and adds the envelope.
 */
using System.Buffers.Binary;
using System.Text;
using Qirvane.DesignData.Engine;
using Qirvane.DesignData.Tables;

namespace Qirvane.Game.Tests;

/// <summary>Small table containers for the data front's tests: rows through their own field routine, in the envelope.</summary>
internal static class DesignDataContainers
{
    /// <summary>
    /// Bytes 1 to 32 as the key and 100 to 115 as the initialisation vector; Wrap writes both into
    /// the envelope.
    /// </summary>
    static readonly byte[] s_key = [.. Enumerable.Range(1, 32).Select(i => (byte)i)];
    static readonly byte[] s_iv = [.. Enumerable.Range(100, 16).Select(i => (byte)i)];

    /// <summary>
    /// Rows are numbered from 1 in the order given, so a repeated key still makes a row of its own.
    /// The table must be one whose row class is rtDataLanguage, or the cast throws.
    /// </summary>
    public static byte[] Language(rtDataEnum.TABLE table, params (string Key, string Value)[] texts)
    {
        var rows = new List<rtData>();
        var index = 1;
        foreach (var (key, value) in texts)
        {
            var row = (rtDataLanguage)new rtDataMethod().NewRowOf(table, index++);
            row.m_strKey = key;
            row.m_strValue = value;
            rows.Add(row);
        }
        return Wrap(Plain(rows));
    }

    public static byte[] Items(params int[] indexes) => Wrap(Plain([.. indexes.Select(i => new rtDataItem(rtDataEnum.TABLE.Item, i))]));

    /// <summary>Rows that read, then a stream that stops mid-way: a load that fails after filling part of the registry.</summary>
    public static byte[] CutAfterRows(params int[] indexes)
    {
        // Two indexes announce seven rows but write two, so a reader runs out of data while
        // looking for the third.
        var plain = Plain([.. indexes.Select(i => new rtDataItem(rtDataEnum.TABLE.Item, i))], rowsAnnounced: indexes.Length + 5);
        return Wrap(plain);
    }

    /// <summary>
    /// Init has to come before NewRow here, as the callers pass a method object that has just been
    /// made.
    /// </summary>
    static rtData NewRowOf(this rtDataMethod method, rtDataEnum.TABLE table, int index)
    {
        method.Init();
        return method.NewRow(table, index) ?? throw new InvalidOperationException($"no row class for {table}");
    }

    /// <summary>
    /// The order is the file format: header, body with its row count, then for each row a record of
    /// table and index followed by its fields.
    /// </summary>
    static byte[] Plain(IReadOnlyList<rtData> rows, int? rowsAnnounced = null)
    {
        using var coder = new rtDataEncodeDecode();
        const ENCODEDECODE encode = ENCODEDECODE.Encode;
        new fileDataHeader { m_strDate = "2026-12-28" }.EncodeDecode(encode, coder);
        new fileDataBody(BODYTYPE.Body) { m_nCount = rowsAnnounced ?? rows.Count }.EncodeDecode(encode, coder);
        foreach (var row in rows)
        {
            new fileDataProto { m_eTable = row.Table, m_nIndex = row.Index }.EncodeDecode(encode, coder);
            row.EncodeDecode(encode, coder);
        }
        // Any announced count, even a correct one, leaves out the link section and the footer.
        if (rowsAnnounced is null)
        {
            new fileDataBody(BODYTYPE.Link) { m_nCount = 0 }.EncodeDecode(encode, coder);
            new fileDataFooter().EncodeDecode(encode, coder);
        }
        coder.GetEncodeInfo(out var bytes, out _);
        return bytes;
    }

    /// <summary>
    /// The cipher text is split around the key and vector. For 48 bytes the envelope holds the
    /// signature, the numbers 24 and 48, the first 24 bytes, the key and the vector each after its
    /// length, and the last 24 bytes. With an odd length the second part is one byte longer.
    /// </summary>
    static byte[] Wrap(byte[] plain)
    {
        var cipher = CryptoAES.Encrypt(plain, s_key, s_iv);
        var first = cipher.Length / 2;
        var bytes = new List<byte>(Encoding.UTF8.GetBytes("relation template data signature"));
        bytes.AddRange(Int(first));
        bytes.AddRange(Int(cipher.Length));
        bytes.AddRange(cipher.Take(first));
        bytes.AddRange(Int(s_key.Length));
        bytes.AddRange(s_key);
        bytes.AddRange(Int(s_iv.Length));
        bytes.AddRange(s_iv);
        bytes.AddRange(cipher.Skip(first));
        return [.. bytes];
    }

    static byte[] Int(int value)
    {
        var bytes = new byte[4];
        BinaryPrimitives.WriteInt32LittleEndian(bytes, value);
        return bytes;
    }
}
