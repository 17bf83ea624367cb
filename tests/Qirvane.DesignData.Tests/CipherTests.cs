/*
 * Checks CryptoAES against fixed vectors, on slices of a larger buffer, and on bad input. The
 * tests show two ways of failing: an empty or missing argument throws, while bytes that cannot be
 * deciphered give null plus one console line. The failure test takes over the static
 * DesignDataConsole.Error hook, so the class belongs to the console collection and is not run
 * beside other tests that use the hook.
 */
using System.Text;
using Qirvane.DesignData.Engine;

namespace Qirvane.DesignData.Tests;

/// <summary>Vectors produced with an independent AES implementation (the openssl command line, CBC, PKCS#7).</summary>
[Collection(ConsoleCollection.Name)]
public sealed class CipherTests
{
    private const string Iv = "f0f1f2f3f4f5f6f7f8f9fafbfcfdfeff";
    private const string Key256 = "000102030405060708090a0b0c0d0e0f101112131415161718191a1b1c1d1e1f";

    [Theory]
    [InlineData("000102030405060708090a0b0c0d0e0f", "Qirvane design data", "8d58f6ee34642060b2cff981fad32137d704e041b61185bb29093f62c2b11af9")]
    [InlineData("000102030405060708090a0b0c0d0e0f1011121314151617", "Qirvane design data", "25c51572fe76bb7160a603ec991d56a5d6316915a4cf675a72b5a86985812eb4")]
    [InlineData(Key256, "Qirvane design data", "0abe4dd994657232d894c8d0a8b2a76c0aba717818ea91acc119ded8e494dd08")]
    [InlineData(Key256, "0123456789abcdef", "cd9b2c5fb63031c0a277c683bdd498de9e314723c2d587f244fbc7558c8b29d9")]
    [InlineData("000102030405060708090a0b0c0d0e0f", "", "d02a48244eccdc2379224dbc54703612")]
    public void DeciphersAndEnciphersLikeAnotherImplementation(string key, string plain, string cipher)
    {
        // Key lengths of 16, 24 and 32 bytes select AES-128, AES-192 and AES-256. The 19-byte text
        // pads to 32 bytes, the 16-byte text gains a whole padding block, and the empty text still
        // gives 16 bytes.
        var keyBytes = Convert.FromHexString(key);
        var ivBytes = Convert.FromHexString(Iv);
        var cipherBytes = Convert.FromHexString(cipher);

        Assert.Equal(plain, Encoding.UTF8.GetString(CryptoAES.Decrypt(cipherBytes, 0, cipherBytes.Length, keyBytes, ivBytes)!));
        Assert.Equal(cipherBytes, CryptoAES.Encrypt(Encoding.UTF8.GetBytes(plain), keyBytes, ivBytes));
    }

    [Fact]
    public void DecipheringAnOffsetSliceUsesOnlyThoseBytes()
    {
        // Three bytes stand before the 32 bytes of ciphertext and one after, so reading from 0 or
        // running to the end of the array would break the result.
        var cipher = Convert.FromHexString("aabbcc" + "0abe4dd994657232d894c8d0a8b2a76c0aba717818ea91acc119ded8e494dd08" + "dd");
        var plain = CryptoAES.Decrypt(cipher, 3, 32, Convert.FromHexString(Key256), Convert.FromHexString(Iv));
        Assert.Equal("Qirvane design data", Encoding.UTF8.GetString(plain!));
    }

    [Theory]
    [InlineData("00010203040506070809", Iv, "0abe4dd994657232d894c8d0a8b2a76c0aba717818ea91acc119ded8e494dd08")]
    [InlineData(Key256, "f0f1f2f3", "0abe4dd994657232d894c8d0a8b2a76c0aba717818ea91acc119ded8e494dd08")]
    [InlineData(Key256, Iv, "0abe4dd994657232d894c8d0a8b2a76c0aba717818ea91acc119ded8e494dd0800")]
    [InlineData("000102030405060708090a0b0c0d0e0f", Iv, "0abe4dd994657232d894c8d0a8b2a76c0aba717818ea91acc119ded8e494dd08")]
    public void CipherFailuresAreReportedAndGiveNothing(string key, string iv, string cipher)
    {
        // The four cases are a 10-byte key, a 4-byte vector, a 33-byte ciphertext that is not
        // whole blocks, and a valid key that is not the one used to encipher.
        var lines = new List<string>();
        DesignDataConsole.Error = lines.Add;
        try
        {
            var bytes = Convert.FromHexString(cipher);
            Assert.Null(CryptoAES.Decrypt(bytes, 0, bytes.Length, Convert.FromHexString(key), Convert.FromHexString(iv)));
            Assert.StartsWith("Decrypt Error : ", Assert.Single(lines));
        }
        finally
        {
            // The hook is static, so it must be cleared even when an assertion fails, or later
            // tests would write into this list.
            DesignDataConsole.Error = null;
        }
    }

    [Fact]
    public void MissingArgumentsAreNamed()
    {
        // One byte is enough for the other arguments, because the check for a missing one comes
        // before any check of key or vector size. Null and empty count alike as missing.
        byte[] some = [1];
        Assert.Equal("Src Data", Assert.Throws<ArgumentNullException>(() => CryptoAES.Decrypt([], 0, 0, some, some)).ParamName);
        Assert.Equal("Key", Assert.Throws<ArgumentNullException>(() => CryptoAES.Decrypt(some, 0, 1, null, some)).ParamName);
        Assert.Equal("Iv", Assert.Throws<ArgumentNullException>(() => CryptoAES.Decrypt(some, 0, 1, some, [])).ParamName);
    }
}
