/*
 * Shows the bank's entry button and decides when its two marks are visible. Refresh works both out
 * from the model and from Active, while Open updates the flags behind them before it opens the
 * popup.
 */
namespace Talvenor;

/// <summary>The bank on the main screen: a new mark until the first visit, a full mark until it is seen.</summary>
public sealed class ButtonPiggyBank : GatedFeatureButton
{
    readonly Image m_noti = Kit.Icon("piggy_full_mark", 52).Named("full").Pin(Anchor.TopLeft, 14, -14).Hidden();
    readonly Image m_notice = Kit.Tag(Kit.Text("WORD_NEW", 26)).Named("new").Pin(Anchor.TopRight, -14, -20).Hidden();
    bool m_canShowNotiFull = true;

    public ButtonPiggyBank()
        : base("piggy", "feature_piggy_bank", "PIGGY_BUTTON", ConfigLoader.gameConfig.GetFeatureUnlockCondition(GameFeature.PiggyBank)!.unlock)
    {
        Add(m_notice);
        Add(m_noti);
        // A new level means a new bank to fill, so its full mark may show again.
        WhileAlive(PiggyBankController.updateLevelEvent, (int _) => m_canShowNotiFull = true);
        Follow(PiggyBankController.updatePointEvent, PiggyBankController.updateLevelEvent);
    }

    protected override void Refresh()
    {
        base.Refresh();
        m_notice.Active = Active && !PiggyBankModel.firstClicked;
        m_noti.Active = Active && PiggyBankModel.IsMaxCapacity() && m_canShowNotiFull;
    }

    protected override void Open()
    {
        // Lowered only if the mark was up, so a visit to a half-filled bank does not use up the
        // later full mark.
        if (m_noti.Active) m_canShowNotiFull = false;
        // Must precede the popup's opening, since the popup reads needShowInfoFirst when shown.
        if (!PiggyBankModel.firstClicked) (PiggyBankModel.needShowInfoFirst, PiggyBankModel.firstClicked) = (true, true);
        Refresh();
        GameController.OpenSecondZonePopup(SecondZonePopupType.PiggyBank);
    }
}
