/*
 * Checks the `Security` helpers for MD5, triple DES and AES against fixed results computed with an
 * independent tool, and then decrypts to get the plain text back. Comparing with outside values
 * matters because a round trip alone would also pass if both directions shared the same mistake.
 * The remaining tests cover damaged input, a wrong key, argument checks and the text helpers of
 * `AESUtil`.
 */
using System.Security.Cryptography;
using System.Text;
using Qirvane.Game.Foundation.AesEncrypt;
using Qirvane.Game.Foundation.SecurityTool;

namespace Qirvane.Game.Tests;

public class FoundationSecurityTests
{
    // Computed with openssl: md5, des-ede-ecb (two-key triple DES) and aes-128-cbc.
    const string PhraseDigest = "e33ffb2f6078c504f1f70a83986af401";
    const string EmptyDigest = "d41d8cd98f00b204e9800998ecf8427e";
    const string CafeDigest = "07117fe4a1ebd544965dc19573183da2";
    const string EmptyObjectCipher = "6a0f738d9c92f9bf";
    const string EightBytesCipher = "7acc4412233d4055b6dd875cb5d85945";
    /// <summary>
    /// The last 8 bytes equal those of the constant above: both texts fill whole blocks, so each
    /// gains a full block of padding, and ECB encrypts equal blocks to equal output.
    /// </summary>
    const string SixteenBytesCipher = "7405c758f0833c962fae0d2ff0107b1fb6dd875cb5d85945";
    const string AesCipher = "66a58917fd6f64142f4bb6ef6946f032bef4dc6e8b912fb107edea32062e4094";

    /// <summary>
    /// An MD5 digest has 16 bytes, the length of a two-key triple DES key, so a phrase of any
    /// length can serve.
    /// </summary>
    static byte[] Key => Security.MakeMD5Hash("Qirvane-Level-Data-2026");

    /// <summary>
    /// The accented letter takes two bytes in UTF-8, so another encoding would give another digest.
    /// </summary>
    [Theory]
    [InlineData("Qirvane-Level-Data-2026", PhraseDigest)]
    [InlineData("", EmptyDigest)]
    [InlineData("caf\u00e9", CafeDigest)]
    public void Digest_of_utf8_bytes(string text, string hex) => Assert.Equal(hex, Convert.ToHexStringLower(Security.MakeMD5Hash(text)));

    [Theory]
    [InlineData("{}", EmptyObjectCipher)]
    [InlineData("12345678", EightBytesCipher)]
    [InlineData("Sixteen bytes!!!", SixteenBytesCipher)]
    public void Triple_des_matches_the_reference(string plain, string hex)
    {
        var cipher = Security.Encrypt3DEString(Encoding.UTF8.GetBytes(plain), Key);
        Assert.Equal(hex, Convert.ToHexStringLower(cipher));
        Assert.Equal(plain, Encoding.UTF8.GetString(Security.Decrypt3DEString(cipher, Key)));
    }

    [Fact]
    public void Triple_des_refuses_cut_ciphertext()
    {
        // Seven bytes are not a whole 8-byte block, so decryption can't even begin.
        Assert.ThrowsAny<CryptographicException>(() => Security.Decrypt3DEString(new byte[7], Key));
        var wrongKey = Security.MakeMD5Hash("another phrase");
        // The length is right here; the wrong key shows up because the decrypted padding is not
        // valid.
        Assert.ThrowsAny<CryptographicException>(() => Security.Decrypt3DEString(Convert.FromHexString(EightBytesCipher), wrongKey));
    }

    [Fact]
    public void Aes_cbc_matches_the_reference_and_checks_arguments_in_order()
    {
        var key = Convert.FromHexString("000102030405060708090a0b0c0d0e0f");
        var iv = Convert.FromHexString("0f0e0d0c0b0a09080706050403020100");
        var source = Encoding.UTF8.GetBytes("xxSixteen bytes!!!");
        // Offset 2 and length 16 skip the leading `xx`; the 16 bytes fill one block, so padding
        // brings the result to 32.
        var cipher = Security.Encrypt(ref source, 2, 16, key, iv);
        Assert.Equal(AesCipher, Convert.ToHexStringLower(cipher!));
        Assert.Equal("Sixteen bytes!!!", Encoding.UTF8.GetString(Security.Decrypt(ref cipher!, 0, cipher!.Length, key, iv)!));

        byte[] empty = [];
        // Both key and vector are unusable here, and the key is the one reported, which fixes the
        // order of these checks.
        Assert.Equal("Key", Assert.Throws<ArgumentNullException>(() => Security.Encrypt(ref source, 0, 1, empty, null!)).ParamName);
        // Empty data is refused even with a length of 0 and a good key and vector.
        Assert.Equal("Src Data", Assert.Throws<ArgumentNullException>(() => Security.Decrypt(ref empty, 0, 0, key, iv)).ParamName);
        Assert.Equal("Iv", Assert.Throws<ArgumentNullException>(() => Security.Encrypt(ref source, 0, 1, key, empty)).ParamName);
    }

    [Fact]
    public void Placeholder_text_operations_hand_back_their_input()
    {
        Assert.Equal("secret", AESUtil.AESEncrypt256("secret", "key"));
        Assert.Equal("c2VjcmV0", AESUtil.Base64Decode("c2VjcmV0"));
    }
}
