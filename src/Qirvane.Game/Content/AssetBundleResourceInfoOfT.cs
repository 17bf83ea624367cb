using Qirvane.Engine.Resources;

namespace Qirvane.Game.Content;

/// <summary>A member of a kind set: one key per asset the catalogue lists for the archive, holding the asset once loaded.</summary>
public sealed class AssetBundleResourceInfo<T> : AssetBundleBaseInfo where T : class
{
    readonly AssetKind[] m_kinds;
    readonly Dictionary<string, T?> m_dicResource = new(StringComparer.Ordinal);

    public AssetBundleResourceInfo(AssetKind[] kinds) => m_kinds = kinds;

    public void SetInfo(AssetBundleInfo info)
    {
        FillNames(info);
        foreach (var asset in info.assets) m_dicResource.TryAdd(asset, null);
    }

    public override bool IsHaveAsset(string name) => m_dicResource.ContainsKey(name);

    /// <summary>The cached asset, or else the asset loaded now from the open archive (none included); none while closed.</summary>
    public T? LoadResource(string name)
    {
        if (FindAsset(name) is { } cached) return cached;
        if (!IsLoadedAssetBundle()) return null;
        var loaded = LoadAsset(name);
        m_dicResource[name] = loaded;
        return loaded;
    }

    public void UnLoadAsset(string name)
    {
        if (m_dicResource.TryGetValue(name, out var asset) && asset is not null) m_dicResource[name] = null;
    }

    /// <summary>Closes the archive once nothing loaded from it is cached any more.</summary>
    public void UnusedUnLoadAssetBundle()
    {
        foreach (var asset in m_dicResource.Values)
            if (asset is not null) return;
        AssetBundleUnLoad(true);
    }

    public bool IsAllResourceLoadDone()
    {
        foreach (var asset in m_dicResource.Values)
            if (asset is null) return false;
        return true;
    }

    T? FindAsset(string name) => m_dicResource.GetValueOrDefault(name);

    T? LoadAsset(string name)
    {
        foreach (var kind in m_kinds)
            if (m_AssetBundle!.Load(kind, name) is T asset) return asset;
        return null;
    }
}
