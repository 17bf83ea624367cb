using Qirvane.Engine.Archives;

namespace Qirvane.Game.Content.FileControls;

/// <summary>One file to fetch, as the request layer sees it.</summary>
public interface IDownloadInfo
{
    string filepath { get; set; }

    string filename { get; set; }

    string url { get; set; }

    byte retry { get; set; }

    float downloadProgress { get; set; }

    /// <summary>The hash the stored file must have; a download that differs counts as a failed try. None: not checked.</summary>
    Hash128? expectedHash { get; set; }

    /// <summary>The local name the file is moved to once it arrived whole; <see cref="filename"/> unless it must wait.</summary>
    string savefile { get; set; }
}
