/*
 * Turns the gathered rows into the container's bytes and reads them back to compare. Build calls
 * WritePlain first, stops if any problem has been recorded, then wraps the bytes with Envelope and
 * hands them to LoadBack. WritePlain and LoadBack share the row list and sources with the rest of
 * the class and report faults through Problem instead of throwing.
 */
using System.Security.Cryptography;
using Qirvane.DesignData.Engine;

namespace Qirvane.ContentBuild.Tables;

/// <summary>
/// Writing the checked rows as a container, its envelope, and the load back that proves the file reads as it was meant.
/// </summary>
public sealed partial class TableSet
{
    /// <summary>
    /// The order is fixed: header, row count, rows, link count, links, footer. Each count stands
    /// before its items, so it must match exactly what follows.
    /// </summary>
    private byte[] WritePlain(string date)
    {
        const ENCODEDECODE encode = ENCODEDECODE.Encode;
        using var coder = new rtDataEncodeDecode();
        new fileDataHeader { m_strDate = date }.EncodeDecode(encode, coder);
        new fileDataBody(BODYTYPE.Body) { m_nCount = m_rows.Count }.EncodeDecode(encode, coder);
        var spoiled = false;
        foreach (var row in m_rows)
        {
            new fileDataProto { m_eTable = row.Table, m_nIndex = row.Index }.EncodeDecode(encode, coder);
            // The error flag never clears, so only the first row that sets it is known to be at fault.
            if (!row.EncodeDecode(encode, coder) && !spoiled)
            {
                // Encoding goes on after the fault, but the recorded problem makes Build throw
                // before these bytes are used.
                spoiled = true;
                Problem(m_sources[row], $"a text of 2000 bytes or more, or an array of more than {rtDataEncodeDecode.MaxArrayCount} items");
            }
        }

        // Collected before writing because the number of entries has to be known first, and it can
        // differ from the number of links.
        var entries = new List<(rtData Owner, string Name, List<rtData> Anchors)>();
        foreach (var row in m_rows)
        {
            foreach (var link in row.Links)
            {
                var name = link.m_strLinkname;
                var anchors = link.GetLinkList() ?? [];
                // An entry stores its anchor count as a short, so a long list is split under the
                // same owner and name: 40000 anchors become entries of 32767 and 7233. An empty
                // link gets no entry.
                for (var at = 0; at < anchors.Count; at += short.MaxValue)
                    entries.Add((row, name, anchors.GetRange(at, Math.Min(short.MaxValue, anchors.Count - at))));
            }
        }
        new fileDataBody(BODYTYPE.Link) { m_nCount = entries.Count }.EncodeDecode(encode, coder);
        foreach (var (owner, name, anchors) in entries)
        {
            new fileDataLinkShip { m_eTable = owner.Table, m_nIndex = owner.Index, m_strLinkname = name, m_sCount = (short)anchors.Count }
                .EncodeDecode(encode, coder);
            foreach (var anchor in anchors)
                new fileDataLinkAnchor { m_eTable = anchor.Table, m_nIndex = anchor.Index }.EncodeDecode(encode, coder);
        }
        new fileDataFooter().EncodeDecode(encode, coder);
        coder.GetEncodeInfo(out var plain, out _);
        return plain;
    }

    // The key and vector come from the content, so unchanged tables give an unchanged file and no needless download.
    private static byte[] Envelope(byte[] plain)
    {
        // SHA-256 gives the 32 bytes of the key and MD5 the 16 bytes of the vector.
        var key = SHA256.HashData(plain);
        var iv = MD5.HashData(plain);
        var cipher = CryptoAES.Encrypt(plain, key, iv);
        // Half of the cipher, rounded down to whole 16-byte blocks: 80 bytes split into 32 and 48.
        // The key and vector are written between the two parts.
        var firstLen = cipher.Length / 32 * 16;
        using var file = new MemoryStream();
        using var writer = new BinaryWriter(file);
        // A u8 literal is written as bare bytes; a string would get a length prefix.
        writer.Write("relation template data signature"u8);
        writer.Write(firstLen);
        writer.Write(cipher.Length);
        writer.Write(cipher, 0, firstLen);
        writer.Write(key.Length);
        writer.Write(key);
        writer.Write(iv.Length);
        writer.Write(iv);
        writer.Write(cipher, firstLen, cipher.Length - firstLen);
        writer.Flush();
        return file.ToArray();
    }

    /// <summary>
    /// Returns the registry even after a failure, so the caller must look at the problem list
    /// before using it.
    /// </summary>
    private rtDataMethod LoadBack(byte[] bytes, bool isLanguage)
    {
        var loaded = new rtDataMethod();
        loaded.Init();
        try
        {
            if (!loaded.LoadFromBinary(bytes, bytes.Length, isLanguage))
            {
                Problem(TableSource.None, "the written container is refused by the loader");
                return loaded;
            }
            foreach (var row in m_rows)
            {
                var back = loaded.GetData(row.Table, row.Index);
                // Comparing encoded bytes covers whatever the row's own routine writes, with no
                // code per class. Links are not in those bytes and are compared separately.
                if (back is null || back.GetType() != row.GetType() || !Encoded(back).AsSpan().SequenceEqual(Encoded(row)))
                    Problem(m_sources[row], $"the row does not load back as written");
                else if (!SameLinks(row, back))
                    Problem(m_sources[row], $"the row's links do not load back as written");
            }
            // The language is set after the comparison, once for each table that has rows.
            if (isLanguage)
            {
                foreach (var table in m_rows.Select(r => r.Table).Distinct())
                    loaded.SetLanguage(table);
            }
        }
        catch (TableLoadException e)
        {
            Problem(TableSource.None, $"the written container does not load: {e.Message}");
        }
        return loaded;
    }

    /// <summary>
    /// A fresh coder per row keeps the bytes of other rows out of the comparison.
    /// </summary>
    private static byte[] Encoded(rtData row)
    {
        using var coder = new rtDataEncodeDecode();
        row.EncodeDecode(ENCODEDECODE.Encode, coder);
        coder.GetEncodeInfo(out var bytes, out _);
        return bytes;
    }

    /// <summary>
    /// Compares table and index in order, since the loaded targets are other objects than the
    /// written ones. The caller has already checked that both rows have the same class, so the link
    /// name exists on both.
    /// </summary>
    private static bool SameLinks(rtData written, rtData loaded)
    {
        foreach (var link in written.Links)
        {
            var want = (link.GetLinkList() ?? []).Select(r => (r.Table, r.Index));
            var got = (loaded.Link(link.m_strLinkname)!.GetLinkList() ?? []).Select(r => (r.Table, r.Index));
            if (!want.SequenceEqual(got))
                return false;
        }
        return true;
    }
}
