/*
 * Opens the lucky spin popup and tells by its reward flags whether a spin is waiting.
 */
namespace Talvenor;

public sealed class ButtonLuckySpin : GatedFeatureButton
{
    public ButtonLuckySpin() : base("spin", "feature_spin", "SPIN_BUTTON", Unlock.Named("lucky-spin")) =>
        Follow(LuckySpinController.updateSpinEvent, GameController.updateDailyTimerEvent);

    protected override bool hasFreeReward => LuckySpinModel.canSpin && !LuckySpinModel.needsAd;
    /// <summary>
    /// With advertisements removed, an open spin after the free one sets this and hasFreeReward
    /// together.
    /// </summary>
    protected override bool hasAdReward => LuckySpinModel.canSpin && LuckySpinModel.freeSpinClaimed;

    protected override void Open() => GameController.OpenSecondZonePopup(SecondZonePopupType.LuckySpin);
}
