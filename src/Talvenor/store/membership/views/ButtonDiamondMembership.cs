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

    /// <summary>Waits for a free screen; it runs while the button is hidden too, as in a side mode.</summary>
    void ClaimDailyBonus()
    {
        m_claim?.Stop();
        if (DiamondMembershipModel.CanClaimDaily) m_claim = World.Host.Run(IClaim());
    }

    static IEnumerable<Wait> IClaim()
    {
        yield return Wait.While(static () =>
            MainModel.hasCustomZonePopupDisplayed || MainModel.hasPopupDisplayed || TutorialModel.hasTutorial);
        DiamondMembershipController.ClaimDaily();
    }
}
