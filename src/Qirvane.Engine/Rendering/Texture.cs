namespace Qirvane.Engine.Rendering;

/// <summary>
/// An image in memory, RGBA with 8 bits a channel, rows from the top. The renderer uploads it by id and uploads it
/// again whenever <see cref="Version"/> changes (glyph atlases grow while the game runs).
/// </summary>
public sealed class Texture
{
    static int s_nextId;

    public Texture(string name, int width, int height, byte[]? pixels = null)
    {
        Id = Interlocked.Increment(ref s_nextId);
        Name = name;
        Width = width;
        Height = height;
        Pixels = pixels ?? new byte[width * height * 4];
        if (Pixels.Length != width * height * 4) throw new ArgumentException($"Texture '{name}' needs {width * height * 4} bytes.");
    }

    public int Id { get; }

    public string Name { get; }

    public int Width { get; }

    public int Height { get; }

    public byte[] Pixels { get; }

    /// <summary>Bumped by whoever changes <see cref="Pixels"/>.</summary>
    public int Version { get; private set; }

    /// <summary>Smooth filtering for pictures; text and pixel art may turn it off.</summary>
    public bool Smooth { get; set; } = true;

    public void MarkChanged() => Version++;

    public override string ToString() => $"{Name} {Width}x{Height}";
}
