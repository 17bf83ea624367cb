using Qirvane.Engine.Net;

namespace Qirvane.Game.Content.FileControls;

public static partial class FileDownloader
{
    /// <summary>
    /// Streams a response body straight into a file through the caller's buffer; the body is never held in memory.
    /// Chunks arrive on the request's worker thread, one at a time.
    /// </summary>
    public sealed class ToFileDownloadHandler : StreamingBodyHandler
    {
        readonly FileStream fileStream;
        readonly object m_fileLock = new();
        long expected = -1;
        long received;
        volatile bool canceled;
        bool m_closed;

        /// <summary>The file is created, or emptied, at once.</summary>
        public ToFileDownloadHandler(byte[] buffer, string filepath) : base(buffer)
        {
            this.filepath = filepath;
            fileStream = new FileStream(filepath, FileMode.Create, FileAccess.Write, FileShare.Read);
        }

        public string filepath { get; }

        public long Received => Interlocked.Read(ref received);

        /// <summary>The body is never kept.</summary>
        public byte[]? GetData() => null;

        protected override bool ReceiveData(byte[] data, int length)
        {
            if (data is null || length <= 0) return false;
            Interlocked.Add(ref received, length);
            lock (m_fileLock)
            {
                if (!canceled && !m_closed) fileStream.Write(data, 0, length);
            }
            return true;
        }

        protected override void ReceiveContentLength(long length) => Interlocked.Exchange(ref expected, length);

        protected override void CompleteContent() => Close();

        public override float GetProgress()
        {
            var length = Interlocked.Read(ref expected);
            return length < 0 ? 0f : length == 0 ? 1f : (float)Interlocked.Read(ref received) / length;
        }

        /// <summary>Stops writing, closes the file and deletes it.</summary>
        public void Cancel()
        {
            canceled = true;
            Close();
            DeleteQuietly(filepath);
        }

        void Close()
        {
            lock (m_fileLock)
            {
                if (m_closed) return;
                m_closed = true;
                fileStream.Dispose();
            }
        }
    }
}
