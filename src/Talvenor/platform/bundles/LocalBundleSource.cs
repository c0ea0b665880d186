/*
 * Loads a file address into memory over repeated Advance calls. CreateRequest only keeps the
 * address; the first Advance that accepts it opens the file and sizes the buffer, and each call
 * reads one piece. End sets the outcome and closes the stream, after which Advance does nothing.
 */
namespace Talvenor;

/// <summary>Reads bundles from local files, a piece each frame. A file needs no cached copy, so it keeps none.</summary>
public sealed class LocalBundleSource : IBundleSource
{
    public IWebRequest CreateRequest(string url) => new FileRequest(url);
    public bool IsVersionCached(string bundleName, string hash) => false;
    public void ClearCachedVersion(string bundleName, string hash) { }
    public void ClearOtherCachedVersions(string bundleName, string hash) { }

    sealed class FileRequest(string address) : IWebRequest
    {
        /// <summary>
        /// One mebibyte: a file of 2.5 MiB takes three calls, the last reading 0.5 MiB.
        /// </summary>
        const int BytesPerFrame = 1 << 20;

        FileStream? m_file;

        public string url => address;
        public RequestResult result { get; private set; }
        public string error { get; private set; } = "";
        public long responseCode { get; private set; }
        public long downloadedBytes { get; private set; }
        public byte[] data { get; private set; } = [];
        /// <summary>
        /// The divisor is at least 1, so progress is 0 and not NaN while data is still empty.
        /// </summary>
        public float progress => result == RequestResult.Success ? 1 : downloadedBytes / Math.Max(1f, data.Length);

        public void Advance()
        {
            if (result != RequestResult.InProgress) return;
            try
            {
                if (!Uri.TryCreate(url, UriKind.Absolute, out var uri)) End(RequestResult.ConnectionError, 0, "Malformed URL");
                else if (!uri.IsFile || uri.IsUnc) End(RequestResult.ConnectionError, 0, "Unsupported Protocol");
                else Read(uri.LocalPath);
            }
            catch (Exception problem) when (problem is IOException or UnauthorizedAccessException)
            {
                // A missing file and one that ends early both land here, since ReadExactly throws
                // an IOException at an early end.
                End(RequestResult.ProtocolError, 404, problem.Message);
            }
        }

        public void Abort() => End(RequestResult.ConnectionError, 0, "Request aborted");

        public void Dispose() => m_file?.Dispose();

        void Read(string path)
        {
            if (m_file is null) data = new byte[(m_file = File.OpenRead(path)).Length];
            int count = (int)Math.Min(BytesPerFrame, data.Length - downloadedBytes);
            m_file.ReadExactly(data, (int)downloadedBytes, count);
            downloadedBytes += count;
            // An empty file succeeds on its first call, with 0 of 0 bytes read.
            if (downloadedBytes == data.Length) End(RequestResult.Success, 200, "");
        }

        void End(RequestResult outcome, long code, string message)
        {
            (result, responseCode, error) = (outcome, code, message);
            Dispose();
        }
    }
}
