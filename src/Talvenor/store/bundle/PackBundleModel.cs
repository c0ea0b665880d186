namespace Talvenor;

public enum PackBundleWindow
{
    /// <summary>Nothing to decide: the button keeps what it shows.</summary>
    Unchanged,
    Hidden,
    Running,

    /// <summary>A new window began, and the offer is to be raised.</summary>
    Opened,
}

/// <summary>The timed bundle offer; its only saved state is when the current window began.</summary>
public static class PackBundleModel
{
    public const string KEY_PACK_BUNDLE_START_TIME = "pack-bundle-start-time";

    static readonly Saved<DateTime> m_start = new(KEY_PACK_BUNDLE_START_TIME, Codec.PackedDate);

    public static PackBundleConfig config { get; private set; } = null!;

    public static DateTime packStartTime { get => m_start.Value; set => m_start.Value = value; }

    static PackBundle offer => RemoteConfig.packBundle;

    /// <summary>Seconds left in the current window, with fraction; 0 or less once it is over.</summary>
    public static double remaining => (packStartTime.AddSeconds(offer.duration) - Clock.UtcNow).TotalSeconds;

    public static void Init(PackBundleConfig packBundleConfig) => config = packBundleConfig;

    public static bool HasBoughtOffer() => IAPManager.productBought.Contains(offer.productId);

    /// <summary>
    /// Keeps the window going: after a window and its cool-down a new one begins, but only for a player who has bought
    /// nothing yet.
    /// </summary>
    public static PackBundleWindow CheckRemote(bool hasBought)
    {
        if (!GameController.CheckRemoteIAPBundleCondition() || hasBought) return PackBundleWindow.Unchanged;
        // With no offer configured there is no window to begin.
        if (offer.duration <= 0 || !GameUtils.CheckUnlocked(offer.conditionType, offer.conditionValue))
            return PackBundleWindow.Hidden;
        if (remaining > 0) return PackBundleWindow.Running;
        if (IAPManager.productBought.Count > 0) return PackBundleWindow.Hidden;
        if (!IsCoolDownOver()) return PackBundleWindow.Hidden;
        packStartTime = Clock.UtcNow;
        return remaining > 0 ? PackBundleWindow.Opened : PackBundleWindow.Hidden;
    }

    public static bool IsCoolDownOver() => packStartTime.AddSeconds(offer.duration + (double)offer.coolDown) < Clock.UtcNow;
}
