using Qirvane.Engine.Archives;

namespace Qirvane.Game.Content;

/// <summary>One archive as a member of one set: its names, the catalogue's hash and CRC, and the archive while it is open.</summary>
public abstract class AssetBundleBaseInfo
{
    protected string m_strAssetBundleName = string.Empty;
    protected string m_strAssetBundleFile = string.Empty;
    protected string m_strHash = string.Empty;
    protected uint m_uCRC;
    protected Archive? m_AssetBundle;

    public abstract bool IsHaveAsset(string name);

    public void SetAssetBundle(Archive? archive) => m_AssetBundle = archive;

    public Archive? GetAssetBundle() => m_AssetBundle;

    public string GetAssetBundleName() => m_strAssetBundleName;

    public string GetAssetBundleFile() => m_strAssetBundleFile;

    public string GetAssetBundleHash() => m_strHash;

    public uint GetAssetBundleCRC() => m_uCRC;

    public bool IsLoadedAssetBundle() => m_AssetBundle is { IsOpen: true };

    /// <summary>Closes the archive, with every object loaded from it when the flag is set, and forgets it.</summary>
    public void AssetBundleUnLoad(bool unloadAllLoadedObjects)
    {
        if (m_AssetBundle is { IsOpen: true } archive) archive.Close(unloadAllLoadedObjects);
        m_AssetBundle = null;
    }

    protected void FillNames(AssetBundleInfo info)
    {
        m_strAssetBundleName = info.AssetBundleName;
        m_strAssetBundleFile = ContentSettings.ToFileName(info.AssetBundleName);
        m_strHash = info.hash;
        m_uCRC = info.CRC;
    }
}
