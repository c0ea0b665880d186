/*
 * Holds a selection between 0 and the stock read at opening, and redraws labels and greyed buttons
 * after each change. Clicks step it by one or jump to a bound, while a held arrow runs a routine
 * that steps until release or a bound. The flip button closes the panel and hands the final number
 * to CastleController, which the board answers by turning cards.
 */
namespace Talvenor;

/// <summary>Picks how many pickaxes a quick flip spends, up to those held when the panel opened.</summary>
public sealed class CardQuickFlipping : InnerPanel
{
    const float M_AUTO_DURATION = 0.075f;

    readonly Label m_textCardNumber = Kit.PaperValue(40).Named("balance");
    readonly Label m_textSelectedCardNumber = Kit.PaperValue(56).Named("selected");
    readonly KitButton m_buttonUp = Kit.IconButton("up", "icon_plus");
    readonly KitButton m_buttonDown = Kit.IconButton("down", "icon_minus");
    readonly KitButton m_buttonQuickFlipping = Kit.Button("flip", "CARD_QUICK_FLIP_START");
    int m_currentCardTickets, m_selectedTicketNumber;
    bool m_canFlip;
    Routine? m_autoButton;

    protected override string closeSound => GameConstant.AUDIO_UI_CLOSE;

    protected override Widget Build() => Kit.Dialog("CARD_QUICK_FLIP", Close,
        new Row(12, Kit.Icon("icon_card_pickaxe_ticket", 64), m_textCardNumber).AlignSelf(Anchor.Center),
        new Row(24,
            Kit.Button("min", "CARD_QUICK_FLIP_MIN", ButtonLook.Neutral).Size(150, 96).OnClick(ButtonMinOnClick),
            Hold(m_buttonDown, "down").OnClick(ButtonDownOnClick),
            m_textSelectedCardNumber.Width(260),
            Hold(m_buttonUp, "up").OnClick(ButtonUpOnClick),
            Kit.Button("max", "CARD_QUICK_FLIP_MAX", ButtonLook.Neutral).Size(150, 96).OnClick(ButtonMaxOnClick))
            .AlignSelf(Anchor.Center),
        Kit.PaperText("CARD_QUICK_FLIP_HINT", 30).Wrapped(),
        Kit.Choices(m_buttonQuickFlipping.OnClick(ButtonQuickFlippingOnClick))).Width(900);

    /// <summary>
    /// Adds press and release handlers beside the click: the press starts the repeating routine and
    /// the release stops it.
    /// </summary>
    KitButton Hold(KitButton button, string direction)
    {
        button.Pressed.Subscribe(() => AutoButton(direction));
        button.Released.Subscribe(OnPointerExit);
        return button;
    }

    protected override void OnShown()
    {
        // The stock is taken once, with any fraction cut off, and the selection starts at its
        // maximum. Opened with 7 pickaxes, the panel stops at 7 even if an eighth arrives
        // meanwhile.
        m_currentCardTickets = m_selectedTicketNumber = (int)CastleModel.GetCardTicket(ResourceType.CardPickaxeTicket);
        m_textCardNumber.Text = GameUtils.AmountText(m_currentCardTickets);
        UpdateUI();
    }

    void UpdateUI()
    {
        m_textSelectedCardNumber.Text = $"{m_selectedTicketNumber}/{m_currentCardTickets}";
        m_canFlip = m_selectedTicketNumber != 0;
        // Either bound ends a held arrow; otherwise Step would go on playing its click sound with
        // the number unchanged.
        if (m_selectedTicketNumber == m_currentCardTickets || !m_canFlip) StopAuto();
        m_buttonUp.Grey = m_canFlip && m_selectedTicketNumber >= m_currentCardTickets;
        m_buttonDown.Grey = !m_canFlip;
        m_buttonQuickFlipping.Grey = !m_canFlip;
    }

    void Step(int delta)
    {
        SoundManager.PlayClick();
        m_selectedTicketNumber = Math.Clamp(m_selectedTicketNumber + delta, 0, m_currentCardTickets);
        UpdateUI();
    }

    void ButtonUpOnClick() => Step(+1);
    void ButtonDownOnClick() => Step(-1);

    void ButtonMaxOnClick() => SetSelection(m_currentCardTickets);
    void ButtonMinOnClick() => SetSelection(0);

    void SetSelection(int value)
    {
        SoundManager.PlayClick();
        m_selectedTicketNumber = value;
        UpdateUI();
    }

    /// <summary>Holding an arrow keeps stepping until it is let go or a bound stops it.</summary>
    void AutoButton(string strUpDown)
    {
        // One routine at a time: without this, a second press would leave the first still
        // stepping, with no reference left to stop it.
        StopAuto();
        int delta = strUpDown == "up" ? 1 : -1;
        m_autoButton = Run(IAuto());

        IEnumerable<Wait> IAuto()
        {
            // The click itself takes the first step.
            yield return Wait.Seconds(0.3f);
            while (true)
            {
                Step(delta);
                yield return Wait.Seconds(M_AUTO_DURATION);
            }
        }
    }

    void OnPointerExit() => StopAuto();

    void StopAuto()
    {
        m_autoButton?.Stop();
        m_autoButton = null;
    }

    // The panel closes as its X closes it, and the board then turns the cards.
    void ButtonQuickFlippingOnClick()
    {
        if (!m_canFlip)
        {
            SoundManager.PlayRefusal();
            return;
        }
        // The stock may have shrunk since opening, so it is read again: 12 selected with 9 now
        // held flips 9, and with none held nothing is flipped.
        int amount = Math.Min(m_selectedTicketNumber, (int)CastleModel.GetCardTicket(ResourceType.CardPickaxeTicket));
        Close();
        if (amount > 0) CastleController.QuickFlippingCard(amount);
    }
}
