namespace Talvenor;

public static class PiggyBankController
{
    /// <summary>Carries the points after the change.</summary>
    public static readonly Event<int> updatePointEvent = new();

    /// <summary>Carries the level after the change.</summary>
    public static readonly Event<int> updateLevelEvent = new();

    public static readonly Event<PiggyBankProgressData> claimLevelRewardEvent = new();

    public static void UpdatePoint(int value)
    {
        PiggyBankModel.UpdatePoint(value);
        updatePointEvent.Raise(PiggyBankModel.currentPoint);
    }

    public static void UpdateLevel(int value)
    {
        PiggyBankModel.UpdateLevel(value);
        TrackingManager.PiggyBankLevelUp(PiggyBankModel.currentLevel);
        updateLevelEvent.Raise(PiggyBankModel.currentLevel);
    }

    /// <summary>Pays a bought bank: its points as Diamonds, then the next level.</summary>
    public static void BuyPiggy()
    {
        PiggyBankModel.BuyPiggy();
        UpdateLevel(1);
    }

    public static void ClaimLevelReward(PiggyBankProgressData data)
    {
        if (PiggyBankModel.ClaimLevelReward(data)) claimLevelRewardEvent.Raise(data);
    }
}
