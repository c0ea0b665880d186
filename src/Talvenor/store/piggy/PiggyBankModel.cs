/*
 * Holds the piggy bank's saved level, points and claimed rewards, and the rules for changing them.
 * Upgrades and stages reach UpdatePoint through PiggyBankController, which changes the model first
 * and then raises the event that the views listen to. A purchase runs BuyPiggy here and then
 * raises the level by 1. Capacity, discount and stage points come from the config, so Init must
 * run before any of them is asked for.
 */
namespace Talvenor;

public static class PiggyBandConstant
{
    public const string PIGGY_BANK_LEVEL = "piggy-bank-level";
    public const string PIGGY_BANK_POINT = "piggy-bank-point";
    public const string PIGGY_BANK_LEVEL_REWARD_CLAIMED = "piggy-bank-level-reward-claimed";
    public const string PIGGY_BANK_FIRST_CLICKED = "piggy-bank-first-clicked";

    public const string PRODUCT_ID = "talvenoriap.diamond.piggy.bank";
}

/// <summary>A bank that fills as the player plays, and is bought at half full or more.</summary>
public static class PiggyBankModel
{
    const int UpgradesPerPoint = 10;

    static readonly Saved<int> m_level = new(PiggyBandConstant.PIGGY_BANK_LEVEL) { IsValid = level => level >= 1 };
    static readonly Saved<int> m_point = new(PiggyBandConstant.PIGGY_BANK_POINT) { IsValid = point => point >= 0 };
    static readonly SavedList<int> m_levelsRewardClaimed = new(PiggyBandConstant.PIGGY_BANK_LEVEL_REWARD_CLAIMED);
    static readonly Saved<bool> m_firstClicked =
        new(PiggyBandConstant.PIGGY_BANK_FIRST_CLICKED, Codec.TrueOrFalse, SavePlace.Device);

    public static PiggyBankConfig piggyBankConfig = null!;

    /// <summary>Upgrade levels toward the next point, in this run only.</summary>
    public static int enhanceCount;

    /// <summary>The points that the last purchase turned into Diamonds.</summary>
    public static int lastBoughtPoint;

    /// <summary>
    /// Set by the main screen's button on the first visit; the popup clears it when it shows the
    /// info pages.
    /// </summary>
    public static bool needShowInfoFirst;

    public static int currentLevel { get => m_level.Value; set => m_level.Value = value; }
    public static int currentPoint { get => m_point.Value; set => m_point.Value = value; }
    public static IReadOnlyList<int> levelsRewardClaimed => m_levelsRewardClaimed;
    public static bool firstClicked { get => m_firstClicked.Value; set => m_firstClicked.Value = value; }

    public static void Init(PiggyBankConfig config) => piggyBankConfig = config;

    public static int GetCurrentPoint() => currentPoint;
    public static int GetCurrentLevel() => currentLevel;

    /// <summary>Once for every upgrade level bought.</summary>
    public static void EnhanceStats()
    {
        // Nine calls only count; the tenth resets the counter and adds 1 point.
        if (++enhanceCount < UpgradesPerPoint) return;
        enhanceCount = 0;
        PiggyBankController.UpdatePoint(1);
    }

    /// <summary>For a new highest stage of the normal mode.</summary>
    public static void CompleteStage(int stage) => PiggyBankController.UpdatePoint(piggyBankConfig.GetPointByStage(stage));

    /// <summary>
    /// Points above the capacity are lost: with a capacity of 100, 98 points plus 5 leave 100.
    /// </summary>
    public static void UpdatePoint(int value) => currentPoint = Math.Clamp(currentPoint + value, 0, GetCapacity(currentLevel));

    public static void UpdateLevel(int value)
    {
        // The limit is tested before the add, so a step of 1, as a purchase passes, stops exactly
        // at the last level.
        if (currentLevel < GetMaxLevel()) currentLevel += value;
    }

    /// <summary>The points become Diamonds and the bank empties.</summary>
    public static void BuyPiggy()
    {
        GameController.UpdateResource(ResourceType.Diamond, currentPoint);
        // Copied before the points are cleared, because the popup reads it afterwards to show the
        // payout.
        lastBoughtPoint = currentPoint;
        currentPoint = 0;
    }

    public static bool ClaimLevelReward(PiggyBankProgressData data)
    {
        // False for a level already claimed, so the controller raises no event and nothing is paid
        // twice. Whether the level has been reached is for the caller to test with
        // ClaimableReward.
        if (IsClaimedLevelReward(data.level)) return false;
        GameController.UpdateResource((ResourceType)data.rewardType, data.value);
        GameController.ShowReceiveResource([((ResourceType)data.rewardType, data.value)]);
        m_levelsRewardClaimed.Add(data.level);
        return true;
    }

    public static int GetMaxLevel() => piggyBankConfig.GetMaxLevel();
    public static int GetCapacity(int level) => piggyBankConfig.GetCapacity(level);
    public static int GetDiscount(int level) => piggyBankConfig.GetDiscount(level);
    public static bool IsMaxCapacity() => currentPoint >= GetCapacity(currentLevel);
    /// <summary>
    /// Integer division rounds the half down: a capacity of 25 can be bought from 12 points.
    /// </summary>
    public static bool IsHalfCapacity() => currentPoint >= GetCapacity(currentLevel) / 2;
    /// <summary>
    /// The cast comes before the division; in integers, any bank short of full would give 0.
    /// </summary>
    public static float GetFraction() => (float)currentPoint / GetCapacity(currentLevel);
    public static bool HasNextLevel() => currentLevel < GetMaxLevel();

    /// <summary>Strictly past the last level, which the bank never reaches: it stays buyable there.</summary>
    public static bool IsMaxLevel() => currentLevel > GetMaxLevel();

    public static bool IsClaimedLevelReward(int level) => m_levelsRewardClaimed.Contains(level);
    public static bool IsRewardActived(int level) => currentLevel >= level;
    public static bool ClaimableReward(int level) => currentLevel >= level && !IsClaimedLevelReward(level);

    /// <summary>
    /// Empties the bank without paying Diamonds and raises no event itself.
    /// </summary>
    public static void ResetBank() => currentPoint = 0;
}
