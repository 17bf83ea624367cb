using System.Security.Cryptography;
using System.Text.Json;
using System.Text.Json.Nodes;
using Qirvane.Engine.Core;

namespace Qirvane.StandIns;

/// <summary>
/// This installation's publisher login and push flags, in one file only its user may read or write. The login token
/// is the installation's only identity with the game server, so it is made once and then kept: logging out keeps it,
/// and only marks this computer signed out until the player signs in again.
/// </summary>
public sealed class PublisherIdentity
{
    public const string FileName = "publisher-identity.json";
    const int TokenLength = 48;
    const string TokenAlphabet = "ABCDEFGHIJKLMNOPQRSTUVWXYZabcdefghijklmnopqrstuvwxyz0123456789-_";
    const UnixFileMode OwnerOnly = UnixFileMode.UserRead | UnixFileMode.UserWrite;

    PublisherIdentity(string path, string token, bool push, bool night, bool signedIn)
    {
        Path = path;
        Token = token;
        Push = push;
        NightPush = night;
        SignedIn = signedIn;
    }

    public string Path { get; }

    public string Token { get; }

    public bool Push { get; private set; }

    public bool NightPush { get; private set; }

    /// <summary>False after a log out, until the player signs in again.</summary>
    public bool SignedIn { get; private set; }

    /// <summary>Reads the file of the folder, or makes a new identity there when it is missing or unreadable.</summary>
    public static PublisherIdentity Open(string directory)
    {
        var path = System.IO.Path.Combine(directory, FileName);
        if (TryRead(path) is { } kept)
        {
            Restrict(path);
            return kept;
        }
        var identity = new PublisherIdentity(path, NewToken(), push: true, night: true, signedIn: true);
        identity.Save();
        return identity;
    }

    public void SetPushFlags(bool push, bool night)
    {
        if (Push == push && NightPush == night) return;
        Push = push;
        NightPush = night;
        Save();
    }

    public void SetSignedIn(bool signedIn)
    {
        if (SignedIn == signedIn) return;
        SignedIn = signedIn;
        Save();
    }

    static string NewToken()
    {
        // 64 letters, so each byte's low six bits pick one without bias.
        var bytes = RandomNumberGenerator.GetBytes(TokenLength);
        var chars = new char[TokenLength];
        for (var i = 0; i < chars.Length; i++) chars[i] = TokenAlphabet[bytes[i] & 63];
        return new string(chars);
    }

    static PublisherIdentity? TryRead(string path)
    {
        if (!File.Exists(path)) return null;
        try
        {
            var root = JsonNode.Parse(File.ReadAllText(path))?.AsObject() ?? throw new InvalidDataException("it holds no object");
            var token = root["token"]?.GetValue<string>() ?? throw new InvalidDataException("it holds no token");
            if (token.Length is < 32 or > 512) throw new InvalidDataException("the token has a bad length");
            var push = root["push"]?.GetValue<bool>() ?? true;
            var night = root["night"]?.GetValue<bool>() ?? true;
            var signedIn = root["signedIn"]?.GetValue<bool>() ?? true;
            return new PublisherIdentity(path, token, push, night, signedIn);
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException
                                      or InvalidDataException or IOException or UnauthorizedAccessException or FormatException)
        {
            // A new identity is a new account on the server; the old file is kept so that nobody loses it for good.
            var kept = path + ".broken";
            File.Move(path, kept, overwrite: true);
            Log.Warning($"The publisher identity in '{path}' could not be read ({e.Message}); a new one is made and the old file kept as '{kept}'.");
            return null;
        }
    }

    void Save()
    {
        var directory = System.IO.Path.GetDirectoryName(Path)!;
        Directory.CreateDirectory(directory);
        var text = new JsonObject { ["token"] = Token, ["push"] = Push, ["night"] = NightPush, ["signedIn"] = SignedIn }.ToJsonString();
        var temporary = Path + ".tmp";
        var options = new FileStreamOptions { Mode = FileMode.Create, Access = FileAccess.Write, Share = FileShare.None };
        if (!OperatingSystem.IsWindows()) options.UnixCreateMode = OwnerOnly;
        using (var stream = new FileStream(temporary, options))
        using (var writer = new StreamWriter(stream))
        {
            writer.Write(text);
            writer.Flush();
            stream.Flush(flushToDisk: true);
        }
        Restrict(temporary);
        File.Move(temporary, Path, overwrite: true);
    }

    // A file left from before, or made under a loose umask, is narrowed to its owner.
    static void Restrict(string path)
    {
        if (OperatingSystem.IsWindows()) return;
        if (File.GetUnixFileMode(path) != OwnerOnly) File.SetUnixFileMode(path, OwnerOnly);
    }
}
