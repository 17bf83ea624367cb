namespace Qirvane.Game.Content.FileControls;

public static partial class FileDownloader
{
    /// <summary>The failure of a request that used up its retries.</summary>
    public struct DownloadError
    {
        public string url;
        public byte retry;
        public bool isNetworkError;
        public bool isHttpError;
        public long responseCode;
        public string error;

        public override readonly string ToString() =>
            $"{url} (retries {retry}, network error {isNetworkError}, http error {isHttpError}, status {responseCode}): {error}";
    }
}
