/*
 * Holds the allotment of one ticket kind and the two buttons that change it. A tap changes the
 * row's own amount and reports the step to EventShopController; the panel then works out the new
 * remainder and calls UpdateUIChangeExchangeAmount on the rows. UpdateUI comes first on each
 * showing and after each exchange, to read the held count and clear the allotment.
 */
using System.Globalization;

namespace Talvenor;

/// <summary>A row of the rainbow exchange: one ticket kind, what is held of it, and the rainbow tickets allotted to it.</summary>
public sealed class EventShopRainbowTicketItemUI : Image
{
    readonly ResourceType m_ticketType;
    readonly Label m_textHave = Kit.PaperValue(32).Named("have");
    readonly Image m_iconTicket;
    readonly Label m_textExchangeAmount = Kit.Value(40).Named("allotted");
    readonly KitButton m_buttonIncrease = Kit.IconButton("plus", "icon_plus", ButtonLook.Confirm, 84);
    readonly KitButton m_buttonDecrease = Kit.IconButton("minus", "icon_minus", ButtonLook.Neutral, 84);
    /// <summary>
    /// Change does not check any limit: the range from zero up to the tickets available rests on
    /// the state of the buttons.
    /// </summary>
    double m_exchangeAmount;

    public EventShopRainbowTicketItemUI(ResourceType ticketType) : base("panel_inset")
    {
        m_ticketType = ticketType;
        m_iconTicket = Kit.Icon(ConfigLoader.resourceConfig.GetIconResource(ticketType), 80).Named("icon");
        m_buttonIncrease.OnClick(IncreaseExchangeOnClick);
        m_buttonDecrease.OnClick(DecreaseExchangeOnClick);
        // Turns RedTicket into row-red, so the widget's name follows the enum member's name.
        string name = ticketType.ToString().Replace("Ticket", "").ToLowerInvariant();
        // A kind with no entry in the resource config fails here, while the panel is being
        // constructed.
        this.Named($"row-{name}").Padding(18, 10).With(new Row(18,
            m_iconTicket,
            new Column(2, Kit.PaperText(ConfigLoader.resourceConfig.GetResource(ticketType)!.localeNameKey, 30).Left(),
                m_textHave.Left()).Grow(),
            m_buttonDecrease,
            Kit.Well(m_textExchangeAmount).Padding(10).Size(120, 84),
            m_buttonIncrease));
    }

    public ResourceType ticketType => m_ticketType;
    public double exchangeAmount => m_exchangeAmount;

    public void UpdateUI()
    {
        m_textHave.Text = Strings.Get("EVENT_SHOP_HAVE",
            ("amount", MainModel.GetResource(m_ticketType).ToString("0", CultureInfo.InvariantCulture)));
        // Cleared without reporting a step, because the panel resets its remainder itself.
        m_exchangeAmount = 0;
        m_textExchangeAmount.Text = "0";
    }

    public void UpdateUIChangeExchangeAmount(double remainingRainbowTicket)
    {
        // Minus looks at this row alone, plus at the remainder common to all: with 3 allotted here
        // and 0 remaining, minus works and plus does not.
        m_buttonDecrease.Interactable = m_exchangeAmount > 0;
        m_buttonDecrease.Grey = m_exchangeAmount <= 0;
        m_buttonIncrease.Interactable = remainingRainbowTicket > 0;
        m_buttonIncrease.Grey = remainingRainbowTicket <= 0;
    }

    void IncreaseExchangeOnClick() => Change(1);

    void DecreaseExchangeOnClick() => Change(-1);

    void Change(int value)
    {
        SoundManager.PlayClick();
        m_exchangeAmount += value;
        m_textExchangeAmount.Text = m_exchangeAmount.ToString("0", CultureInfo.InvariantCulture);
        // Reported last, because the panel's handler comes back into this row and reads the
        // amount: after the first plus it must find 1, not 0, to enable minus.
        EventShopController.ChangeExchangeRainbow(value);
    }
}
