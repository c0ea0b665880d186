/*
 * Shows the board and reacts to the card mine's events. Cards and tickets call CastleController,
 * and the handlers bound in OnShown turn, highlight or redraw in answer. A tap turns the whole
 * pattern that GetPattern returns for the ticket, while a quick flip walks the board card by card
 * in a routine. The lock image joins the two: while it is active, cards refuse clicks and Close
 * does nothing. Counts and recharge live in CastleModel, and UpdateUI redraws from there.
 */
namespace Talvenor;

/// <summary>
/// The card mine: 4 × 4 cards, the three tickets, the pickaxes against their limit with the time to the next, an
/// advertisement for pickaxes when none is left, quick flipping for members, and the box that catches found weapons.
/// </summary>
public sealed class PopupCastleCard : SecondZonePopup
{
    const float BoxSeconds = 2;

    readonly CardSelecter[,] m_cards = new CardSelecter[CardConstant.ROWS, CardConstant.COLUMNS];
    /// <summary>
    /// Maps a resource to the widget its flying icons head for. Build fills it through Counter and
    /// Ticket, with three counters and three ticket buttons.
    /// </summary>
    readonly Dictionary<ResourceType, Widget> m_dictionaryResources = [];
    readonly Label m_currentAmountFlipText = Kit.Value(40).Named("pickaxes");
    readonly Label m_timeRecoveryText = Kit.Value(36).Named("recovery");
    readonly KitButton m_watchAdButton = Kit.Button("watch-ad", "CARD_WATCH_AD", ButtonLook.Premium).Size(290, 84);
    readonly KitButton m_buttonQuickFlipping = Kit.Button("quick-flip", "CARD_QUICK_FLIP", ButtonLook.Neutral).Size(290, 84);
    readonly Image m_lockInputQuickFlipping = Image.Solid(Color.Black.WithAlpha(0)).Named("quick-flip-lock").Blocking();
    readonly CardQuickFlipping m_panelQuickFlipping;
    readonly Figure m_boxFigure = new(Sprite.Get("figure_chest")) { Scale = new Vector2(0.55f), Y = -60 };
    /// <summary>
    /// Assigned in Build, so nothing may touch them before it has run.
    /// </summary>
    Widget m_timeRecovery = null!, m_box = null!;
    Routine? m_waitForHideBox;
    /// <summary>
    /// State of a press across frames: m_touched is the card the input reports as touched and
    /// m_aimed the card now under the pointer, null when it is off the cards. Both return to null
    /// once the press ends.
    /// </summary>
    CardSelecter? m_touched, m_aimed;
    Vector2 m_lastPointer;

    public PopupCastleCard() => m_panelQuickFlipping = new CardQuickFlipping();

    /// <summary>Where floating texts, effects and flying items go, above the cards.</summary>
    public Widget flyLayer { get; } = new Widget().Named("fly-layer").Fill().Set(layer => layer.InputEnabled = false);

    /// <summary>A quick flip is running: nothing on the board takes a click.</summary>
    public bool isLocked => m_lockInputQuickFlipping.Active;

    protected override Widget Build()
    {
        // Holds single cards despite its name, listed row by row, so that the grid's places agree
        // with the indices in m_cards that patterns use.
        var rows = new List<Widget>();
        for (int row = 0; row < CardConstant.ROWS; row++)
            for (int column = 0; column < CardConstant.COLUMNS; column++)
                rows.Add(m_cards[row, column] = new CardSelecter(this, row, column));
        var counters = new Row(24,
            Counter(ResourceType.MineCube), Counter(ResourceType.EXPShard), Counter(ResourceType.Gem)).AlignSelf(Anchor.Center);
        m_timeRecovery = Kit.Pill(new Row(10, Kit.Icon("clock_4x3_0", 40), m_timeRecoveryText)).Named("countdown").Hidden();
        m_box = new Widget().Named("box").Size(190, 150).With(m_boxFigure).Hidden();
        // The extra pickaxes and the quick flip stand beside the pickaxes that they concern, so the board keeps its height.
        var status = new Row(16,
            Kit.Pill(new Row(10, Kit.Icon("icon_card_pickaxe_ticket", 56), m_currentAmountFlipText)),
            m_timeRecovery, new Spacer(),
            new Column(8, m_watchAdButton.OnClick(WatchAdOnClick), m_buttonQuickFlipping.OnClick(QuickFlippingOnClick))
                .AlignSelf(Anchor.Center),
            m_box).Height(176);
        var tickets = new Row(30,
            Ticket(ResourceType.CardPickaxeTicket), Ticket(ResourceType.CardBombTicket), Ticket(ResourceType.CardDrillTicket))
            .AlignSelf(Anchor.Center);
        // On the popup rather than the board, so that its mask dims the whole screen.
        Add(m_panelQuickFlipping.Hidden());
        return Kit.DarkDialog("CARD_MINE_TITLE", Close,
            counters, status,
            Kit.Well(new Grid(columns: CardConstant.COLUMNS, gap: 14, rows)).Padding(16).AlignSelf(Anchor.Center),
            tickets,
            flyLayer, m_lockInputQuickFlipping.Fill().Hidden()).Width(1000);

        Widget Counter(ResourceType type) => m_dictionaryResources[type] = new ResourceDisplay(type, 260);

        Widget Ticket(ResourceType type) => m_dictionaryResources[type] = new ButtonCardTicket(type);
    }

    protected override void OnShown()
    {
        CastleController.UpdateTicketInUse(ResourceType.CardPickaxeTicket);
        WhileShown(GameController.updateResourceEvent, OnUpdateResource);
        WhileShown(CastleController.handleFlipCardEvent, OnHandleFlipCard);
        WhileShown(CastleController.updateItemWithBoxEvent, OnUpdateItemWithBox);
        WhileShown(CastleController.updateEffectResourceEvent, OnUpdateEffectCard);
        WhileShown(CastleController.quickFlippingCardEvent, OnQuickFlippingCard);
        WhileShown(CastleController.updateCardWatchAdTodayEvent, UpdateUI);
        WhileShown(CastleController.chooseCardEvent, OnChooseCard);
        WhileShown(CastleController.exitChooseCardEvent, OnExitChooseCard);
        WhileShown(m_boxFigure.Completed, OnAnimComplete);
        // Only the countdown is redrawn each second. Granting a finished pickaxe is the work of
        // CastleModel.AddCardTicketWithCharge, not of the board.
        Every(1, UpdateCountdown);
    }

    protected override void OnFirstFrame()
    {
        InitCard();
        UpdateUI();
        // Both conditions decide only whether the button is seen; membership is checked later, on
        // the click. UpdateUI leaves this alone, so a change while the board is open does not show
        // at once.
        m_buttonQuickFlipping.Active = CharacterModel.HasUpgradedCharacter()
            && ResearchModel.GetNodeLevel(ResearchModel.config.GetRootNode().name) != -1;
    }

    /// <summary>
    /// A finger that presses one card and slides to another aims at that one, and spends the ticket there when lifted. A
    /// press and release on one card is its own click.
    /// </summary>
    protected override void OnUpdate()
    {
        var input = Input.Current;
        if (input.IsPointerDown && input.Touched is CardSelecter touched)
        {
            m_touched = touched;
            m_lastPointer = input.Pointer;
            var aimed = CardAt(m_lastPointer);
            // An unmoved aim changes nothing, so the highlight is rebuilt only when the pointer
            // crosses to another card or leaves the cards.
            if (aimed == m_aimed) return;
            m_aimed = aimed;
            // The old highlight must go first, since OnChooseCard only switches frames on and
            // would leave the previous pattern lit beside the new one.
            CastleController.ExitChooseCard();
            aimed?.EventEnterCard();
            return;
        }
        if (m_touched is null) return;
        // Uses the point stored in the last frame with the pointer down. The touched card itself
        // is passed over because its own click already spends the ticket, and calling it here
        // would spend a second one.
        var released = CardAt(m_lastPointer);
        if (released is not null && released != m_touched) released.EnterOnClick();
        if (m_aimed is not null) CastleController.ExitChooseCard();
        (m_touched, m_aimed) = (null, null);
    }

    /// <summary>
    /// The hit may be a child of a card, such as its reward picture, so the search climbs the
    /// parents until it meets a card. Returns null when there is none.
    /// </summary>
    static CardSelecter? CardAt(Vector2 point)
    {
        for (Node? node = Input.HitAt(point); node is not null; node = node.Parent)
            if (node is CardSelecter card) return card;
        return null;
    }

    protected override void OnOpenComplete()
    {
        // The tutorials that lead back out point at the X, not at the whole board.
        var close = panel.FindByName("close")!;
        CastleBridge.UpdateReferenceTutorial(14, [close]);
        CastleBridge.UpdateReferenceTutorial(17, [close]);
    }

    void InitCard()
    {
        CastleBridge.UpdateReferenceTutorial(13, [m_cards[0, 0]]);
        // Each card grows from nothing and becomes ready only when that ends; until then it
        // ignores clicks and flips.
        foreach (var card in m_cards) card.InitCard();
    }

    public override void Close()
    {
        // Stopping the routines during a quick flip could cut it between turning a row and paying
        // for it, and would leave the lock active.
        if (isLocked) return;
        StopRoutines();
        base.Close();
    }

    /// <summary>The pickaxes, their recharge and the advertisement.</summary>
    void UpdateUI()
    {
        // Must precede the countdown, which reads the start time set here. When a full stock loses
        // its first pickaxe, the recharge starts now and the countdown shows the whole charge
        // time.
        CastleModel.UpdateRecharge();
        UpdateCountdown();
        m_watchAdButton.Active = CastleModel.canWatchAd;
        m_currentAmountFlipText.Text = GameUtils.CountOfLimit(
            (int)CastleModel.GetCardTicket(ResourceType.CardPickaxeTicket), (int)CastleModel.GetPickaxeLimit());
    }

    void UpdateCountdown()
    {
        var seconds = CastleModel.SecondsToNextPickaxe();
        m_timeRecovery.Active = seconds is not null;
        if (seconds is { } left) m_timeRecoveryText.Text = TimeSpan.FromSeconds(left).ToString(@"mm\:ss");
    }

    void OnUpdateResource(ResourceType type, double _)
    {
        if (type is ResourceType.CardPickaxeTicket or ResourceType.CardBombTicket or ResourceType.CardDrillTicket) UpdateUI();
    }

    void OnHandleFlipCard(int row, int column, Vector2 position)
    {
        var ticket = CastleModel.ticketInUse;
        CastleController.ReportTicketUsed(ticket);
        switch (ticket)
        {
            case ResourceType.CardDrillTicket:
                SoundManager.PlaySound("card_flip_drill");
                Particles.Spawn("card_drill", flyLayer, position);
                break;
            case ResourceType.CardBombTicket:
                SoundManager.PlaySound("card_flip_bomb");
                Particles.Spawn("card_bomb", flyLayer, position);
                break;
            default:
                SoundManager.PlaySound("card_flip");
                break;
        }
        // The tapped card is only the centre of the question: GetPattern names the cells for this
        // ticket, the same call that OnChooseCard uses for the preview, so what was lit is what
        // turns.
        var pattern = CastleController.GetPattern(ticket, row, column);
        foreach (var (r, c) in pattern) m_cards[r, c].FlipCard();
        CastleController.ReportFlips(pattern.Count);
    }

    void OnChooseCard(int row, int column)
    {
        foreach (var (r, c) in CastleController.GetPattern(CastleModel.ticketInUse, row, column))
            m_cards[r, c].SetEffectChoose(true);
    }

    void OnExitChooseCard()
    {
        foreach (var card in m_cards) card.SetEffectChoose(false);
    }

    void OnUpdateEffectCard(Vector2 start, ResourceType type, double amount)
    {
        // A resource with no widget on this board has nowhere to fly to and is left without an
        // effect.
        if (m_dictionaryResources.TryGetValue(type, out var target))
            GameController.UpdateResourceUI(type, start, target.WorldPosition, amount, null, CurrencyEffectPosition.Zone2);
    }

    /// <summary>A weapon found in a chest flies into the box, which opens for a moment.</summary>
    void OnUpdateItemWithBox(Vector2 start, Sprite item)
    {
        // Each find restarts the two seconds: a second one after 1.5 seconds keeps the box until
        // 3.5. The opening clip plays only if the box was hidden, so close finds do not restart
        // it.
        m_waitForHideBox?.Stop();
        m_waitForHideBox = After(Wait.Seconds(BoxSeconds), () => m_box.Active = false);
        if (!m_box.Active)
        {
            m_box.Active = true;
            m_boxFigure.Play("open");
        }
        var icon = new Image(item).Named("found-item").Size(110);
        flyLayer.Add(icon);
        icon.WorldPosition = start;
        // Picks a random point up to 125 units away, so finds from one card spread before heading
        // for the box. The two moves take 0.25 + 0.75 = 1 second, within the two for which the box
        // stays.
        var angle = Rng.Range(0f, MathF.Tau);
        var scatter = start + new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * Rng.Range(0f, 125f);
        icon.TweenWorldPosition(scatter, 0.25f).OnComplete(() =>
            icon.TweenWorldPosition(m_box.WorldPosition + new Vector2(0, 25), 0.75f).Eased(Ease.OutSine).OnComplete(() =>
            {
                SoundManager.PlaySound("card_item_collected");
                icon.Destroy();
            }));
    }

    /// <summary>
    /// Chains the clips: a finished "idle" leads to "open", and a finished "open" to "open_loop",
    /// which repeats.
    /// </summary>
    void OnAnimComplete(string clip)
    {
        if (clip == "idle") m_boxFigure.Play("open");
        else if (clip == "open") m_boxFigure.Play("open_loop", loop: true);
    }

    void WatchAdOnClick()
    {
        SoundManager.PlayClick();
        // Nothing is counted or granted until the callback runs. The count it raises is what
        // canWatchAd compares with the daily maximum.
        AdsManager.api.ShowVideoReward(CardConstant.AD_PLACEMENT, () =>
        {
            CastleController.UpdateCardWatchAdToday();
            GameController.UpdateResource(ResourceType.CardPickaxeTicket, CardConstant.CARD_WITH_AD, true);
        });
    }

    void QuickFlippingOnClick()
    {
        if (!VipSweepModel.hasBoughtVipSweep)
        {
            SoundManager.PlaySound(GameConstant.AUDIO_CLICK_DISABLE);
            GameController.SuggestIAP("product-vip-sweep");
            return;
        }
        SoundManager.PlayClick();
        m_panelQuickFlipping.Open();
    }

    /// <summary>
    /// Turns one card after another, sixteen a pass, each pickaxe paid as its card turns. A card still turning is waited
    /// for, so that every pickaxe spent turns a card.
    /// </summary>
    // Always pickaxes, whichever ticket stays chosen for the next tap.
    void OnQuickFlippingCard(int amount) => Run(IQuickFlip(amount));

    /// <summary>
    /// Started by OnQuickFlippingCard with the amount from the panel; the lock stays active from
    /// the first step to the last.
    /// </summary>
    IEnumerable<Wait> IQuickFlip(int amount)
    {
        // A finished run leaves the colour dark, so it is made clear again before the lock
        // appears; it blocks input without dimming the cards.
        m_lockInputQuickFlipping.Color = Color.Black.WithAlpha(0);
        m_lockInputQuickFlipping.Active = true;
        yield return Wait.Seconds(0.5f);
        // 0.0625 is one sixteenth, a pass over the 4 × 4 board. For 20 pickaxes, 1.25 rounds up to
        // 2 passes: the first turns 16 cards and the second stops after 4, as every loop also
        // checks count.
        int count = 0, passes = (int)MathF.Ceiling(amount * 0.0625f);
        for (int pass = 0; pass < passes && count < amount; pass++)
        {
            SoundManager.PlaySound("card_flip");
            for (int row = 0; row < CardConstant.ROWS && count < amount; row++)
            {
                int turned = 0;
                for (int column = 0; column < CardConstant.COLUMNS && count < amount; column++)
                {
                    var card = m_cards[row, column];
                    // FlipCard silently ignores a card that is not ready, which would count a
                    // pickaxe for nothing.
                    yield return Wait.Until(() => card.isReady);
                    card.FlipCard();
                    count++;
                    turned++;
                }
                // Payment is by row, after its cards have started. With 18 pickaxes the last row
                // turns and pays 2; turned is never 0, because a row starts only while some
                // remain.
                GameController.UpdateResource(ResourceType.CardPickaxeTicket, -turned, true);
            }
            if (count < amount) yield return Wait.Seconds(1);
        }
        // Reported once for the whole run, with the cards turned in total, while the board is
        // still locked.
        CastleController.ReportQuickFlip(count);
        yield return Wait.Seconds(0.5f);
        m_lockInputQuickFlipping.Color = Color.Black.WithAlpha(0.64705884f);
        m_lockInputQuickFlipping.Active = false;
    }
}
