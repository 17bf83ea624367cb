using System.Collections;
using Qirvane.Engine.Resources;
using Qirvane.Game.DesignData;

namespace Qirvane.Game.Content;

/// <summary>
/// One kind set: the archives whose names contain one of its path words followed by "/", in catalogue order. Look-ups
/// take the first member that lists a name, and only that one.
/// </summary>
public sealed class AssetBundleResource<T> where T : class
{
    public const string DesignDataPath = "assets/_qirvane/_res/info/";

    readonly AssetKind[] m_kinds;
    public readonly List<string> m_listPathName = [];
    public readonly List<AssetBundleResourceInfo<T>> m_listAssetBundle = [];

    public AssetBundleResource(string strPathName, params AssetKind[] kinds)
    {
        m_kinds = kinds;
        foreach (var word in (strPathName ?? string.Empty).Split(','))
            if (word.Trim() is { Length: > 0 } trimmed) m_listPathName.Add(trimmed);
    }

    public void SetInfo(AssetBundleInfo info)
    {
        foreach (var word in m_listPathName)
        {
            if (!info.AssetBundleName.Contains(word + "/", StringComparison.Ordinal)) continue;
            var member = new AssetBundleResourceInfo<T>(m_kinds);
            member.SetInfo(info);
            m_listAssetBundle.Add(member);
        }
    }

    /// <summary>Opens the archive of the first member that lists the name, unless it is open already. All in the first step.</summary>
    public IEnumerator LoadAsset(string name)
    {
        if (Find(name) is { } member && !member.IsLoadedAssetBundle()) Open(member);
        yield break;
    }

    /// <summary>Opens every closed member whose archive name contains the text; one that cannot be opened stays closed.</summary>
    public IEnumerator LoadAssetBundle(string strText)
    {
        foreach (var member in m_listAssetBundle)
            if (member.GetAssetBundleName().Contains(strText, StringComparison.Ordinal) && !member.IsLoadedAssetBundle()) Open(member);
        yield break;
    }

    /// <summary>
    /// Hands the design tables and the current language of the first matching archive to the data front, once per run.
    /// <see cref="TemplateDataMissing"/> tells afterwards whether a matching archive was there and gave no tables.
    /// </summary>
    public IEnumerator LoadAssetTempleteData(string strText)
    {
        TemplateDataMissing = false;
        if (qirDataManager.IsResetData) yield break;
        var matched = false;
        foreach (var member in m_listAssetBundle)
        {
            if (!member.GetAssetBundleName().Contains(strText, StringComparison.Ordinal) || member.IsLoadedAssetBundle()) continue;
            matched = true;
            if (!AssetBundleResourceManager.LoadBundle(member.GetAssetBundleFile(), out var archive)) continue;
            var tables = ReadText(archive!, DesignDataPath + "TemplateData.bytes");
            var language = ReadText(archive!, DesignDataPath + LanguageCode.CodeToString());
            if (tables is not null && language is not null)
            {
                qirDataManager.UnInit();
                qirDataManager.ResetTemplateData(tables.Bytes);
                qirDataManager.ResetLanguageData(language.Bytes);
            }
            archive!.Close(forgetLoaded: false);
            if (qirDataManager.IsResetData) break;
        }
        TemplateDataMissing = matched && !qirDataManager.IsResetData;
    }

    /// <summary>A design archive was there, but no tables came of it.</summary>
    public bool TemplateDataMissing { get; private set; }

    public void UnLoadAsset(string name)
    {
        foreach (var member in m_listAssetBundle)
            if (member.IsHaveAsset(name)) member.UnLoadAsset(name);
    }

    public void UnusedUnLoadAssetBundle()
    {
        foreach (var member in m_listAssetBundle) member.UnusedUnLoadAssetBundle();
    }

    public void AllUnloadAssetBundle()
    {
        foreach (var member in m_listAssetBundle) member.AssetBundleUnLoad(true);
    }

    public T? GetResource(string? name)
    {
        if (string.IsNullOrEmpty(name)) return null;
        return Find(name)?.LoadResource(name);
    }

    AssetBundleResourceInfo<T>? Find(string name)
    {
        foreach (var member in m_listAssetBundle)
            if (member.IsHaveAsset(name)) return member;
        return null;
    }

    static void Open(AssetBundleBaseInfo member)
    {
        if (AssetBundleResourceManager.LoadBundle(member.GetAssetBundleFile(), out var archive)) member.SetAssetBundle(archive);
    }

    static TextResource? ReadText(Engine.Archives.Archive archive, string path) =>
        archive.Load<TextResource>(AssetKind.Bytes, path) ?? archive.Load<TextResource>(AssetKind.Text, path);
}
