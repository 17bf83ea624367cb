using System.Text;

namespace Qirvane.Engine.Resources;

/// <summary>A stored file read as it is: its bytes, and its text as UTF-8.</summary>
public sealed class TextResource(string name, byte[] bytes)
{
    string? m_text;

    public string Name { get; } = name;

    /// <summary>Shared with every holder of this resource; do not change it.</summary>
    public byte[] Bytes { get; } = bytes;

    public string Text => m_text ??= Decode(Bytes);

    static string Decode(byte[] bytes)
    {
        var span = bytes.AsSpan();
        if (span.StartsWith((ReadOnlySpan<byte>)[0xEF, 0xBB, 0xBF])) span = span[3..];
        return Encoding.UTF8.GetString(span);
    }

    public override string ToString() => Name;
}
