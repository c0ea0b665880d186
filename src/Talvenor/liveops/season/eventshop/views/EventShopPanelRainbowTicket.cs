/*
 * Lets the player spread rainbow tickets over the ticket kinds, one at a time, before anything is
 * paid. Each row keeps its own allotment and reports a step of 1 or -1 through
 * EventShopController; the panel listens while shown, keeps the common remainder and hands it back
 * to the rows so that they can set their buttons. The allotments reach the controller only on the
 * exchange button, and a successful exchange starts everything afresh from the real balance.
 */
using System.Globalization;

namespace Talvenor;

/// <summary>Allots rainbow tickets to the coloured kinds, one for one, and exchanges them on confirmation.</summary>
public sealed class EventShopPanelRainbowTicket : InnerPanel
{
    readonly Label m_textRainbowTicket = Kit.PaperValue(44).Named("rainbow-left");
    readonly KitButton m_buttonExchange = Kit.Button("exchange", "EVENT_SHOP_EXCHANGE").Width(400);
    readonly List<EventShopRainbowTicketItemUI> m_listTicket =
        [.. EventShopController.TicketKinds.Select(kind => new EventShopRainbowTicketItemUI(kind))];
    /// <summary>
    /// What is left after the allotments on screen, and the balance read at the last reset. The two
    /// are equal when nothing is allotted.
    /// </summary>
    double m_remainingRainbowTicket, m_currentRainbowTicket;

    public EventShopPanelRainbowTicket() => Name = "rainbow-exchange";

    protected override string closeSound => GameConstant.AUDIO_UI_CLOSE;

    protected override Widget Build() =>
        Kit.Dialog("EVENT_SHOP_EXCHANGE_TITLE", CloseOnClick,
            Kit.PaperText("EVENT_SHOP_EXCHANGE_HINT", 30).Wrapped(),
            new Row(12, Kit.Icon("icon_rainbow_ticket", 84), m_textRainbowTicket).AlignSelf(Anchor.Center),
            new Column(12, m_listTicket),
            Kit.Choices(m_buttonExchange.OnClick(ExchangeOnClick))).Width(900);

    protected override void OnShown()
    {
        UpdateUI();
        WhileShown(EventShopController.changeExchangeRainbowEvent, OnChangeExchangeRainbow);
    }

    void UpdateUI()
    {
        // Starts again from the held balance, dropping earlier allotments: with 7 tickets both
        // fields are 7 and the label reads 7/7.
        m_remainingRainbowTicket = m_currentRainbowTicket = MainModel.GetResource(ResourceType.RainbowTicket);
        ShowLeft();
        m_buttonExchange.Grey = true;
        foreach (var row in m_listTicket)
        {
            // The row's amount must be zeroed before its buttons are judged, since minus depends
            // on an amount above zero.
            row.UpdateUI();
            row.UpdateUIChangeExchangeAmount(m_remainingRainbowTicket);
        }
    }

    void OnChangeExchangeRainbow(int value)
    {
        // The value is one row's step, so the remainder moves the other way: from 7/7 a plus gives
        // 6/7, and a minus then gives 7/7 again. All rows are told, because the last ticket spent
        // in one must stop plus in the others.
        m_remainingRainbowTicket -= value;
        ShowLeft();
        foreach (var row in m_listTicket) row.UpdateUIChangeExchangeAmount(m_remainingRainbowTicket);
        m_buttonExchange.Grey = m_remainingRainbowTicket == m_currentRainbowTicket;
    }

    void ShowLeft() => m_textRainbowTicket.Text = string.Format(CultureInfo.InvariantCulture, "{0}/{1}",
        m_remainingRainbowTicket, m_currentRainbowTicket);

    void ExchangeOnClick()
    {
        // Untouched rows are left out. A ticket kind may have only one row, as ToDictionary throws
        // on a repeated key.
        var allocations = m_listTicket.Where(row => row.exchangeAmount != 0)
            .ToDictionary(row => row.ticketType, row => row.exchangeAmount);
        // An empty allotment is refused before the controller is asked. A refusal leaves the rows
        // as they were, so the player can adjust them.
        if (m_remainingRainbowTicket == m_currentRainbowTicket || !EventShopController.ExchangeRainbow(allocations))
        {
            SoundManager.PlayRefusal();
            return;
        }
        SoundManager.PlayClick();
        UpdateUI();
    }

    void CloseOnClick() => Close();
}
