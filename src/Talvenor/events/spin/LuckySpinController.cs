namespace Talvenor;

public static class LuckySpinController
{
    /// <summary>A spin was counted; carries whether it cost an advertisement.</summary>
    public static readonly Event<bool> updateSpinEvent = new();

    public static void RenewLuckySpin() =>
        (LuckySpinModel.freeSpinClaimed, LuckySpinModel.spinAdDailyRemain) = (false, LuckySpinModel.config.dailySpins);

    /// <summary>Counts a spin and pays it in one step, so that nothing can come between the two.</summary>
    public static void UpdateSpin(bool spinWithAd, LuckySpinReward prize)
    {
        LuckySpinModel.spinAdDailyRemain--;
        if (!spinWithAd) LuckySpinModel.freeSpinClaimed = true;
        if (LuckySpinModel.spinAdDailyRemain > 0) LuckySpinModel.cooldown.Start(LuckySpinModel.config.spinDuration);
        GameController.UpdateAllResource(prize.resourceType, prize.value);
        updateSpinEvent.Raise(spinWithAd);
    }
}
