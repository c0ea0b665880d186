using System.Globalization;

namespace Talvenor;

// The bundle offered to a player who watches advertisements and has never bought anything.
public static partial class GameController
{
    public static void ShowIAPBundleIfNeeded()
    {
        var pack = RemoteConfig.packBundle;
        if (FindDueBundle() is not { } bundle
            || MainModel.bundleIAPData.ContainsKey(bundle.bundleID)
            || !GameUtils.CheckUnlocked(pack.conditionType, pack.conditionValue))
            return;
        if (!PackBundleModel.IsCoolDownOver()) return;
        PackBundleModel.packStartTime = Clock.UtcNow;
        MainModel.bundleIAPData[bundle.bundleID] = true;
        World.Host.Run(ShowPopupPackBundle(() => PackBundleModel.packStartTime));
    }

    /// <summary>Whether the pack-bundle button may show. With no advertisements asked for, it always may.</summary>
    public static bool CheckRemoteIAPBundleCondition() => RemoteConfig.offerIAPBundle is [_, 0, _, ..] || FindDueBundle() != null;

    /// <summary>Opens the offer at the next quiet moment, unless its window has closed or been replaced by then.</summary>
    public static IEnumerable<Wait> ShowPopupPackBundle(Func<DateTime> packStartTime)
    {
        var start = packStartTime();
        while (MainModel.currentPlayMode != PlayMode.Normal || TutorialModel.hasTutorial
            || MainModel.hasPopupDisplayed || MainModel.hasCustomZonePopupDisplayed)
            yield return Wait.NextFrame;
        if (packStartTime() == start && start.AddSeconds(RemoteConfig.packBundle.duration) > Clock.UtcNow)
            OpenSecondZonePopup(SecondZonePopupType.PackBundle);
    }

    static IAPBundleConfig? FindDueBundle()
    {
        bool due = IAPManager.productBought.Count == 0 && RemoteConfig.offerIAPBundle is [int days, not 0 and int ads, _, ..]
            && DateTime.TryParse(MainModel.firstOpenedTime, CultureInfo.InvariantCulture, out var firstOpened)
            && (Clock.UtcNow - firstOpened).TotalDays >= days
            && MainModel.rewardedAdWatched >= ads;
        return due ? ConfigLoader.gameConfig.GetIAPBundleConfig(RemoteConfig.offerIAPBundle[2]) : null;
    }
}
