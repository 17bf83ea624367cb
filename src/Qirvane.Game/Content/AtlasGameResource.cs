using Qirvane.Engine.Canvas;
using Qirvane.Engine.Core;
using Qirvane.Engine.Resources;

namespace Qirvane.Game.Content;

/// <summary>The atlas cache, and every sprite of every atlas under its own key.</summary>
public sealed class AtlasGameResource(string pathName, string extension) : GameResource<SpriteAtlas>(pathName, extension, AssetKind.Atlas)
{
    const string CopySuffix = "(Cl";

    readonly Dictionary<string, Sprite> m_dicSprite = new(StringComparer.Ordinal);

    /// <summary>A sprite-list file decodes to all its pages at once; each page is one atlas here.</summary>
    public override SpriteAtlas[] ResourceLoadAll()
    {
        if (m_listPathName.Count == 0 || !World.HasCurrent || ResourceLibrary.Of(World.Current) is not { } library) return [];
        return [.. library.LoadAll<List<SpriteAtlas>>(AssetKind.Atlas, m_listPathName[0]).SelectMany(pages => pages)];
    }

    /// <summary>
    /// Fills the sprite map once. A sprite's key is its name up to the copy suffix; a key met twice ends the fill there,
    /// and since the map is no longer empty, later calls do not try again.
    /// </summary>
    public void Init()
    {
        if (m_dicSprite.Count > 0) return;
        AllResourceLoad();
        foreach (var atlas in m_Resource.Values)
        {
            foreach (var sprite in atlas.Sprites)
            {
                var name = sprite.Name;
                var cut = name.IndexOf(CopySuffix, StringComparison.Ordinal);
                var key = cut >= 0 ? name[..cut] : name;
                if (!m_dicSprite.TryAdd(key, sprite))
                {
                    Log.Error($"Atlas sprite key '{key}' of atlas '{atlas.Name}' is already registered.");
                    return;
                }
            }
        }
    }

    public Sprite? GetSprite(string? key) => string.IsNullOrEmpty(key) ? null : m_dicSprite.GetValueOrDefault(key);
}
