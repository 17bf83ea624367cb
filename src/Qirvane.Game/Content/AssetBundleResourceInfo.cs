namespace Qirvane.Game.Content;

/// <summary>A member of the scene set: the scene names the catalogue lists for the archive.</summary>
public sealed class AssetBundleResourceInfo : AssetBundleBaseInfo
{
    public readonly List<string> m_listSceneName = [];

    public void SetInfo(AssetBundleInfo info)
    {
        FillNames(info);
        m_listSceneName.AddRange(info.assets);
    }

    public override bool IsHaveAsset(string name) => m_listSceneName.Contains(name);
}
