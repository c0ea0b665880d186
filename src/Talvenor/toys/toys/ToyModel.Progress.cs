namespace Talvenor;

// How far the player has come along the chains of the toy progress offer.
public static partial class ToyModel
{
    static readonly SavedMap<string, int> m_toyIAPProgressClaimeds = new("toy-iap-progress-claimed") { Missing = -1 };
    static readonly SavedMap<string, int> m_toyIAPProgressAdsWatched = new("toy-iap-progress-ads-watched");
    static readonly Saved<double> m_toyIAPProgressDisplayEndTime = new("toy-iap-progress-display-end-time");

    public static ToyIAPProgressBundle? GetIAPProgressBundle(string bundleID) => toyConfig.GetIAPProgressBundle(bundleID);

    /// <summary>The position of the last step claimed; -1 before the first.</summary>
    public static int GetClaimedIAPProgressIndex(string bundleID) => m_toyIAPProgressClaimeds[bundleID];

    public static int GetClaimedIAPProgressAdsWatched(string bundleID) => m_toyIAPProgressAdsWatched[bundleID];

    /// <summary>In Unix seconds; below 0 until the offer is first shown.</summary>
    public static double toyIAPProgressDisplayEndTime => m_toyIAPProgressDisplayEndTime.Value;

    public static double GetIAPProgressDisplayEndTime() => toyIAPProgressDisplayEndTime;

    public static bool ToyIAPProgressFirstShowed() => GetIAPProgressDisplayEndTime() >= 0;
    public static void UpdateClaimedIAPProgress(string bundleID) => m_toyIAPProgressClaimeds[bundleID]++;
    public static void UpdateIAPProgressAdsWatched(string bundleID, int value) => m_toyIAPProgressAdsWatched[bundleID] = value;
    public static void UpdateIAPProgressDisplayEndTime(double value) => m_toyIAPProgressDisplayEndTime.Value = value;
}
