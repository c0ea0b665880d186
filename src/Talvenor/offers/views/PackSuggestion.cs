namespace Talvenor;

/// <summary>
/// A pack offer over every popup: it opens on its trigger, its parts grow in one after another, and it sells the shop's
/// own packs. The store answers the seller that asked, so a purchase is granted once, also when the offer closed first.
/// </summary>
public class PackSuggestion : InnerPanel, IProductSeller
{
    const float PartSeconds = 0.3f, PartInterval = 0.1f, SettleSeconds = 0.2f, TooltipRoom = 88;

    readonly Label m_text = Kit.PaperValue(34).Named("message").Wrapped();
    readonly Label m_adCardText = Kit.Value(34).Named("bonus");
    readonly KitButton m_buttonAd = Kit.Button("watch", "OFFER_GET", ButtonLook.Premium).Size(280, 110);
    readonly List<Widget> m_objects = [];
    Routine? m_sequence;
    Widget m_adBox = null!;
    int m_adWatchedToday;

    protected PackSuggestion(string name)
    {
        data = OfferModel.config.Get(name);
        this.Named(name);
        cards = [.. data.products.Select(id => new PackCard(OfferModel.Pack(id), this))];
        if (data.key is not null) WhileAlive(GameController.suggestIAPEvent, OnSuggestIAP);
        if (data.modes.Count > 0) WhileAlive(ModeController.notEnoughKeyEvent, OnNotEnoughKey);
    }

    public OfferData data { get; }
    public List<PackCard> cards { get; }

    /// <summary>False until every part has grown in; only the close button and the back key wait for it.</summary>
    public bool canClose { get; private set; }

    protected override bool closesOnMask => false;
    protected override float closeSeconds => PartSeconds;

    protected override Widget Build()
    {
        m_objects.Add(Kit.Inset(m_text).Named("message-box"));
        m_objects.AddRange(cards);
        if (data.ad is { } ad)
        {
            m_adBox = Kit.Inset(new Row(24,
                new ItemRewardResource(120).SetUI(ad.resource, ad.bonus).Named("ad-item"),
                Kit.PaperText("OFFER_AD_HINT").Wrapped().Grow(),
                m_buttonAd.OnClick(WatchAdOnClick))).Named("ad-box");
            m_objects.Add(m_adBox);
        }
        if (data.link != OfferLink.None)
            // Its room above holds a cell's tooltip, which would otherwise open over the message or the button.
            m_objects.Add(Kit.Button("link", "OFFER_LINK", ButtonLook.Neutral).Size(420, 110).Margin(top: TooltipRoom)
                .OnClick(LinkModeOnClick).AlignSelf(Anchor.Center));
        foreach (var part in Extra()) m_objects.Add(part);
        return Kit.Dialog("OFFER_TITLE", CloseOnClick, m_objects).Width(1000);
    }

    /// <summary>A member's own parts, after the common ones.</summary>
    protected virtual IEnumerable<Widget> Extra() => [];

    /// <summary>Which cards show; by default those that the shop would show.</summary>
    protected virtual void UpdateUI() { }

    void OnSuggestIAP(object? payload)
    {
        if (payload is not string key || key != data.key) return;
        if (data.unlock is { isMet: false }) return;
        Raise(Strings.Raw(data.message));
    }

    void OnNotEnoughKey(PlayMode playMode)
    {
        if (!data.modes.Contains(playMode)) return;
        OnKeyPack(playMode);
        string mode = ModeModel.config.GetModeConfig(playMode)?.nameLocaleKey is { } nameKey ? Strings.Raw(nameKey) : playMode.ToString();
        Raise(Strings.Raw(data.message).Replace("/0/", mode));
    }

    protected virtual void OnKeyPack(PlayMode playMode) { }

    void Raise(string message)
    {
        m_text.Text = message;
        Open();
        foreach (var card in cards) card.Bind();
        PrepareAdBox();
        UpdateUI();
        Show();
    }

    void PrepareAdBox()
    {
        if (data.ad is not { } ad) return;
        m_adWatchedToday = OfferModel.GetAdWatched(data.name);
        m_adBox.Active = m_adWatchedToday < ad.max;
        m_adCardText.Text = GameUtils.AmountText(ad.bonus);
        m_buttonAd.Caption.Text = $"{Kit.adIcon} {Strings.Get("OFFER_GET")}".TrimStart();
    }

    /// <summary>Starts the opening sequence again, so that a changed layout grows in anew.</summary>
    protected void Show() => StartSequence(true);

    void StartSequence(bool scaleUp)
    {
        m_sequence?.Stop();
        m_sequence = Run(IScaleObjects(scaleUp));
    }

    IEnumerable<Wait> IScaleObjects(bool scaleUp)
    {
        canClose = false;
        foreach (var part in m_objects)
        {
            part.KillTweens();
            part.Scale = scaleUp ? Vector2.Zero : Vector2.One;
        }
        foreach (var part in m_objects.Where(part => part.Active))
        {
            part.TweenScale(scaleUp ? 1 : 0, PartSeconds).Eased(scaleUp ? Ease.OutBack : Ease.InBack);
            if (scaleUp) yield return Wait.Seconds(PartInterval);
        }
        yield return Wait.Seconds(SettleSeconds);
        if (scaleUp) canClose = true;
    }

    public override void Close() => CloseOnClick();

    protected void CloseOnClick()
    {
        if (!canClose) return;
        SoundManager.PlayClick();
        Hide();
    }

    protected void Hide()
    {
        canClose = false;
        m_sequence?.Stop();
        Dismiss();
    }

    void WatchAdOnClick()
    {
        if (data.ad is not { } ad) return;
        SoundManager.PlayClick();
        AdsManager.api.ShowVideoReward(ad.placement, () =>
        {
            GameController.UpdateResource(ad.resource, ad.bonus, true);
            GameController.UpdateResourceUI(ad.resource, m_adBox.WorldPosition, null, ad.bonus);
            Hide();
            OfferModel.SetAdWatched(data.name, ++m_adWatchedToday);
            m_adBox.Active = m_adWatchedToday < ad.max;
        });
    }

    void LinkModeOnClick()
    {
        SoundManager.PlayClick();
        switch (data.link)
        {
            case OfferLink.ModeSelection: GameController.FakePopupClick(PopupType.ModeSelection); break;
            case OfferLink.CardMine: GameController.OpenSecondZonePopup(SecondZonePopupType.CastleCard); break;
            case OfferLink.CardMineFromResearch:
                GameController.CloseSecondZonePopup(SecondZonePopupType.Research, true);
                GameController.OpenSecondZonePopup(SecondZonePopupType.CastleCard);
                break;
        }
        Hide();
    }

    /// <summary>Grants the packs it sells; the offer stays open, its shortage line answered by the purchase.</summary>
    public virtual void OnPurchaseResult(string productId, bool success)
    {
        if (!success || cards.Find(card => card.data.product == productId) is not { } card) return;
        PackGrant.Grant(card, card.WorldPosition);
        m_text.Text = Strings.Get("OFFER_BOUGHT");
    }
}
