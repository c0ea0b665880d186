namespace Talvenor;

/// <summary>Fetches enciphered bundles and keeps one loaded bundle for each address.</summary>
public static class EncryptedBundleProvider
{
    /// <param name="completed">Called once, with null on success.</param>
    public static EncryptedBundleResource Provide(BundleLocation location, Action<RemoteProviderException?>? completed = null)
    {
        var resource = new EncryptedBundleResource(location, completed);
        resource.Start();
        return resource;
    }
}

/// <param name="internalId">An address, or the path of a local file.</param>
public sealed record BundleLocation(string internalId, BundleRequestOptions? options);

/// <param name="timeout">Seconds without progress after which a request is given up; 0 for no limit.</param>
/// <param name="crc">Of the deciphered bytes; 0 for no check.</param>
/// <param name="hash">Names this version of the bundle.</param>
public sealed record BundleRequestOptions(string bundleName = "", long size = 0, uint crc = 0, string hash = "",
    float timeout = 0, int retryCount = 0, bool clearOtherCachedVersionsWhenLoaded = false);

public sealed class RemoteProviderException(string message, BundleLocation location, WebRequestResult? result = null)
    : Exception(message)
{
    public BundleLocation Location { get; } = location;
    public WebRequestResult? WebRequestResult { get; } = result;
}
