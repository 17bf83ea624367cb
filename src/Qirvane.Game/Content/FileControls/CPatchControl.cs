using System.Text;
using Qirvane.Engine.Archives;
using Qirvane.Engine.Core;
using Qirvane.Engine.Net;
using Qirvane.Engine.Resources;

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

    /// <summary>
    /// Opens a stored manifest file from memory. A missing, empty or unreadable file gives false; an unreadable one is
    /// reported as a warning.
    /// </summary>
    static bool LoadBundle(string file, out Archive? archive)
    {
        archive = null;
        var path = path_bundle + file;
        if (!File.Exists(path)) return false;
        lock (obj_lock)
        {
            try
            {
                var bytes = File.ReadAllBytes(path);
                if (bytes.Length > 0) archive = Archive.FromBytes(bytes, file);
            }
            catch (Exception exception) when (exception is IOException or UnauthorizedAccessException or InvalidDataException)
            {
                Log.Warning($"'{file}' could not be read as a manifest: {exception.Message}");
            }
        }
        return archive is not null;
    }

    /// <summary>A stored manifest that cannot be read counts as absent: every archive is then checked against the server.</summary>
    void ReadStoredManifest()
    {
        listBundleInfo.Clear();
        if (ReadManifest(ContentNames.ManifestFile, quiet: true) is not { } stored) return;
        foreach (var (name, hash) in stored.Entries)
            listBundleInfo.Add(new BundleInfo { bundlename = name, bundlefile = ContentSettings.ToFileName(name), hashCode = hash });
    }

    static ArchiveManifest? LoadManifest(Archive archive) =>
        archive.Contains(AssetKind.Manifest, ArchiveManifest.AssetName)
            ? archive.Load<ArchiveManifest>(AssetKind.Manifest, ArchiveManifest.AssetName)
            : null;

    static ArchiveManifest? ReadManifest(string file, bool quiet)
    {
        if (!LoadBundle(file, out var archive)) return null;
        var manifest = LoadManifest(archive!);
        archive!.Close(forgetLoaded: true);
        if (manifest is null && !quiet) Log.Warning($"'{file}' holds no manifest.");
        return manifest;
    }

    /// <summary>
    /// Before the first archive is replaced, the stored manifest forgets every archive about to be fetched, so that if
    /// this start stops midway the next one fetches them again whatever the server then lists.
    /// </summary>
    bool ForgetStaleArchives()
    {
        var names = new List<string>(listDownloadInfo.Count);
        foreach (var entry in listDownloadInfo) names.Add(entry.filepath);
        return ForgetStoredEntries(names);
    }

    /// <summary>Rewrites the stored manifest without <paramref name="names"/>; false (and the error state) if it cannot.</summary>
    bool ForgetStoredEntries(List<string> names)
    {
        if (!listBundleInfo.Exists(b => names.Contains(b.bundlename))) return true;
        var kept = new ArchiveManifest();
        foreach (var bundle in listBundleInfo)
            if (!names.Contains(bundle.bundlename)) kept.Add(bundle.bundlename, bundle.hashCode);
        try
        {
            WriteManifestFile(kept, path_bundle + ContentNames.ManifestFile);
            listBundleInfo.RemoveAll(b => names.Contains(b.bundlename));
            return true;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            SetError(SbString("manifest store failed : ", exception.Message));
            return false;
        }
    }

    /// <summary>The server's manifest takes the place of the stored one, now that every archive it lists is in place.</summary>
    bool StoreManifest()
    {
        try
        {
            File.Move(path_bundle + ContentNames.PendingManifestFile, path_bundle + ContentNames.ManifestFile, overwrite: true);
            return true;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            SetError(SbString("manifest store failed : ", exception.Message));
            return false;
        }
    }

    /// <summary>Writes a manifest in its archive form, beside its place first.</summary>
    internal static void WriteManifestFile(ArchiveManifest manifest, string path)
    {
        var writer = new ArchiveWriter();
        writer.Add(AssetKind.Manifest, ArchiveManifest.AssetName, manifest.ToText());
        writer.WriteFile(path);
    }

    /// <summary>Partial files of an earlier start that stopped midway.</summary>
    static void RemovePartialFiles()
    {
        try
        {
            if (!Directory.Exists(path_bundle)) return;
            foreach (var file in Directory.EnumerateFiles(path_bundle, "*" + FileDownloader.PartialSuffix))
                FileDownloader.DeleteQuietly(file);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Old partial downloads in '{path_bundle}' could not be listed: {exception.Message}");
        }
    }
}
