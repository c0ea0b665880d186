namespace Talvenor;

/// <summary>What each bundle product is called and how many days without advertisements it gives.</summary>
public sealed class PackBundleConfig
{
    public required List<PackBundleData> packBundleDatas;

    /// <summary>The remote offer's product, or the first row when it names none of ours.</summary>
    public PackBundleData GetData(string productId) => packBundleDatas.Find(row => row.productId == productId) ?? packBundleDatas[0];
}

public sealed record PackBundleData(string productId, [TextKey] string keyTitle, int duration);
