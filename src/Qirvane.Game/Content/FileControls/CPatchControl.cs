using System.Text;
using Qirvane.Engine.Core;
using Qirvane.Engine.Net;

namespace Qirvane.Game.Content.FileControls;

/// <summary>
/// Brings the stored archive files up to date with the content server's manifest. Every file arrives under a partial
/// name, is checked against the manifest's hash and only then moved into place; the server's manifest is stored last,
/// so a start that stops midway leaves the next start a consistent picture of what is still stale.
/// </summary>
public sealed partial class CPatchControl
{
    static readonly StringBuilder stringBuilder = new();
    static readonly object obj_lock = new();
    public const byte concurrentDownloadCount = 1;

    public readonly DownloadProgress downloadProgress = new();
    public readonly List<BundleInfo> listBundleInfo = [];
    public readonly List<DownloadInfo> listDownloadInfo = [];
    public ulong patchFileTotalSize;
    public PatchControlError patchControlError;

    public CPatchControl()
    {
        patchControlError = new PatchControlError { processPatchState = [], debug = string.Empty, downloadError = default };
        path_bundle = ContentSettings.PersistentDataPath + "/";
        FileDownloader.Initialize(3, true, path_bundle);
        downloadProgress.Initialize();
        listBundleInfo.Clear();
        listDownloadInfo.Clear();
        patchFileTotalSize = 0;
        enumPatchState = EnumPatchState.none;
    }

    /// <summary>Base of every request; its path ends in "Android/".</summary>
    public static string path_url => ContentSettings.AssetBundleURL;

    public static string path_bundle { get; private set; } = string.Empty;

    public EnumPatchState enumPatchState { get; set; }

    public int patchFileCount => listDownloadInfo.Count;

    public ulong patchFileTotalSizeKB => patchFileTotalSize >> 10;

    public long patchFileTotalSizeMB => (long)(patchFileTotalSize >> 20);

    /// <summary>Reads the stored manifest, then fetches the server's and compares; the outcome shows in <see cref="enumPatchState"/>.</summary>
    public void ReadyCollectPatchInfo()
    {
        SetState(EnumPatchState.ready_collect_patch_info);
        RemovePartialFiles();
        ReadStoredManifest();
        var manifest = new DownloadInfo
        {
            filepath = ContentNames.ManifestFile,
            filename = ContentNames.ManifestFile,
            savefile = ContentNames.PendingManifestFile,
            url = path_url + ContentNames.ManifestFile,
        };
        FileDownloader.FileDownload(HttpRequest.Get(manifest.url), manifest, true, (request, _) =>
        {
            request.Release();
            ProccessCollectPatchInfo();
        }, DownloadErrorHandler);
    }

    /// <summary>Starts fetching the collected archives, <see cref="concurrentDownloadCount"/> at a time.</summary>
    public void ProcessPatchDownload()
    {
        if (enumPatchState == EnumPatchState.ex_patch_error) return;
        if (enumPatchState != EnumPatchState.completed_collect_patch_info)
        {
            SetError("not collect_patch_info state");
            return;
        }
        SetState(EnumPatchState.process_patch_download);
        if (!ForgetStaleArchives()) return;
        var count = Math.Min(concurrentDownloadCount, listDownloadInfo.Count);
        for (var i = 0; i < count; i++) StartDownload(listDownloadInfo[i]);
    }

    public DownloadProgress GetDownloadProgress()
    {
        if (!IsDownloadingInfo())
        {
            var index = listDownloadInfo.FindIndex(static e => e.downloading && !e.downloaded);
            if (index >= 0)
            {
                downloadProgress.list_index = index;
                downloadProgress.total_filecount = (byte)listDownloadInfo.Count;
                downloadProgress.downloading_filename = listDownloadInfo[index].filename;
            }
        }
        var shown = downloadProgress.list_index;
        if (shown < 0 || shown >= listDownloadInfo.Count) return downloadProgress;
        var downloaded = 0;
        foreach (var entry in listDownloadInfo)
            if (entry.downloaded) downloaded++;
        downloadProgress.Set(listDownloadInfo[shown].downloadProgress, (byte)downloaded);
        return downloadProgress;
    }

    void ProccessCollectPatchInfo()
    {
        SetState(EnumPatchState.ready_collect_patch_info);
        if (!LoadBundle(ContentNames.PendingManifestFile, out var archive))
        {
            SetError("android download failed");
            return;
        }
        var manifest = LoadManifest(archive!);
        archive!.Close(forgetLoaded: true);
        if (manifest is null)
        {
            SetError("assetBundleManifest null");
            return;
        }
        foreach (var (name, _) in manifest.Entries)
        {
            if (ContentNames.IsSafeArchiveName(name)) continue;
            SetError(SbString("refused archive name : ", name));
            return;
        }
        foreach (var (name, hash) in manifest.Entries)
        {
            var index = listBundleInfo.FindIndex(b => b.bundlename == name);
            var fetch = index < 0 || listBundleInfo[index].hashCode != hash || !File.Exists(path_bundle + listBundleInfo[index].bundlefile);
            if (!fetch) continue;
            var entry = new DownloadInfo { filepath = name, filename = ContentSettings.ToFileName(name), url = path_url + name, expectedHash = hash };
            listDownloadInfo.Add(entry);
        }
        // Every entry is listed before the first size query goes out, so no early answer can find the list short.
        foreach (var entry in listDownloadInfo)
            FileDownloader.FileDownload(HttpRequest.Head(entry.url), entry, false, DownloadHeaderHandler, DownloadErrorHandler);
        if (listDownloadInfo.Count == 0 && StoreManifest()) SetState(EnumPatchState.completed_patch_download);
    }

    void DownloadHeaderHandler(HttpRequest request, IDownloadInfo info)
    {
        var entry = (DownloadInfo)info;
        // A reply without a readable length counts as an empty archive rather than holding the title for ever.
        entry.filesize = ulong.TryParse(request.GetResponseHeader("Content-Length"), out var length) ? length : 0;
        entry.readHeader = true;
        request.Release();
        if (listDownloadInfo.Exists(static e => !e.readHeader)) return;
        CalcTotalSize();
        SetState(EnumPatchState.completed_collect_patch_info);
    }

    void DownloadFileHandler(HttpRequest request, IDownloadInfo info)
    {
        request.Release();
        if (enumPatchState == EnumPatchState.ex_patch_error) return;
        ((DownloadInfo)info).downloaded = true;
        if (!listDownloadInfo.Exists(static e => !e.downloaded))
        {
            StaticTaskRunner.ManualDestroy();
            if (StoreManifest()) SetState(EnumPatchState.completed_patch_download);
            return;
        }
        if (listDownloadInfo.Find(static e => !e.downloaded && !e.downloading) is { } next) StartDownload(next);
    }

    void DownloadErrorHandler(FileDownloader.DownloadError error)
    {
        patchControlError.downloadError = error;
        SetError("file download error");
    }

    void StartDownload(DownloadInfo entry)
    {
        entry.downloading = true;
        FileDownloader.FileDownload(HttpRequest.Get(entry.url), entry, true, DownloadFileHandler, DownloadErrorHandler);
    }

    void CalcTotalSize()
    {
        foreach (var entry in listDownloadInfo) patchFileTotalSize += entry.filesize;
    }

    bool IsDownloadingInfo()
    {
        var index = downloadProgress.list_index;
        return index >= 0 && index < listDownloadInfo.Count && !listDownloadInfo[index].downloaded;
    }

    void SetState(EnumPatchState state)
    {
        patchControlError.processPatchState.Add(state);
        if (enumPatchState == EnumPatchState.ex_patch_error) return;
        if (state == EnumPatchState.ex_patch_error && patchControlError.currentPatchState != EnumPatchState.ex_patch_error)
            patchControlError.currentPatchState = enumPatchState;
        enumPatchState = state;
    }

    void SetError(string debug)
    {
        Log.Error(SbString("filedownload ERROR : ", debug));
        Log.Error(SbString("filedownload path : ", path_bundle));
        SetState(EnumPatchState.ex_patch_error);
        patchControlError.debug = debug;
    }

    static string SbString(params object?[] values)
    {
        stringBuilder.Clear();
        foreach (var value in values) stringBuilder.Append(value);
        return stringBuilder.ToString();
    }
}
