using System.Collections;
using Qirvane.Engine.Core;
using Qirvane.Engine.Net;

namespace Qirvane.Game.Content.FileControls;

public sealed partial class CPatchControl
{
    const int ManualBufferSize = 32768;

    /// <summary>
    /// Fetches the manifest and every archive it lists afresh, one by one, without retries. A file that fails to arrive
    /// whole, or differs from its hash, leaves the stored file as it was and ends the download in the error state;
    /// <paramref name="completed"/> is called only when every archive is in place.
    /// </summary>
    public IEnumerator ProcessManualDownload(Action<int, int, string>? progress, Action? completed)
    {
        yield return Wait.Seconds(1f);
        var request = HttpRequest.Get(path_url + ContentNames.ManifestFile);
        var manifestPartial = FileDownloader.NewPartialPath(ContentNames.PendingManifestFile);
        request.BodyHandler = new FileDownloader.ToFileDownloadHandler(new byte[ManualBufferSize], manifestPartial);
        request.Send();
        yield return request;
        if (!request.IsDone)
        {
            SetError("ProcessManualDownload is not done");
            yield break;
        }
        if (!AcceptManual(request, manifestPartial, ContentNames.PendingManifestFile, null)) yield break;
        request.Release();

        if (!LoadBundle(ContentNames.PendingManifestFile, out var archive))
        {
            SetError("android download failed");
            yield break;
        }
        var manifest = LoadManifest(archive!);
        archive!.Close(forgetLoaded: true);
        if (manifest is null)
        {
            SetError("assetBundleManifest is null");
            yield break;
        }
        foreach (var (name, _) in manifest.Entries)
        {
            if (ContentNames.IsSafeArchiveName(name)) continue;
            SetError(SbString("refused archive name : ", name));
            yield break;
        }

        // Every stored archive is about to be rewritten: the stored manifest stops vouching for them first.
        ReadStoredManifest();
        var names = new List<string>(manifest.Count);
        foreach (var (name, _) in manifest.Entries) names.Add(name);
        if (!ForgetStoredEntries(names)) yield break;

        var count = manifest.Count;
        for (var i = 0; i < count; i++)
        {
            var (name, hash) = manifest.Entries[i];
            progress?.Invoke(i, count, name);
            var partial = FileDownloader.NewPartialPath(ContentSettings.ToFileName(name));
            var archiveRequest = HttpRequest.Get(path_url + name);
            archiveRequest.BodyHandler = new FileDownloader.ToFileDownloadHandler(new byte[ManualBufferSize], partial);
            archiveRequest.Send();
            yield return archiveRequest;
            if (!AcceptManual(archiveRequest, partial, ContentSettings.ToFileName(name), hash)) yield break;
            archiveRequest.Release();
            yield return Wait.Seconds(0.1f);
        }
        if (!StoreManifest()) yield break;
        completed?.Invoke();
    }

    /// <summary>Moves a manual download into place, or keeps the old file and reports why it could not.</summary>
    bool AcceptManual(HttpRequest request, string partial, string target, Engine.Archives.Hash128? hash)
    {
        var error = request.IsNetworkError || request.IsHttpError ? request.Error ?? "the request failed" : null;
        if (error is null) error = FileDownloader.Accept(partial, path_bundle + target, hash);
        else FileDownloader.DeleteQuietly(partial);
        if (error is null) return true;
        patchControlError.downloadError = new FileDownloader.DownloadError
        {
            url = request.Url,
            retry = 0,
            isNetworkError = request.IsNetworkError,
            isHttpError = request.IsHttpError,
            responseCode = request.StatusCode,
            error = error,
        };
        request.Release();
        SetError("file download error");
        return false;
    }

    /// <summary>
    /// Asks the size of every stored archive of the stored manifest and lists those whose local length differs.
    /// <paramref name="validateCheckComplete"/> gets true when every stored file matched.
    /// </summary>
    public IEnumerator DownloadBundleVerificate(Action<int, int, string>? vaildateProcessHandler, Action<bool>? validateCheckComplete)
    {
        var count = listBundleInfo.Count;
        listDownloadInfo.Clear();
        for (var i = 0; i < count; i++)
        {
            var bundle = listBundleInfo[i];
            var local = path_bundle + bundle.bundlefile;
            if (!File.Exists(local)) continue;
            var entry = new DownloadInfo { filepath = bundle.bundlename, filename = bundle.bundlefile, url = path_url + bundle.bundlename };
            var request = HttpRequest.Head(entry.url);
            request.Timeout = 3;
            request.Send();
            yield return request;
            vaildateProcessHandler?.Invoke(i + 1, count, entry.filename);
            if (request.IsDone && long.TryParse(request.GetResponseHeader("Content-Length"), out var length) && length != new FileInfo(local).Length)
                listDownloadInfo.Add(entry);
            request.Release();
        }
        CompleteBundleVerificate(validateCheckComplete);
    }

    void CompleteBundleVerificate(Action<bool>? callback)
    {
        if (listDownloadInfo.Count > 0) enumPatchState = EnumPatchState.completed_collect_patch_info;
        callback?.Invoke(listDownloadInfo.Count == 0);
    }
}
