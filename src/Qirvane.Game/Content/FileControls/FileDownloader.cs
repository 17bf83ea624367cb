using System.Collections;
using Qirvane.Engine.Archives;
using Qirvane.Engine.Core;
using Qirvane.Engine.Net;

namespace Qirvane.Game.Content.FileControls;

/// <summary>
/// The request layer of the patch: sends a request, retries it on failure, and for downloads streams the body into a
/// file of its own that is checked and moved into place only once it arrived whole, so a cut or damaged download
/// never takes the place of a good file.
/// </summary>
public static partial class FileDownloader
{
    public const int PatchBufferSize = 65536;
    public const string PartialSuffix = ".part";

    static byte retryLimit = 3;
    static bool directoryCreate;
    static string directoryPath = string.Empty;
    static int s_partialCounter;

    public static string DirectoryPath => directoryPath;

    public static void Initialize(byte nRetryLimit, bool bDirectoryCreate, string strDirectoryPath)
    {
        retryLimit = nRetryLimit;
        directoryCreate = bDirectoryCreate;
        var path = (strDirectoryPath ?? string.Empty).Trim();
        if (!path.EndsWith('/')) path += "/";
        directoryPath = path;
        if (!directoryCreate || Directory.Exists(path)) return;
        try
        {
            Directory.CreateDirectory(path);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Log.Exception(exception, $"The download folder '{path}' cannot be created");
        }
    }

    /// <summary>
    /// Sends <paramref name="request"/> for <paramref name="downloadInfo"/>. With <paramref name="saveFile"/> the body
    /// goes into a partial file, which replaces <see cref="IDownloadInfo.savefile"/> only when the request succeeded and
    /// the file has the expected hash. A failed try is repeated afresh up to the retry limit; the entry's retries are
    /// shared by every request made for it.
    /// </summary>
    public static void FileDownload(HttpRequest request, IDownloadInfo downloadInfo, bool saveFile,
        Action<HttpRequest, IDownloadInfo>? downloadCompletedHandler, Action<DownloadError>? downloadFailedHandler)
    {
        ToFileDownloadHandler? handler = null;
        if (saveFile)
        {
            handler = new ToFileDownloadHandler(new byte[PatchBufferSize], NewPartialPath(downloadInfo.savefile));
            request.BodyHandler = handler;
        }
        request.Send(done => OnRequestDone(done, handler, downloadInfo, saveFile, downloadCompletedHandler, downloadFailedHandler));
        StaticTaskRunner.DontDestroyDoTask(DownloadProgress(request, downloadInfo));
    }

    /// <summary>Polls the request's progress into the entry every 0.02 s until it is done.</summary>
    public static IEnumerator DownloadProgress(HttpRequest? operation, IDownloadInfo downloadInfo)
    {
        if (operation is null) yield break;
        while (!operation.IsDone)
        {
            downloadInfo.downloadProgress = operation.Progress;
            yield return Wait.Seconds(0.02f);
        }
    }

    /// <summary>A fresh partial file name beside <paramref name="savefile"/>; every try writes its own.</summary>
    internal static string NewPartialPath(string savefile) =>
        $"{directoryPath}{savefile}.{Environment.ProcessId}-{Interlocked.Increment(ref s_partialCounter)}{PartialSuffix}";

    /// <summary>
    /// Moves a downloaded partial file into place once it matches <paramref name="expected"/>; the partial file is gone
    /// afterwards either way. Null on success, otherwise why it was refused.
    /// </summary>
    internal static string? Accept(string partial, string target, Hash128? expected)
    {
        try
        {
            if (expected is { } hash && Hash128.OfFile(partial) != hash)
            {
                DeleteQuietly(partial);
                return "the downloaded file does not match its hash in the manifest";
            }
            File.Move(partial, target, overwrite: true);
            return null;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            DeleteQuietly(partial);
            return $"the downloaded file could not be stored: {exception.Message}";
        }
    }

    internal static void DeleteQuietly(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            // A leftover partial file is harmless: it never counts as an archive, and the next start removes it.
            Log.Warning($"'{path}' could not be removed: {exception.Message}");
        }
    }

    static void OnRequestDone(HttpRequest request, ToFileDownloadHandler? handler, IDownloadInfo downloadInfo, bool saveFile,
        Action<HttpRequest, IDownloadInfo>? completed, Action<DownloadError>? failed)
    {
        var error = request.IsNetworkError || request.IsHttpError ? request.Error ?? "the request failed" : null;
        if (handler is not null)
        {
            if (error is null) error = Accept(handler.filepath, directoryPath + downloadInfo.savefile, downloadInfo.expectedHash);
            else DeleteQuietly(handler.filepath);
        }
        if (error is null)
        {
            if (completed is not null) completed(request, downloadInfo);
            else request.Release();
            return;
        }
        if (downloadInfo.retry < retryLimit)
        {
            downloadInfo.retry++;
            var again = request.Method == "HEAD" ? HttpRequest.Head(downloadInfo.url) : HttpRequest.Get(downloadInfo.url);
            request.Release();
            FileDownload(again, downloadInfo, saveFile, completed, failed);
            return;
        }
        if (failed is null)
        {
            if (completed is not null) completed(request, downloadInfo);
            else request.Release();
            return;
        }
        var downloadError = new DownloadError
        {
            url = downloadInfo.url,
            retry = downloadInfo.retry,
            isNetworkError = request.IsNetworkError,
            isHttpError = request.IsHttpError,
            responseCode = request.StatusCode,
            error = error,
        };
        request.Release();
        failed(downloadError);
    }
}
