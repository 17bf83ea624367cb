/*
 * Holds what one download needs: the file's address and names, its expected hash, and how far the
 * transfer has come.
 */
using Qirvane.Engine.Archives;

namespace Qirvane.Game.Content.FileControls;

public sealed partial class CPatchControl
{
    /// <summary>One file to fetch.</summary>
    public sealed class DownloadInfo : IDownloadInfo
    {
        public string filepath { get; set; } = string.Empty;

        public string filename { get; set; } = string.Empty;

        public string url { get; set; } = string.Empty;

        public byte retry { get; set; }

        public float downloadProgress { get; set; }

        public Hash128? expectedHash { get; set; }

        public string savefile
        {
            // Until a save name is set, this follows filename, including later changes to it.
            get => m_savefile ?? filename;
            set => m_savefile = value;
        }

        public ulong filesize;
        public bool readHeader;
        public bool downloaded;
        public bool downloading;
        string? m_savefile;

        /// <summary>
        /// The shift rounds down: 1536 bytes give 1 here and 0 in filesizeMB.
        /// </summary>
        public ulong filesizeKB => filesize >> 10;

        public ulong filesizeMB => filesize >> 20;
    }
}
