using System.Security.Cryptography;

namespace Qirvane.DesignData.Engine;

/// <summary>AES in CBC mode with PKCS#7 padding, as the table container's envelope uses it.</summary>
public static class CryptoAES
{
    /// <summary>
    /// Deciphers <paramref name="inputCount"/> bytes of <paramref name="Src"/> from <paramref name="inputOffset"/>.
    /// A key of a length AES refuses, a vector that is not 16 bytes, a partial block or bad padding is reported on the
    /// console and gives null.
    /// </summary>
    public static byte[]? Decrypt(byte[]? Src, int inputOffset, int inputCount, byte[]? Key, byte[]? IV)
    {
        if (Src is null || Src.Length == 0) throw new ArgumentNullException("Src Data");
        if (Key is null || Key.Length == 0) throw new ArgumentNullException("Key");
        if (IV is null || IV.Length == 0) throw new ArgumentNullException("Iv");
        try
        {
            using var aes = Aes.Create();
            aes.Key = Key;
            return aes.DecryptCbc(Src.AsSpan(inputOffset, inputCount), IV, PaddingMode.PKCS7);
        }
        catch (Exception e) when (e is CryptographicException or ArgumentException)
        {
            DesignDataConsole.WriteError($"Decrypt Error : {e.Message}");
            return null;
        }
    }

    /// <summary>The inverse of <see cref="Decrypt"/>, for the tools that write containers.</summary>
    public static byte[] Encrypt(ReadOnlySpan<byte> plain, byte[] Key, byte[] IV)
    {
        using var aes = Aes.Create();
        aes.Key = Key;
        return aes.EncryptCbc(plain, IV, PaddingMode.PKCS7);
    }
}
