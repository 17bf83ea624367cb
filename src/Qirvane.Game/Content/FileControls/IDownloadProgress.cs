namespace Qirvane.Game.Content.FileControls;

/// <summary>What the title screen reads of a running patch.</summary>
public interface IDownloadProgress
{
    byte total_filecount { get; }

    byte downloaded_filecount { get; }

    string downloading_filename { get; }

    float file_progress { get; }
}
