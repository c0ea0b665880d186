/*
 * Checks how EncryptedBundleProvider loads asset bundles, from a local file and through web
 * requests that fail. The first test writes an enciphered pack into the game's folder and provides
 * it several times. The second puts a fake source in place of the web and counts the tries.
 */
namespace Talvenor.Tests;

public sealed class BundleTests
{
    [Fact]
    public void An_enciphered_file_gives_one_bundle_until_it_is_unloaded()
    {
        using var game = TestGame.Start();
        byte[] pack = AssetBundle.Pack(new Dictionary<string, byte[]> { ["map"] = new byte[100] });
        var location = new BundleLocation(Path.Combine(game.Folder, "my level.pack"), new(crc: AssetBundle.Crc32(pack)));
        // XOR with the same key undoes itself, so the decrypting method also serves to encipher
        // the pack.
        File.WriteAllBytes(location.internalId, EncryptedBundleUtils.DecryptXOR(pack));
        Assert.Null(AssetBundle.LoadFromMemory(pack));

        // The same file with a wrong checksum must not load.
        Assert.False(EncryptedBundleProvider.Provide(location with { options = new(crc: 1) }).WaitForCompletion());
        var first = EncryptedBundleProvider.Provide(location);
        var second = EncryptedBundleProvider.Provide(location);
        game.Step();
        Assert.Same(first.GetAssetBundle(), second.GetAssetBundle());

        // After the unload the same location has to be provided afresh and still give its content.
        first.Unload();
        var third = EncryptedBundleProvider.Provide(location);
        Assert.True(third.WaitForCompletion());
        Assert.Equal(new byte[100], third.GetAssetBundle()!.LoadAsset("map"));
    }

    /// <summary>
    /// An ordinary error uses up the retries: 2 of them make 3 tries. A malformed URL is not
    /// retried, unless a version is cached, which earns one more try even with a retry count of 0.
    /// A stalled request runs into its timeout and is tried again.
    /// </summary>
    [Theory]
    [InlineData("", 2, false, 3, "")]
    [InlineData("Malformed URL", 2, false, 1, "Malformed URL")]
    [InlineData("Malformed URL", 0, true, 2, "Malformed URL")]
    [InlineData(null, 1, false, 2, "Request timeout")]
    public void A_failed_or_stalled_request_is_tried_again_as_far_as_that_can_help(
        string? error, int retryCount, bool cached, int tries, string reported)
    {
        var source = new Failing(error, cached);
        using var game = TestGame.Start(before: _ => World.Provide<IBundleSource>(source));
        List<RemoteProviderException?> reports = [];

        EncryptedBundleProvider.Provide(new("a.pack", new(hash: "1", timeout: 0.5f, retryCount: retryCount)), reports.Add);
        // Two stalled tries of 0.5 seconds each fit into the wait.
        game.Wait(2);

        Assert.Equal((tries, reported), (source.Tries, Assert.Single(reports)!.WebRequestResult!.Error));
    }

    /// <param name="failure">Null for a request that stalls.</param>
    sealed class Failing(string? failure, bool cached) : IBundleSource, IWebRequest
    {
        public int Tries { get; private set; }
        public string url => "";
        public RequestResult result { get; private set; }
        public string error => failure ?? "Request aborted";
        public long responseCode => 0;
        public long downloadedBytes => 0;
        public float progress => 0;
        public byte[] data => [];

        /// <summary>
        /// The object is source and request in one, so each try resets the result. A stalled
        /// request stays in progress, since Advance does nothing, until Abort turns it into an
        /// error.
        /// </summary>
        public IWebRequest CreateRequest(string address)
        {
            Tries++;
            result = failure is null ? RequestResult.InProgress : RequestResult.ConnectionError;
            return this;
        }

        public bool IsVersionCached(string bundleName, string hash) => cached;
        public void Abort() => result = RequestResult.ConnectionError;
        public void ClearCachedVersion(string bundleName, string hash) { }
        public void ClearOtherCachedVersions(string bundleName, string hash) { }
        public void Advance() { }
        public void Dispose() { }
    }
}
