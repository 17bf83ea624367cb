using System.Collections;

namespace Qirvane.Game.Content;

/// <summary>The scene set: archives whose names contain "scene/". A scene archive stays open for the rest of the run.</summary>
public sealed class AssetBundleSceneResource
{
    public readonly List<AssetBundleResourceInfo> m_listSceneResourceInfo = [];

    public void SetInfo(AssetBundleInfo info)
    {
        if (!info.AssetBundleName.Contains("scene/", StringComparison.Ordinal)) return;
        var member = new AssetBundleResourceInfo();
        member.SetInfo(info);
        m_listSceneResourceInfo.Add(member);
    }

    public IEnumerator LoadScene(string name)
    {
        foreach (var member in m_listSceneResourceInfo)
        {
            if (!member.IsHaveAsset(name)) continue;
            if (!member.IsLoadedAssetBundle() && AssetBundleResourceManager.LoadBundle(member.GetAssetBundleFile(), out var archive))
                member.SetAssetBundle(archive);
            break;
        }
        yield break;
    }

    /// <summary>The open archive that holds the scene, for the scene loading to read it from.</summary>
    public Engine.Archives.Archive? GetOpenArchive(string name)
    {
        foreach (var member in m_listSceneResourceInfo)
            if (member.IsHaveAsset(name)) return member.IsLoadedAssetBundle() ? member.GetAssetBundle() : null;
        return null;
    }

    public void Clear() => m_listSceneResourceInfo.Clear();
}
