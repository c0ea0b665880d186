/*
 * Offers one purchase under a picture of the season's main fighter lying defeated. Build creates a
 * hidden card for each pack and one for the bonus ticket; OnCreated sets up the picture and
 * reveals a single offer, which it records in m_objects. Each showing runs IAppear, which animates
 * that offer and then allows closing through m_canClose. Closing runs IDisappear, which shrinks
 * the offer before it asks ModeEventController to close the popup.
 */
namespace Talvenor;

/// <summary>
/// The offer after repeated defeats: the fallen fighter, and the first pack of the season not sold out, or the bonus ticket
/// once every pack is. It closes only once it has shown itself.
/// </summary>
public sealed class EventLOPopupSuggestLose : SecondZonePopup
{
    readonly EventLOOfferSeller m_seller = new(showReward: true, sellsBonusTicket: true);
    /// <summary>
    /// Holds the offer that SetUpOffer revealed. Both animations run over this list, so the cards
    /// left hidden take no part in them.
    /// </summary>
    readonly List<Widget> m_objects = [];
    readonly Widget m_picture = new Widget("picture").Height(360);
    readonly Image m_avatarCompanion = Kit.Icon(null, 220).Named("companion").Hidden();
    readonly Label m_textPriceBonusTicket = Kit.Value(36).Named("price");
    Widget m_productDiamond = null!;
    IAPProductEventUI[] m_packs = [];
    Figure? m_hero;
    /// <summary>
    /// True from the end of IAppear until a close is accepted, so a tap during either animation
    /// does nothing.
    /// </summary>
    bool m_canClose;

    public EventLOPopupSuggestLose() => Name = "season-suggest-lose";

    public ModeEventConfig? eventConfig => ModeEventModel.currentConfig;

    protected override Widget Build()
    {
        // The cards start hidden because SetUpOffer decides later which one is on sale.
        m_packs = [.. EventLOOffers.Packs.Select(_ => new IAPProductEventUI(m_seller).Hidden())];
        m_productDiamond = Kit.Card(new Row(20, Kit.Icon(EventLOOffers.SeasonIcon(EventResourceType.BonusTicket), 96),
                Kit.PaperText(EventLOOffers.BonusTicketDescriptionKey, 28).Left().Wrapped().Grow(),
                new KitButton(ButtonLook.Premium).Named("bonus-buy").Size(250, 100).OnClick(BuyBonusTicketOnClick).With(m_textPriceBonusTicket)))
            .Named("bonus-ticket").Hidden();
        return Kit.DarkDialog("LIVE_OPS_OFFER_LOSE_TITLE", CloseOnClick,
            new Image("season_defeat_backdrop").Named("backdrop").Height(380).With(m_picture.With(m_avatarCompanion)),
            Kit.Text("LIVE_OPS_OFFER_LOSE_TEXT", 32).Wrapped(),
            new Column(16, [.. m_packs, m_productDiamond])).Width(1000);
    }

    protected override void OnCreated()
    {
        SetUpPicture();
        SetUpOffer();
    }

    // At each showing: a routine ends when the popup is hidden, and one cut short would leave it unable to close.
    protected override void OnShown()
    {
        base.OnShown();
        m_canClose = false;
        Run(IAppear());
    }

    void SetUpPicture()
    {
        if (eventConfig is not { } config) return;
        if (config.mainCharacterType == EventCharacterType.Companion)
        {
            // Fallen as the hero falls in a hero's season: a companion standing and smiling read as no defeat at all.
            if (ModeEventModel.FindCompanion(config.mainAttackerID) is { } companion)
                m_picture.Add(new Figure(companion.skin) { Position = new(0, -150), Scale = new(2.4f) }).Named("companion-figure").Play("dead");
            else
            {
                // When FindCompanion gives nothing, the flat icon from CompanionModel takes the
                // place of the animated figure.
                m_avatarCompanion.Sprite = CompanionModel.GetCompanion(config.mainAttackerID)?.GetIcon();
                m_avatarCompanion.Active = true;
            }
            return;
        }
        // An unknown hero leaves the picture empty; OnCreated still goes on to set up the offer.
        if (CharacterModel.characterConfig.GetCharacter(config.mainAttackerID) is not { } hero) return;
        m_hero = m_picture.Add(new Figure(hero.skin, hero.weaponSkin) { Position = new(0, -150), Scale = new(1.2f) });
        m_hero.Named("hero").Play("dead");
    }

    void SetUpOffer()
    {
        foreach (var (card, pack) in m_packs.Zip(EventLOOffers.Packs))
        {
            card.Init(pack);
            // Init must come first, as it sets IsMaxBought. The first card below its limit is
            // shown and ends the search: with 3, 1 and 0 bought and a limit of 3, the second pack
            // is offered.
            if (card.IsMaxBought) continue;
            card.Active = true;
            m_objects.Add(card);
            return;
        }
        // Reached when no pack is left to sell, which includes an empty list of packs.
        m_textPriceBonusTicket.Text = IAPManager.GetProduct(EventLOOffers.PRODUCT_BONUS_TICKET)?.priceText ?? "0";
        m_productDiamond.Active = true;
        m_objects.Add(m_productDiamond);
    }

    IEnumerable<Wait> IAppear()
    {
        yield return Wait.For(WidgetTweens.PopInInTurn(m_objects, 0.25f, 0.1f));
        yield return Wait.Seconds(0.2f);
        m_canClose = true;
    }

    IEnumerable<Wait> IDisappear()
    {
        // Ends a pop-in that may still be running and restores full size, so that the shrinking
        // starts from 1.
        foreach (var item in m_objects)
        {
            item.KillTweens();
            item.Scale = Vector2.One;
        }
        foreach (var item in m_objects.Where(item => item.Active)) item.TweenScale(0, 0.25f).Eased(Ease.InBack);
        // The wait is 0.05 seconds shorter than the shrinking, so the tweens still running are
        // killed before the popup closes.
        yield return Wait.Seconds(0.2f);
        foreach (var item in m_objects) item.KillTweens();
        ModeEventController.CloseSecondZonePopup(EventLOSecondZonePopupType.SuggestLose, false);
    }

    void BuyBonusTicketOnClick()
    {
        SoundManager.PlayClick();
        IAPManager.BuyProduct(EventLOOffers.PRODUCT_BONUS_TICKET, m_seller, Strings.Get("LIVE_OPS_OFFER_BONUS_TICKET"));
    }

    /// <summary>
    /// Sends outside calls through the same guard and animation as the dialog's own button.
    /// </summary>
    public override void Close() => CloseOnClick();

    void CloseOnClick()
    {
        if (!m_canClose) return;
        // Cleared before the routine starts, so a second tap cannot run IDisappear twice; the next
        // OnShown starts the cycle again.
        m_canClose = false;
        SoundManager.PlayClick();
        Run(IDisappear());
    }
}
