using System.Globalization;
using System.Security.Cryptography;
using System.Text;
using Qirvane.DesignData.Engine;
using Qirvane.Engine.Core;
using Qirvane.Game.Foundation;
using Qirvane.Game.Foundation.SecurityTool;

namespace Qirvane.Game.DesignData;

/// <summary>
/// Reads and writes JSON records stored as triple-DES ciphertext (ECB, PKCS#7, key = MD5 of the pass phrase), and
/// reads packaged resources by name. The key is derived again on every call.
/// </summary>
public static class SerializerLib
{
    const string MissingFile = "File is null - Path :{0}";
    const string ContentType = "relation template data file";

    /// <summary>The packaged resource of that name, or null with a warning.</summary>
    public static byte[]? Load(string strLoadFileName)
    {
        var bytes = DesignDataSettings.Resources.Load(strLoadFileName);
        if (bytes is null) Log.Warning(string.Format(CultureInfo.InvariantCulture, MissingFile, strLoadFileName));
        return bytes;
    }

    /// <summary>
    /// Decodes a packaged resource into the record. False when the resource is missing, cannot be deciphered or does
    /// not decode; the last two are logged, and the record keeps what it had or what it read before the fault.
    /// </summary>
    public static bool LoadResourceToBinaryJson(string strFileName, SerializerJson data, bool bDecrypt)
    {
        var bytes = Load(strFileName);
        if (bytes is null)
        {
            Log.Warning(string.Format(CultureInfo.InvariantCulture, MissingFile, strFileName));
            return false;
        }
        if (LoadToBinaryJson(data, bytes, bDecrypt)) return true;
        Log.Error($"File does not decode - Path :{strFileName}");
        return false;
    }

    public static bool LoadToBinaryJson(string strFileName, SerializerJson data, bool bDecrypt)
    {
        if (!File.Exists(strFileName))
        {
            Log.Warning(string.Format(CultureInfo.InvariantCulture, MissingFile, strFileName));
            return false;
        }
        if (LoadToBinaryJson(data, File.ReadAllBytes(strFileName), bDecrypt)) return true;
        Log.Error($"File does not decode - Path :{strFileName}");
        return false;
    }

    /// <summary>Deciphers when asked, then decodes the UTF-8 text; false when either step fails.</summary>
    public static bool LoadToBinaryJson(SerializerJson data, byte[] bufferResult, bool bDecrypt)
    {
        var bytes = bufferResult;
        if (bDecrypt)
        {
            try
            {
                bytes = DecryptByte(bufferResult);
            }
            catch (CryptographicException)
            {
                // Not whole blocks, bad padding or another pass phrase: the file is unreadable, the record untouched.
                return false;
            }
        }
        return data.StartJsonDecode(Encoding.UTF8.GetString(bytes));
    }

    public static byte[] DecryptByte(byte[] buffer) => Security.Decrypt3DEString(buffer, Security.MakeMD5Hash(DesignDataSettings.PassPhrase));

    public static byte[] EncryptByte(byte[] buffer) => Security.Encrypt3DEString(buffer, Security.MakeMD5Hash(DesignDataSettings.PassPhrase));

    public static string[]? LoadToText(string strFileName) => File.Exists(strFileName) ? File.ReadAllLines(strFileName) : null;

    public static bool LoadToBinary(string strFileName, Serializer data, bool bDecrypt)
    {
        if (!File.Exists(strFileName))
        {
            Log.Warning(string.Format(CultureInfo.InvariantCulture, MissingFile, strFileName));
            return false;
        }
        LoadToBinary(data, File.ReadAllBytes(strFileName), bDecrypt);
        return true;
    }

    /// <summary>A codec-form file: header, then the record's own fields. A file of another version is refused.</summary>
    public static bool LoadToBinary(Serializer data, byte[] bufferResult, bool bDecrypt)
    {
        var bytes = bDecrypt ? DecryptByte(bufferResult) : bufferResult;
        using var coder = new rtDataEncodeDecode();
        coder.SetDecodeBuffer(bytes, bytes.Length);
        var header = new fileDataHeader();
        header.EncodeDecode(ENCODEDECODE.Decode, coder);
        if (header.m_biVersion != theManagerData.theVersion_Data)
            throw new InvalidDataException(string.Format(CultureInfo.InvariantCulture, "file version mismatched!! : file({0}) : engine({1})",
                header.m_biVersion, theManagerData.theVersion_Data));
        return data.EncodeDecode(ENCODEDECODE.Decode, coder);
    }

    /// <summary>
    /// Writes the record's file, replacing one that is there as a whole: the bytes go to a file beside it first, so a
    /// failed or interrupted write never leaves half a file for the game to read. <paramref name="bForTest"/> changes nothing.
    /// </summary>
    public static void SaveToBinaryJson(string strFileName, SerializerJson data, bool bEncrypt, bool bForTest)
    {
        var bytes = GetBinaryDataJson(data, bEncrypt);
        var full = Path.GetFullPath(strFileName);
        var temp = Path.Combine(Path.GetDirectoryName(full)!, "." + Path.GetFileName(full) + "." + Guid.NewGuid().ToString("N") + ".tmp");
        try
        {
            File.WriteAllBytes(temp, bytes);
            File.Move(temp, full, overwrite: true);
        }
        finally
        {
            if (File.Exists(temp)) File.Delete(temp);
        }
    }

    /// <summary>The record's indented JSON text as UTF-8 without a byte-order mark, enciphered when asked.</summary>
    public static byte[] GetBinaryDataJson(SerializerJson data, bool bEncrypt)
    {
        var bytes = Encoding.UTF8.GetBytes(data.StartJsonEncodeToString());
        return bEncrypt ? EncryptByte(bytes) : bytes;
    }

    public static void SaveToBinary(string strFileName, Serializer data, bool bEncrypt)
    {
        using var coder = new rtDataEncodeDecode();
        var header = new fileDataHeader
        {
            m_strContentType = ContentType,
            m_biVersion = theManagerData.theVersion_Data,
            m_strDate = DateTime.Now.ToString("yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture),
        };
        header.EncodeDecode(ENCODEDECODE.Encode, coder);
        data.EncodeDecode(ENCODEDECODE.Encode, coder);
        coder.GetEncodeInfo(out var buffer, out var size);
        var bytes = buffer.AsSpan(0, size).ToArray();
        File.WriteAllBytes(strFileName, bEncrypt ? EncryptByte(bytes) : bytes);
    }
}
