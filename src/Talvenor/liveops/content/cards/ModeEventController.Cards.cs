namespace Talvenor;

// Claims of card combos and bonus-hero sets, each for one bonus ticket.
public static partial class ModeEventController
{
    public static readonly Event<EventLOCardComboData> claimCardComboEvent = new();
    public static readonly Event cardExchangeCountEvent = new();
    public static readonly Event<EventLOBonusHeroData> claimBonusHeroEvent = new();

    static bool hasBonusTicket => ModeEventModel.GetResource(EventResourceType.BonusTicket) >= 1;

    /// <summary>Refused without a ticket, so a second tap can never grant twice or leave the tickets below zero.</summary>
    public static bool ClaimCardCombo(EventLOCardComboData comboData)
    {
        if (!hasBonusTicket) return false;
        ModeEventModel.ClaimCardComboBonus(comboData);
        UpdateResource(EventResourceType.BonusTicket, -1, true);
        claimCardComboEvent.Raise(comboData);
        return true;
    }

    public static void UpdateCardExchangeCount(int delta)
    {
        ModeEventModel.UpdateCardExchangeCount(delta);
        cardExchangeCountEvent.Raise();
    }

    public static bool ClaimBonusHero(EventLOBonusHeroData set)
    {
        if (!hasBonusTicket) return false;
        ModeEventModel.ClaimHeroBonus(set);
        ModeEventModel.ClearAvailableHeroBonus();
        UpdateResource(EventResourceType.BonusTicket, -1, true);
        claimBonusHeroEvent.Raise(set);
        return true;
    }
}
