namespace Talvenor;

/// <summary>The membership on the main screen: grey without one. It also hands out the day's Diamonds.</summary>
public sealed class ButtonDiamondMembership : GatedFeatureButton
{
    Routine? m_claim;

    public ButtonDiamondMembership()
        : base("membership", "feature_membership", "MEMBERSHIP_BUTTON", DiamondMembershipModel.shopConfig.unlock)
    {
        WhileAlive(GameController.updateDailyLoginEvent, (bool newDay) => { if (newDay) ClaimDailyBonus(); });
        Follow(DiamondMembershipController.activeDiamondMenbershipEvent, GameController.updateDailyTimerEvent);
        ClaimDailyBonus();
    }

    protected override void Refresh()
    {
        base.Refresh();
        Icon.Grey = !DiamondMembershipModel.HasDiamondMembership;
    }

    protected override void Open() =>
        GameController.OpenSecondZonePopup(SecondZonePopupType.DiamondMembershipSuggestion, playAnim: false);

    /// <summary>
    /// Pays the day's Diamonds at once, so that the start or the new day settles them, and shows them at the next free
    /// screen; that wait runs while the button is hidden too, as in a side mode.
    /// </summary>
    void ClaimDailyBonus()
    {
        if (!DiamondMembershipController.ClaimDaily()) return;
        m_claim?.Stop();
        m_claim = World.Host.Run(IShowClaim());
    }

    static IEnumerable<Wait> IShowClaim()
    {
        yield return Wait.While(static () =>
            MainModel.hasCustomZonePopupDisplayed || MainModel.hasPopupDisplayed || TutorialModel.hasTutorial);
        DiamondMembershipController.ShowDailyClaim();
    }
}
