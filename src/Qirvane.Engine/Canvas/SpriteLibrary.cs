using Qirvane.Engine.Core;

namespace Qirvane.Engine.Canvas;

/// <summary>
/// The sprites images find by name, from every atlas added to a world. Names are unique across atlases: a repeat
/// keeps the first and is reported. Names asked for and absent are remembered for the content check.
/// </summary>
public sealed class SpriteLibrary
{
    readonly List<SpriteAtlas> m_atlases = [];
    readonly Dictionary<string, Sprite> m_byName = new(StringComparer.Ordinal);
    readonly HashSet<string> m_missing = new(StringComparer.Ordinal);

    public IReadOnlyList<SpriteAtlas> Atlases => m_atlases;

    /// <summary>Names asked for that no atlas had.</summary>
    public IReadOnlyCollection<string> MissingNames => m_missing;

    public static SpriteLibrary For(World world)
    {
        if (world.TryGetService<SpriteLibrary>() is { } library) return library;
        library = new SpriteLibrary();
        world.SetService(library);
        return library;
    }

    public void Add(SpriteAtlas atlas)
    {
        if (m_atlases.Contains(atlas)) return;
        m_atlases.Add(atlas);
        foreach (var sprite in atlas.Sprites)
        {
            if (m_byName.TryAdd(sprite.Name, sprite)) m_missing.Remove(sprite.Name);
            else Log.Warning($"Sprite '{sprite.Name}' of atlas '{atlas.Name}' is already in atlas '{m_byName[sprite.Name].Texture.Name}'; the first is kept.");
        }
    }

    /// <summary>Adds one loose sprite (a picture that is not in an atlas).</summary>
    public void Add(Sprite sprite)
    {
        if (!m_byName.TryAdd(sprite.Name, sprite)) Log.Warning($"Sprite '{sprite.Name}' is already known; the first is kept.");
        else m_missing.Remove(sprite.Name);
    }

    public Sprite? Find(string? name)
    {
        if (string.IsNullOrEmpty(name)) return null;
        if (m_byName.TryGetValue(name, out var sprite)) return sprite;
        m_missing.Add(name);
        return null;
    }
}
