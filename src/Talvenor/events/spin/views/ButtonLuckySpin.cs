namespace Talvenor;

public sealed class ButtonLuckySpin : GatedFeatureButton
{
    public ButtonLuckySpin() : base("spin", "feature_spin", "SPIN_BUTTON", Unlock.Named("lucky-spin")) =>
        Follow(LuckySpinController.updateSpinEvent, GameController.updateDailyTimerEvent);

    protected override bool hasFreeReward => LuckySpinModel.canSpin && !LuckySpinModel.needsAd;
    protected override bool hasAdReward => LuckySpinModel.canSpin && LuckySpinModel.freeSpinClaimed;

    protected override void Refresh()
    {
        base.Refresh();
        // The wheel's advertisement mark follows the spins after the free one, beside the free dot when both show.
        AdMark.Active = Active && hasAdReward;
        if (Dot.Active) AdMark.Pin(Anchor.TopLeft, 14, -22);
        else AdMark.Pin(Anchor.TopRight, -14, -22);
    }

    protected override void Open() => GameController.OpenSecondZonePopup(SecondZonePopupType.LuckySpin);
}
