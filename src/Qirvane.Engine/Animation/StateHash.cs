using System.Text;

namespace Qirvane.Engine.Animation;

/// <summary>
/// The id of an animation state: a 32-bit FNV-1a hash of its name's UTF-8 bytes, never 0. The same on every run and
/// every machine, so the content build writes these ids into animation files and the game finds states by them.
/// </summary>
public static class StateHash
{
    const uint OffsetBasis = 2166136261;
    const uint Prime = 16777619;

    public static int Of(string name)
    {
        var hash = OffsetBasis;
        Span<byte> buffer = stackalloc byte[256];
        var byteCount = Encoding.UTF8.GetByteCount(name);
        var bytes = byteCount <= buffer.Length ? buffer[..byteCount] : new byte[byteCount];
        Encoding.UTF8.GetBytes(name, bytes);
        foreach (var b in bytes)
        {
            hash ^= b;
            hash *= Prime;
        }
        // 0 means "no state" in every query, so a name that happens to hash to 0 takes 1.
        return hash == 0 ? 1 : unchecked((int)hash);
    }
}
