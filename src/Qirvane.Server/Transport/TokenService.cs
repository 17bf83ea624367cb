using System.Security.Cryptography;
using System.Text;

namespace Qirvane.Server.Transport;

/// <summary>Access tokens are random and only their hashes are stored; the text itself lives only in the login reply.</summary>
public static class TokenService
{
    public static string NewToken() => Base64Url(RandomNumberGenerator.GetBytes(32));

    public static string HashAccessToken(string token) => Hash("access:" + token);

    public static string HashSdkToken(string token) => Hash("sdk:" + token);

    static string Hash(string text) => Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(text)));

    static string Base64Url(byte[] bytes) =>
        Convert.ToBase64String(bytes).TrimEnd('=').Replace('+', '-').Replace('/', '_');
}
