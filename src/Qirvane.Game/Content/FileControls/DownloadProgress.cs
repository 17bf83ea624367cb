namespace Qirvane.Game.Content.FileControls;

/// <summary>The one progress record of a patch run, refreshed on demand. Counts keep only their low 8 bits.</summary>
public sealed class DownloadProgress : IDownloadProgress
{
    public int list_index { get; set; } = -1;

    public byte total_filecount { get; set; }

    public byte downloaded_filecount { get; set; }

    public string downloading_filename { get; set; } = string.Empty;

    public float file_progress { get; set; }

    public void Initialize()
    {
        total_filecount = 0;
        downloaded_filecount = 0;
        list_index = -1;
        file_progress = 0;
        downloading_filename = string.Empty;
    }

    public void Set(float fileProgress, byte downloadedFilecount)
    {
        file_progress = fileProgress;
        downloaded_filecount = downloadedFilecount;
    }
}
