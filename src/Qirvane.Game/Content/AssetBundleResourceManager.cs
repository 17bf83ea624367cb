using System.Collections;
using Qirvane.Engine.Archives;
using Qirvane.Engine.Audio;
using Qirvane.Engine.Core;
using Qirvane.Engine.Net;
using Qirvane.Engine.Resources;
using Qirvane.Engine.Templates;
using Qirvane.Game.Foundation;

namespace Qirvane.Game.Content;

/// <summary>
/// Assets from the downloaded content archives. The catalogue is read once per run and every archive opened once to
/// check it; after that an archive is opened only when one of its assets is asked for, each asset is loaded once, and
/// unit archives close again when nothing of theirs is cached.
/// </summary>
public sealed class AssetBundleResourceManager : SceneSingleton<AssetBundleResourceManager>
{
    public const string CatalogueName = "assetbundle.info";

    static readonly object obj_lock = new();
    static string path_bundle = string.Empty;
    static string g_strAssetBundleURL = string.Empty;
    static bool m_bLoadedStartBundle;

    bool m_bDownLoadedAssetBundle;
    readonly AssetBundleResource<Template> m_UnitPrefabResource = new("hero, monster", AssetKind.Template);
    readonly AssetBundleResource<Template> m_EffectPrefabResource = new("effect", AssetKind.Template);
    readonly AssetBundleResource<AudioClip> m_AudioPrefabResource = new("sound", AssetKind.Clip);
    readonly AssetBundleResource<TextResource> m_TemplateDataResource = new("info", AssetKind.Bytes, AssetKind.Text);
    readonly AssetBundleSceneResource m_SceneResource = new();

    /// <summary>The decoders archives are opened with; the subsystems that own templates and clips register theirs there.</summary>
    public static AssetDecoders Decoders { get; set; } = AssetDecoders.Shared;

    protected override void OnCreate()
    {
        path_bundle = ContentSettings.PersistentDataPath + "/";
        g_strAssetBundleURL = ContentSettings.AssetBundleURL;
    }

    /// <summary>
    /// Reads the catalogue and checks every archive it lists; <paramref name="bundleLoadCompleteEvent"/> gets the outcome.
    /// A catalogue that did not arrive or is no catalogue, a missing archive, or a design archive that gave no tables
    /// is a failure, after which a later call tries afresh.
    /// </summary>
    public IEnumerator Initialized(Action<bool>? bundleLoadCompleteEvent)
    {
        if (m_bLoadedStartBundle)
        {
            bundleLoadCompleteEvent?.Invoke(true);
            yield break;
        }
        m_bLoadedStartBundle = true;
        if (m_bDownLoadedAssetBundle)
        {
            bundleLoadCompleteEvent?.Invoke(true);
            yield break;
        }
        ClearSets();

        var request = HttpRequest.Get(g_strAssetBundleURL + CatalogueName);
        request.Send();
        yield return request;
        var failed = request.IsNetworkError || request.IsHttpError;
        var text = failed ? null : request.Text;
        request.Release();
        var catalogue = new AssetBundleData();
        if (failed || !catalogue.StartJsonDecode(text) || !catalogue.HasList)
        {
            Log.Warning($"The content catalogue could not be read{(failed ? " (the request failed)" : "")}.");
            Fail(bundleLoadCompleteEvent);
            yield break;
        }

        foreach (var info in catalogue.abInfos)
        {
            if (!ContentNames.IsSafeArchiveName(info.AssetBundleName) || !LoadBundle(ContentSettings.ToFileName(info.AssetBundleName), out var archive))
            {
                Log.Warning($"Content archive '{info.AssetBundleName}' of the catalogue cannot be opened.");
                Fail(bundleLoadCompleteEvent);
                yield break;
            }
            m_UnitPrefabResource.SetInfo(info);
            m_EffectPrefabResource.SetInfo(info);
            m_AudioPrefabResource.SetInfo(info);
            m_SceneResource.SetInfo(info);
            m_TemplateDataResource.SetInfo(info);
            archive!.Close(forgetLoaded: true);
        }

        yield return m_AudioPrefabResource.LoadAssetBundle("sound/");
        yield return m_EffectPrefabResource.LoadAssetBundle("effect/fx_ui");
        yield return m_EffectPrefabResource.LoadAssetBundle("effect/fx_environment");
        yield return m_TemplateDataResource.LoadAssetTempleteData("info/templatedata");
        if (m_TemplateDataResource.TemplateDataMissing)
        {
            Log.Warning("The design archive gave no tables.");
            Fail(bundleLoadCompleteEvent);
            yield break;
        }
        m_bDownLoadedAssetBundle = true;
        bundleLoadCompleteEvent?.Invoke(true);
    }

    public IEnumerator OnLoadScene(string strSceneName) => m_SceneResource.LoadScene(strSceneName);

    public IEnumerator OnLoadUnitAssetBundle(string strFileName) => m_UnitPrefabResource.LoadAsset(strFileName);

    public IEnumerator OnLoadEffectAssetBundle(string strFileName) => m_EffectPrefabResource.LoadAsset(strFileName);

    public IEnumerator OnLoadAudioAssetBundle(string strFileName) => m_AudioPrefabResource.LoadAsset(strFileName);

    public IEnumerator OnLoadTemplateDataAssetBundle(string strFileName) => m_TemplateDataResource.LoadAsset(strFileName);

    public void OnUnLoadUnitAssetBundle(string strFileName) => m_UnitPrefabResource.UnLoadAsset(strFileName);

    public void OnUnLoadEffectAssetBundle(string strFileName) => m_EffectPrefabResource.UnLoadAsset(strFileName);

    public void OnUnLoadAudioAssetBundle(string strFileName) => m_AudioPrefabResource.UnLoadAsset(strFileName);

    public void OnUnLoadTemplateDataAssetBundle(string strFileName) => m_TemplateDataResource.UnLoadAsset(strFileName);

    public void OnUnusedUnLoadAssetBundle() => m_UnitPrefabResource.UnusedUnLoadAssetBundle();

    public Template? GetUnitPrefab(string? strFileName) => m_UnitPrefabResource.GetResource(strFileName);

    public Template? GetEffectPrefab(string? strFileName) => m_EffectPrefabResource.GetResource(strFileName);

    public AudioClip? GetAudioClip(string? strFileName) => m_AudioPrefabResource.GetResource(strFileName);

    public TextResource? GetTemplateData(string? strFileName) => m_TemplateDataResource.GetResource(strFileName);

    /// <summary>The open archive holding a scene after <see cref="OnLoadScene"/>, for the scene loading.</summary>
    public Archive? GetSceneArchive(string strSceneName) => m_SceneResource.GetOpenArchive(strSceneName);

    public AssetBundleResource<Template> UnitSet => m_UnitPrefabResource;

    /// <summary>
    /// The alternative opening that fetches every archive from the server into memory instead of reading the stored
    /// files. Nothing in the game uses it; the design data is not touched on this path.
    /// </summary>
    public IEnumerator DownLoadAssetBundle(Action<float>? loadProgressValueEvent, Action? loadFailEvent)
    {
        if (m_bLoadedStartBundle) yield break;
        m_bLoadedStartBundle = true;
        if (m_bDownLoadedAssetBundle) yield break;
        var request = HttpRequest.Get(g_strAssetBundleURL + CatalogueName);
        request.Send();
        yield return request;
        var catalogue = new AssetBundleData();
        catalogue.StartJsonDecode(request.IsNetworkError || request.IsHttpError ? null : request.Text);
        request.Release();
        var share = 100f / Math.Max(1, catalogue.abInfos.Count);
        for (var i = 0; i < catalogue.abInfos.Count; i++)
        {
            var info = catalogue.abInfos[i];
            var download = HttpRequest.Get(g_strAssetBundleURL + info.AssetBundleName);
            download.Send();
            while (!download.IsDone)
            {
                loadProgressValueEvent?.Invoke(share * i + share * download.Progress);
                yield return null;
            }
            if (download.IsNetworkError || download.IsHttpError)
            {
                Log.Info("Connection Error " + download.Error);
                download.Release();
                loadFailEvent?.Invoke();
                yield break;
            }
            try
            {
                Archive.FromBytes(download.Bytes, info.AssetBundleName, Decoders).Close(true);
            }
            catch (InvalidDataException exception)
            {
                Log.Info("Connection Error " + exception.Message);
                download.Release();
                loadFailEvent?.Invoke();
                yield break;
            }
            m_UnitPrefabResource.SetInfo(info);
            m_EffectPrefabResource.SetInfo(info);
            m_AudioPrefabResource.SetInfo(info);
            m_SceneResource.SetInfo(info);
            download.Release();
        }
        yield return m_AudioPrefabResource.LoadAssetBundle("sound/");
        yield return m_EffectPrefabResource.LoadAssetBundle("effect/fx_ui");
        yield return m_EffectPrefabResource.LoadAssetBundle("effect/fx_environment");
        yield return m_TemplateDataResource.LoadAssetTempleteData("info/templatedata");
        m_bDownLoadedAssetBundle = true;
    }

    /// <summary>Opens one stored archive file in place; a missing or unreadable file gives false, the latter with a warning.</summary>
    internal static bool LoadBundle(string file, out Archive? archive)
    {
        archive = null;
        var path = path_bundle + file;
        if (!File.Exists(path)) return false;
        lock (obj_lock)
        {
            archive = Archive.TryOpen(path, out var error, file, Decoders);
            if (archive is null) Log.Warning(error);
        }
        return archive is not null;
    }

    /// <summary>Closes every archive with what was loaded from it; scene archives are left to the scene loading.</summary>
    protected override void OnQuit()
    {
        m_UnitPrefabResource.AllUnloadAssetBundle();
        m_EffectPrefabResource.AllUnloadAssetBundle();
        m_AudioPrefabResource.AllUnloadAssetBundle();
        m_TemplateDataResource.AllUnloadAssetBundle();
    }

    void Fail(Action<bool>? callback)
    {
        m_bLoadedStartBundle = false;
        callback?.Invoke(false);
    }

    /// <summary>A fresh attempt starts from empty sets, so members of a failed one are not met twice.</summary>
    void ClearSets()
    {
        m_UnitPrefabResource.AllUnloadAssetBundle();
        m_UnitPrefabResource.m_listAssetBundle.Clear();
        m_EffectPrefabResource.AllUnloadAssetBundle();
        m_EffectPrefabResource.m_listAssetBundle.Clear();
        m_AudioPrefabResource.AllUnloadAssetBundle();
        m_AudioPrefabResource.m_listAssetBundle.Clear();
        m_TemplateDataResource.AllUnloadAssetBundle();
        m_TemplateDataResource.m_listAssetBundle.Clear();
        m_SceneResource.Clear();
    }

    /// <summary>Returns the class-wide marks to a fresh start, for a restart inside one process.</summary>
    public static void ResetForRestart()
    {
        m_bLoadedStartBundle = false;
        path_bundle = string.Empty;
        g_strAssetBundleURL = string.Empty;
    }
}
