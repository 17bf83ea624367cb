using System.Buffers;

namespace Qirvane.Engine.Rendering;

/// <summary>
/// An image in memory, rows from the top, 8 bits a channel: RGBA, or grey and alpha (<see cref="TexelFormat"/>). The renderer uploads it by id and uploads it
/// again whenever <see cref="Version"/> changes (glyph atlases grow while the game runs). A texture made from an
/// <see cref="ITexturePixels"/> holds no pixels until someone asks for <see cref="Pixels"/>: the renderer reads them
/// through <see cref="UsePixels"/>, which makes them for the upload and lets them go after.
/// </summary>
public sealed class Texture
{
    static int s_nextId;

    readonly ITexturePixels? m_source;
    byte[]? m_pixels;

    public Texture(string name, int width, int height, byte[]? pixels = null, TexelFormat format = TexelFormat.Rgba)
    {
        Id = Interlocked.Increment(ref s_nextId);
        Name = name;
        Width = width;
        Height = height;
        Format = format;
        m_pixels = pixels ?? new byte[ByteCount];
        if (m_pixels.Length != ByteCount) throw new ArgumentException($"Texture '{name}' needs {ByteCount} bytes.");
    }

    public Texture(string name, int width, int height, ITexturePixels source)
    {
        Id = Interlocked.Increment(ref s_nextId);
        Name = name;
        Width = width;
        Height = height;
        m_source = source;
    }

    public int Id { get; }

    public string Name { get; }

    public int Width { get; }

    public int Height { get; }

    public TexelFormat Format { get; }

    /// <summary>Bytes a texel in <see cref="Pixels"/>: 4 for RGBA, 2 for grey and alpha.</summary>
    public int BytesPerTexel => Format == TexelFormat.GreyAlpha ? 2 : 4;

    /// <summary>The pixels to read or change on the processor; a texture made from a source makes a copy here and keeps it from then on.</summary>
    public byte[] Pixels => m_pixels ??= Copy();

    /// <summary>Whether the texture holds a copy of its pixels now (one made from a source holds none until <see cref="Pixels"/> is read).</summary>
    public bool HoldsPixels => m_pixels is not null;

    /// <summary>Bumped by whoever changes <see cref="Pixels"/>.</summary>
    public int Version { get; private set; }

    /// <summary>Smooth filtering for pictures; text and pixel art may turn it off.</summary>
    public bool Smooth { get; set; } = true;

    int ByteCount => Width * Height * BytesPerTexel;

    public void MarkChanged() => Version++;

    /// <summary>Hands the pixels to <paramref name="use"/>: the texture's own copy if it holds one, else pixels made from its source for the call alone.</summary>
    public void UsePixels<TState>(TState state, ReadOnlySpanAction<byte, TState> use)
    {
        if (m_pixels is { } pixels)
        {
            use(pixels, state);
            return;
        }
        m_source!.Read((this, state, use), static (made, s) =>
        {
            s.Item1.Check(made.Length);
            s.use(made, s.state);
        });
    }

    byte[] Copy()
    {
        var copy = new byte[ByteCount];
        UsePixels(copy, static (made, into) => made.CopyTo(into));
        return copy;
    }

    void Check(int length)
    {
        if (length != ByteCount) throw new InvalidDataException($"Texture '{Name}' was made with {length} bytes, not {ByteCount}.");
    }

    public override string ToString() => $"{Name} {Width}x{Height}";
}
