using System.Security.Cryptography;
using System.Text;
using Qirvane.Engine.Core;

namespace Qirvane.Game.Foundation.SecurityTool;

/// <summary>MD5, two-key triple DES in ECB mode and AES in CBC mode, each call with a cipher object of its own.</summary>
public static class Security
{
    public static byte[] MakeMD5Hash(string _key) => MD5.HashData(Encoding.UTF8.GetBytes(_key));

    /// <summary>The digest's bytes read as UTF-8, not as hexadecimal; invalid sequences become U+FFFD.</summary>
    public static string MakeMD5HashString(string _key) => Encoding.UTF8.GetString(MakeMD5Hash(_key));

    /// <summary>Triple DES, ECB, PKCS#7. A 16-byte key is two-key triple DES (the third key is the first).</summary>
    public static byte[] Encrypt3DEString(byte[] _value, byte[] _secret)
    {
        using var des = TripleDES.Create();
        des.Key = ThreeKeys(_secret);
        return des.EncryptEcb(_value, PaddingMode.PKCS7);
    }

    /// <summary>Raises the platform's cipher failure for a length that is not whole blocks or for bad padding.</summary>
    public static byte[] Decrypt3DEString(byte[] _value, byte[] _secret)
    {
        using var des = TripleDES.Create();
        des.Key = ThreeKeys(_secret);
        return des.DecryptEcb(_value, PaddingMode.PKCS7);
    }

    // Two-key triple DES is three-key triple DES whose third key is the first; spelled out, every cipher backend takes it.
    static byte[] ThreeKeys(byte[] secret)
    {
        if (secret.Length != 16) return secret;
        var keys = new byte[24];
        secret.CopyTo(keys, 0);
        secret.AsSpan(0, 8).CopyTo(keys.AsSpan(16));
        return keys;
    }

    public static byte[]? Encrypt(ref byte[] Src, int inputOffset, int inputCount, byte[] Key, byte[] IV)
    {
        CheckArguments(Src, Key, IV);
        try
        {
            using var aes = Aes.Create();
            aes.Key = Key;
            return aes.EncryptCbc(Src.AsSpan(inputOffset, inputCount), IV, PaddingMode.PKCS7);
        }
        catch (Exception failure) when (failure is CryptographicException or ArgumentException)
        {
            Log.Error(string.Format("Encrypt Error : {0}", failure.Message));
            return null;
        }
    }

    public static byte[]? Decrypt(ref byte[] Src, int inputOffset, int inputCount, byte[] Key, byte[] IV)
    {
        CheckArguments(Src, Key, IV);
        try
        {
            using var aes = Aes.Create();
            aes.Key = Key;
            return aes.DecryptCbc(Src.AsSpan(inputOffset, inputCount), IV, PaddingMode.PKCS7);
        }
        catch (Exception failure) when (failure is CryptographicException or ArgumentException)
        {
            Log.Error(string.Format("Decrypt Error : {0}", failure.Message));
            return null;
        }
    }

    static void CheckArguments(byte[]? src, byte[]? key, byte[]? iv)
    {
        if (src is null || src.Length == 0) throw new ArgumentNullException("Src Data");
        if (key is null || key.Length == 0) throw new ArgumentNullException("Key");
        if (iv is null || iv.Length == 0) throw new ArgumentNullException("Iv");
    }
}
