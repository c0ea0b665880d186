namespace Talvenor;

/// <summary>Where bundles are fetched from, and the versions of them that it keeps.</summary>
public interface IBundleSource
{
    IWebRequest CreateRequest(string url);
    bool IsVersionCached(string bundleName, string hash);
    void ClearCachedVersion(string bundleName, string hash);
    void ClearOtherCachedVersions(string bundleName, string hash);
}

public enum RequestResult
{
    InProgress,
    Success,
    ConnectionError,
    ProtocolError,
    DataProcessingError,
}

/// <summary>One GET request. Its data outlives its disposal.</summary>
public interface IWebRequest : IDisposable
{
    string url { get; }
    RequestResult result { get; }
    string error { get; }
    long responseCode { get; }
    long downloadedBytes { get; }
    float progress { get; }
    byte[] data { get; }

    /// <summary>Does a frame's share of the work. The first call sends the request.</summary>
    void Advance();

    void Abort();
}
