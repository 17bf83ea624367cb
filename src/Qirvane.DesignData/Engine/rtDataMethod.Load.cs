using System.Buffers.Binary;
using System.Globalization;
using System.Text;

namespace Qirvane.DesignData.Engine;

/// <summary>
/// Reading a table container: its envelope deciphered, then every row read into the registry in file order.
/// </summary>
public partial class rtDataMethod
{
    /// <summary>
    /// Loads one table container. False when the file is no container or cannot be deciphered; a structural fault
    /// inside it is a <see cref="TableLoadException"/>. A template file is taken at most once; language files any
    /// number of times. <paramref name="nSize"/> is not used: the reader works on the deciphered length.
    /// </summary>
    public bool LoadFromBinary(byte[]? buffer, int nSize, bool isLanguage)
    {
        if (m_isTornDown || buffer is null)
            return false;
        if (!isLanguage && m_isLoaded)
            return true;
        if (!DecryptData(buffer, out var plain) || plain is null)
            return false;

        using (var coder = new rtDataEncodeDecode())
        {
            coder.SetDecodeBuffer(plain, plain.Length);
            ReadStream(coder);
        }
        PreProcessData(isLanguage);
        if (!isLanguage)
            m_isLoaded = true;
        return true;
    }

    /// <summary>Checks the signature, cuts the envelope apart and deciphers it; false on any fault of the envelope.</summary>
    public bool DecryptData(byte[] src, out byte[]? dest)
    {
        dest = null;
        var signature = Encoding.UTF8.GetBytes(m_strSignature);
        var s = signature.Length;
        if (src.Length < s + 8 || !src.AsSpan(0, s).SequenceEqual(signature))
            return false;

        long firstLen = ReadInt(src, s);
        long totalLen = ReadInt(src, s + 4);
        long keyAt = s + 8 + firstLen;
        if (firstLen < 0 || totalLen < firstLen || keyAt + 4 > src.Length)
            return false;
        long keyLen = ReadInt(src, (int)keyAt);
        long ivLenAt = keyAt + 4 + keyLen;
        if (keyLen <= 0 || ivLenAt + 4 > src.Length)
            return false;
        long ivLen = ReadInt(src, (int)ivLenAt);
        long secondAt = ivLenAt + 4 + ivLen;
        long secondLen = totalLen - firstLen;
        // An empty key, vector or ciphertext cannot be deciphered: that is a refused file, not a caller's mistake.
        if (ivLen <= 0 || totalLen == 0 || secondAt + secondLen > src.Length)
            return false;

        var key = src.AsSpan((int)(keyAt + 4), (int)keyLen).ToArray();
        var iv = src.AsSpan((int)(ivLenAt + 4), (int)ivLen).ToArray();
        var cipher = new byte[totalLen];
        src.AsSpan(s + 8, (int)firstLen).CopyTo(cipher);
        src.AsSpan((int)secondAt, (int)secondLen).CopyTo(cipher.AsSpan((int)firstLen));

        dest = CryptoAES.Decrypt(cipher, 0, cipher.Length, key, iv);
        return dest is not null;
    }

    private static int ReadInt(byte[] src, int offset) => BinaryPrimitives.ReadInt32LittleEndian(src.AsSpan(offset, 4));

    private void ReadStream(rtDataEncodeDecode coder)
    {
        const ENCODEDECODE decode = ENCODEDECODE.Decode;
        var header = new fileDataHeader();
        header.EncodeDecode(decode, coder);
        if (header.m_biVersion != theManagerData.theVersion_Data)
            throw new TableLoadException(string.Format(CultureInfo.InvariantCulture,
                "file version mismatched!! : file({0}) : engine({1})", header.m_biVersion, theManagerData.theVersion_Data));

        var body = new fileDataBody(BODYTYPE.Body);
        body.EncodeDecode(decode, coder);
        if (body.m_eData != BODYTYPE.Body)
            throw new TableLoadException("body not exist!!");

        var proto = new fileDataProto();
        for (var i = 0; i < body.m_nCount; i++)
        {
            proto.EncodeDecode(decode, coder);
            var row = Alloc(proto.m_eTable, proto.m_nIndex, out var error);
            if (row is null)
                throw new TableLoadException(AllocMessage(error, proto.m_eTable, proto.m_nIndex));
            row.EncodeDecode(decode, coder);
        }

        var linkBody = new fileDataBody(BODYTYPE.Link);
        linkBody.EncodeDecode(decode, coder);
        if (linkBody.m_eData != BODYTYPE.Link)
            throw new TableLoadException("link not exist!!");

        var ship = new fileDataLinkShip();
        var anchor = new fileDataLinkAnchor();
        for (var i = 0; i < linkBody.m_nCount; i++)
        {
            ship.EncodeDecode(decode, coder);
            if (GetData(ship.m_eTable, ship.m_nIndex) is not { } owner)
                throw new TableLoadException(string.Format(CultureInfo.InvariantCulture,
                    "link ship not exist !! : table({0}), index({1})", rtDataEnum.TableName(ship.m_eTable), ship.m_nIndex));
            for (var k = 0; k < ship.m_sCount; k++)
            {
                anchor.EncodeDecode(decode, coder);
                owner.AppendLinkData(ship.m_strLinkname, GetData(anchor.m_eTable, anchor.m_nIndex));
            }
        }

        new fileDataFooter().EncodeDecode(decode, coder);
    }

    private static string AllocMessage(rtDataEnum.Error error, rtDataEnum.TABLE eTable, int nIndex)
    {
        var format = error switch
        {
            rtDataEnum.Error.TableNotFound => "Table Not Found: table({0}), index({1})",
            rtDataEnum.Error.DuplicatedIndex => "인덱스가 이미 존재합니다.: table({0}), index({1})",
            _ => "data alloc failed : table({0}), index({1})",
        };
        return string.Format(CultureInfo.InvariantCulture, format, rtDataEnum.TableName(eTable), nIndex);
    }
}
