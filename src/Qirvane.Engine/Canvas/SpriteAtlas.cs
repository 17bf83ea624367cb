/*
 * Builds and checks every sprite in the constructor, which fills a list for order and a dictionary
 * for lookup with the same objects; nothing here changes either afterwards.
 */
using Qirvane.Engine.Maths;
using Qirvane.Engine.Rendering;

namespace Qirvane.Engine.Canvas;

/// <summary>Named sprites cut from one RGBA texture, in the order they were listed.</summary>
public sealed class SpriteAtlas
{
    readonly List<Sprite> m_sprites = [];
    readonly Dictionary<string, Sprite> m_byName = new(StringComparer.Ordinal);

    public SpriteAtlas(string name, Texture texture, IEnumerable<SpriteRect> rects)
    {
        Name = name;
        Texture = texture;
        foreach (var r in rects)
        {
            // Touching the edge is allowed: in a texture 64 wide, X 48 with Width 16 passes, Width
            // 17 throws.
            if (r.Width <= 0 || r.Height <= 0 || r.X < 0 || r.Y < 0 || r.X + r.Width > texture.Width || r.Y + r.Height > texture.Height)
                throw new ArgumentException($"Sprite '{r.Name}' of atlas '{name}' lies outside its {texture.Width}x{texture.Height} texture.");
            // Without this the dictionary would keep the later sprite while the list held both.
            // Names differing only in case are distinct.
            if (m_byName.ContainsKey(r.Name)) throw new ArgumentException($"Atlas '{name}' names sprite '{r.Name}' twice.");
            var sprite = new Sprite(r.Name, texture, new PixelRect(r.X, r.Y, r.Width, r.Height),
                new Vector4(r.BorderLeft, r.BorderBottom, r.BorderRight, r.BorderTop));
            m_sprites.Add(sprite);
            m_byName[r.Name] = sprite;
        }
    }

    public string Name { get; }

    public Texture Texture { get; }

    public int Count => m_sprites.Count;

    public IReadOnlyList<Sprite> Sprites => m_sprites;

    /// <summary>
    /// Gives null for an unknown name, without recording the miss as SpriteLibrary.Find does.
    /// </summary>
    public Sprite? Find(string name) => m_byName.GetValueOrDefault(name);
}
