/*
 * Runs one bundle download from its queueing to a loaded AssetBundle. Start creates the web
 * request and joins WebRequestQueue, which then moves it on through Advance. When the request
 * ends, Succeed reports it, while Fail either begins another request or reports the failure. A
 * successful request stays in m_request until GetAssetBundle turns its data into a bundle, which
 * later resources with the same address share through the static cache.
 */
using System.Diagnostics;

namespace Talvenor;

/// <summary>One request for a bundle, with its retries. The bytes are deciphered when the bundle is first asked for.</summary>
public sealed class EncryptedBundleResource
{
    // So that one long frame is not taken for a stall.
    const int FewestStalledFrames = 5;

    /// <summary>
    /// Keyed by the request's url. Resources with the same address can hold the same bundle, so
    /// unloading it through one of them empties it for the others.
    /// </summary>
    static readonly Dictionary<string, AssetBundle> m_bundlesCache = [];

    readonly BundleLocation m_location;
    readonly BundleRequestOptions m_options;
    readonly Action<RemoteProviderException?>? m_completed;
    IWebRequest? m_request;
    AssetBundle? m_assetBundle;
    int m_retries;
    long m_lastByteCount;
    float m_stalledSeconds;
    int m_stalledFrames;

    internal EncryptedBundleResource(BundleLocation location, Action<RemoteProviderException?>? completed) =>
        (m_location, m_options, m_completed) = (location, location.options ?? new(), completed);

    public bool isCompleted { get; private set; }

    /// <summary>
    /// With a timeout of 10, it takes ten seconds and also at least six advances in a row without a
    /// new byte count.
    /// </summary>
    bool hasTimedOut => m_options.timeout > 0 && m_stalledSeconds >= m_options.timeout && m_stalledFrames > FewestStalledFrames;

    string url => m_location.internalId.Contains("://")
        ? m_location.internalId
        : new Uri(Path.GetFullPath(m_location.internalId)).AbsoluteUri;

    /// <summary>Unloads the first cached bundle whose file name ends with the level's name.</summary>
    public static void ClearLevelBundle(string levelName)
    {
        string? cached = m_bundlesCache.Keys
            .FirstOrDefault(url => Path.GetFileNameWithoutExtension(url).EndsWith(levelName, StringComparison.Ordinal));
        if (cached != null && m_bundlesCache.Remove(cached, out var bundle)) bundle.Unload();
    }

    public float PercentComplete() => m_request?.progress ?? (m_assetBundle is null ? 0 : 1);

    public (long totalBytes, long downloadedBytes, bool isDone) GetDownloadStatus() =>
        (m_options.size, m_options.size > 0 ? m_lastByteCount : 0, PercentComplete() >= 1);

    /// <summary>Null until the request has succeeded, and for bytes that are not the bundle.</summary>
    public AssetBundle? GetAssetBundle()
    {
        if (m_request is not { result: RequestResult.Success } request) return m_assetBundle;
        // Taken away before deciphering, which works in place and must not run twice over the same
        // data. Later calls return the stored result, even if it is null.
        m_request = null;
        if (m_bundlesCache.GetValueOrDefault(request.url) is { isUnloaded: false } cached) return m_assetBundle = cached;

        m_assetBundle = AssetBundle.LoadFromMemory(EncryptedBundleUtils.DecryptXOR(request.data), m_options.crc);
        if (m_assetBundle != null) m_bundlesCache[request.url] = m_assetBundle;
        return m_assetBundle;
    }

    /// <summary>Holds up the game until the request has ended, and tells whether it gave a bundle.</summary>
    public bool WaitForCompletion()
    {
        // No frame runs while this loop blocks, so it steps the queue itself and passes the real
        // time slept, which keeps timeouts counting. The other queued requests move on too, and
        // their callbacks may run inside this call.
        while (!isCompleted)
        {
            long start = Stopwatch.GetTimestamp();
            Thread.Sleep(1);
            WebRequestQueue.instance.Advance((float)Stopwatch.GetElapsedTime(start).TotalSeconds);
        }
        return GetAssetBundle() != null;
    }

    /// <summary>Also ends a request that is still running, without a report.</summary>
    public void Unload()
    {
        m_assetBundle?.Unload();
        m_request?.Dispose();
        (m_assetBundle, m_request, isCompleted) = (null, null, true);
    }

    internal void Start()
    {
        // The constructor replaces missing options with defaults, so only the location still shows
        // that there were none. The callback then runs before Provide has returned the resource.
        if (m_location.options is null)
        {
            Complete(new($"Invalid path in the bundle provider: '{m_location.internalId}'.", m_location));
            return;
        }
        BeginOperation();
        WebRequestQueue.instance.QueueRequest(this);
    }

    internal void Advance(float seconds)
    {
        // Another request's callback may unload this one during the same pass of the queue, which
        // drops completed entries only afterwards.
        if (isCompleted || m_request is not { } request) return;
        request.Advance();
        if (request.downloadedBytes != m_lastByteCount) NoteProgress(request.downloadedBytes);
        else (m_stalledSeconds, m_stalledFrames) = (m_stalledSeconds + seconds, m_stalledFrames + 1);
        if (request.result == RequestResult.InProgress)
        {
            if (!hasTimedOut) return;
            // The stall counters are not reset before the result for Fail is built, so its error
            // reads "Request timeout", which allows a retry. "Request aborted" would forbid one.
            request.Abort();
        }

        // The result, the error and later the data are read after this, so a request has to keep
        // them readable once disposed.
        request.Dispose();
        if (request.result == RequestResult.Success) Succeed();
        else Fail(new(request.result, hasTimedOut ? "Request timeout" : request.error, request.responseCode, request.url));
    }

    /// <summary>
    /// Serves retries as well: the resource keeps its place in the queue, and the new request
    /// starts with a full timeout.
    /// </summary>
    void BeginOperation()
    {
        m_request = Services.bundles.CreateRequest(url);
        NoteProgress(0);
    }

    void NoteProgress(long byteCount) => (m_lastByteCount, m_stalledSeconds, m_stalledFrames) = (byteCount, 0, 0);

    void Succeed()
    {
        if (m_options is { hash: not "", clearOtherCachedVersionsWhenLoaded: true })
            Services.bundles.ClearOtherCachedVersions(m_options.bundleName, m_options.hash);
        Complete(null);
    }

    void Fail(WebRequestResult result)
    {
        // The fault may lie in the cached copy, which earns one more try even where none is allowed.
        bool wasCached = m_options.hash != "" && Services.bundles.IsVersionCached(m_options.bundleName, m_options.hash);
        if (wasCached) Services.bundles.ClearCachedVersion(m_options.bundleName, m_options.hash);
        // With retryCount 0 and a cached copy, the first failure is forced to try again, whatever
        // the error. The second finds m_retries at 1 and reports. With retryCount 2, failures at 0
        // and 1 may retry and the third reports.
        bool forced = wasCached && m_options.retryCount == 0 && m_retries == 0;
        if (!forced && !(m_retries < m_options.retryCount && result.ShouldRetryDownloadError()))
        {
            Complete(new("Unable to load asset bundle from : " + result.Url, m_location, result));
            return;
        }

        Log.Info(wasCached
            ? $"Web request failed to load from cache. The cached bundle will be cleared and downloaded again.\n{result}"
            : $"Web request failed, retrying ({m_retries}/{m_options.retryCount})...\n{result}");
        m_retries++;
        BeginOperation();
    }

    void Complete(RemoteProviderException? failure)
    {
        // Set before the callback, so that a call to WaitForCompletion from inside it returns
        // instead of looping.
        isCompleted = true;
        Log.Guard(m_completed, failure);
    }
}
