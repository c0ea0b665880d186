/*
 * Ties one ticket kind to its count and its selection mark. While shown, it listens for resource
 * changes and for a new ticket in use, and redraws from CastleModel; a click passes the choice to
 * CastleController, which the board's taps then read back as ticketInUse.
 */
namespace Talvenor;

/// <summary>Chooses one kind of ticket for the board, and shows how many are left.</summary>
public sealed class ButtonCardTicket : Button
{
    readonly Label m_textAmount = Kit.Value(40).Named("amount").At(Anchor.Bottom, y: 10);
    readonly Image m_effectInUse = Kit.Selection();

    public ButtonCardTicket(ResourceType ticketType) : base("panel_well")
    {
        m_ticketType = ticketType;
        this.Named(ticketType switch
        {
            ResourceType.CardBombTicket => "bomb",
            ResourceType.CardDrillTicket => "drill",
            _ => "pickaxe",
        }).Size(220, 180).With(
            Kit.Icon(ConfigLoader.resourceConfig.GetIconResource(ticketType), 110).At(0, 22), m_textAmount, m_effectInUse);
        this.OnClick(OnClick);
    }

    readonly ResourceType m_ticketType;

    protected override void OnShown()
    {
        WhileShown(GameController.updateResourceEvent, UpdateUI);
        WhileShown(CastleController.updateTicketInUseEvent, UpdateTicketInUse);
        // The events tell only of later changes, so the present state is drawn by hand. UpdateUI
        // ignores the 0 and reads the count from the model.
        UpdateUI(m_ticketType, 0);
        UpdateTicketInUse(CastleModel.ticketInUse);
    }

    void UpdateUI(ResourceType resourceType, double _)
    {
        if (resourceType != m_ticketType) return;
        double amount = CastleModel.GetCardTicket(m_ticketType);
        m_textAmount.Text = GameUtils.DoubleToString(amount);
        Grey = amount <= 0;
    }

    void UpdateTicketInUse(ResourceType inUse) => m_effectInUse.Active = inUse == m_ticketType;

    void OnClick()
    {
        // The amount is not checked, so an empty kind can be chosen too.
        if (CastleModel.ticketInUse == m_ticketType) return;
        SoundManager.PlayClick();
        CastleController.UpdateTicketInUse(m_ticketType);
    }
}
