namespace Talvenor;

/// <summary>
/// Alchemy: the elixir against its capacity and the day's claim above four pages, the shop, hero crafting, brewing and
/// the fragment exchange, and the two bonus packs on offer.
/// </summary>
public sealed class PopupAlchemy : SecondZonePopup, IProductSeller
{
    readonly TabBar m_tabs = new TabBar(
        new AlchemyTab("shop", "ALCHEMY_TAB_SHOP"), new AlchemyTab("craft", "ALCHEMY_TAB_CRAFT"),
        new AlchemyTab("brew", "ALCHEMY_TAB_BREW"), new AlchemyTab("exchange", "ALCHEMY_TAB_EXCHANGE")).Named("tabs");
    readonly Widget[] m_tabContents;
    readonly Label m_elixirText = Kit.PaperValue(40).Named("elixir");
    readonly Label m_availableElixirText = Kit.PaperValue(32, Palette.PaperCaption).Named("available");
    // Narrow enough to leave the day's elixir its full size beside them.
    readonly KitButton m_buttonClaimElexir = Kit.Button("claim", "ALCHEMY_CLAIM").Size(230, 110);
    readonly Label m_claimedText = Kit.PaperText("ALCHEMY_CLAIMED", 28, Palette.PaperCaption).Named("claimed").Wrapped();
    readonly KitButton m_firstPackOpener = Kit.Button("first-pack", "ALCHEMY_PACK_OPEN", ButtonLook.Premium).Size(190, 110);
    readonly KitButton m_secondPackOpener = Kit.Button("second-pack", "ALCHEMY_PACK_OPEN", ButtonLook.Premium).Size(190, 110);
    readonly AlchemyPackOffer m_firstPack, m_secondPack;
    readonly AlchemyReceipt m_receipt = new();
    readonly AlchemyClaimWarning m_warningElixir = new();
    readonly PanelTooltip m_panelTooltip = new("ALCHEMY_TOOLTIP_TITLE", new TipList(
        ("icon_elixir", "ALCHEMY_TOOLTIP_1"), ("alchemy_tab_shop", "ALCHEMY_TOOLTIP_2"), ("alchemy_tab_craft", "ALCHEMY_TOOLTIP_3"),
        ("alchemy_tab_brew", "ALCHEMY_TOOLTIP_4")), GameConstant.AUDIO_UI_CLOSE, popsIn: false);
    double m_availableElixir;

    /// <summary>The brewing page's height, the tallest; the others stand in the middle of it.</summary>
    public const float PageHeight = 1000;

    public PopupAlchemy()
    {
        m_firstPack = new AlchemyPackOffer(this, 1, AlchemyConstant.PRODUCT_FIRST_PACK);
        m_secondPack = new AlchemyPackOffer(this, 2, AlchemyConstant.PRODUCT_SECOND_PACK);
        shop = new AlchemyShopManager(this);
        m_tabContents = [shop, new AlchemyCharacterManager(), new AlchemyFragmentManager(), new AlchemyExchangeManager()];
    }

    public AlchemyShopManager shop { get; }

    /// <summary>Shows what a page has just given.</summary>
    public void ShowReceipt(ResourceType type, double amount) => m_receipt.Show("ALCHEMY_EXCHANGED", type, amount);

    protected override string closeSound => GameConstant.AUDIO_UI_CLOSE;

    protected override Widget Build()
    {
        // Panels over alchemy stand on the popup, not on the dialog or a page, so that their masks dim the whole screen.
        foreach (var inner in m_tabContents.SelectMany(page => page.Children.OfType<InnerPanel>()).ToList()) Add(inner);
        Add(m_firstPack);
        Add(m_secondPack);
        Add(m_receipt);
        Add(m_warningElixir);
        Add(m_panelTooltip);
        // Its small cards (a fragment's choice, the help, a warning) stand over the tab they were opened from, in sight.
        var dialog = Kit.DarkDialog("ALCHEMY_TITLE", Close,
            Kit.Card(new Row(20,
                Kit.Icon("icon_elixir", 76), new Column(4, m_elixirText.Left(), m_availableElixirText.Left()).Grow().AlignSelf(Anchor.Left),
                // The packs and the claim keep their places when the claim goes, so that Bonus never slides under the pointer.
                Kit.Place(190, 110, m_firstPackOpener.OnClick(ShowFirstPack), m_secondPackOpener.OnClick(ShowSecondPack)),
                Kit.Place(230, 110, m_buttonClaimElexir.OnClick(ClaimElexirOnClick), m_claimedText),
                Kit.InfoButton("tooltip").OnClick(TooltipOnClick))).Named("header"),
            m_tabs.Width(940).AlignSelf(Anchor.Center),
            new Widget().Named("pages").Size(940, PageHeight).With(m_tabContents.Select(page => page.Fill().Hidden()))).Width(1000);
        dialog.ShowsUnderShade = true;
        return dialog;
    }

    protected override void OnShown()
    {
        UpdateElexir();
        m_tabs.Index = AlchemyModel.targetTab >= 0 ? AlchemyModel.targetTab : 0;
        AlchemyModel.targetTab = -1;
        ShowTab(m_tabs.Index);
        // Only the player's choice clicks: the tab that the popup opens on was chosen above.
        WhileShown(m_tabs.Chosen, TabOnClick);
        UpdateButtonIAP();
        TrackingManager.Impression("ALCHEMY");
        WhileShown(GameController.updateResourceEvent, (ResourceType _, double _) => UpdateElexir());
        WhileShown(AlchemyController.claimDailyElixirEvent, OnClaimDailyElixir);
        WhileShown(AlchemyController.activeIAPBonusEvent, () =>
        {
            UpdateButtonIAP();
            UpdateElexir();
        });
        WhileShown(AlchemyController.renewAlchemyEvent, UpdateElexir);
    }

    /// <summary>A pack bought here is recorded once and raises alchemy for good; the second is offered after the first.</summary>
    public void OnPurchaseResult(string productId, bool success)
    {
        if (!success) return;
        UpdateButtonIAP();
        if (productId == AlchemyConstant.PRODUCT_FIRST_PACK)
        {
            IAPManager.UpdateOnceProductBought(productId);
            AlchemyController.UnlockFirstPackBonus();
            HideIAPPack();
            m_secondPackOpener.Scale = Vector2.Zero;
            m_secondPackOpener.TweenScale(1, 0.7f).Eased(Ease.OutBack);
        }
        else if (productId == AlchemyConstant.PRODUCT_SECOND_PACK)
        {
            IAPManager.UpdateOnceProductBought(productId);
            AlchemyController.UnlockSecondPackBonus();
            HideIAPPack();
        }
    }

    void HideIAPPack()
    {
        m_firstPack.Dismiss();
        m_secondPack.Dismiss();
    }

    void TabOnClick(int index)
    {
        SoundManager.PlayClick();
        ShowTab(index);
    }

    void ShowTab(int index)
    {
        for (int i = 0; i < m_tabContents.Length; i++) m_tabContents[i].Active = i == index;
        if (index == 0) TrackingManager.Impression("SUMMON_TAB");
    }

    void UpdateElexir()
    {
        var production = AlchemyModel.elexirProduction;
        m_elixirText.Text = $"{MainModel.GetResource(ResourceType.Elixir):0}/{production.GetElixirCapacity()}";
        bool claimable = !AlchemyModel.elexirClaimed;
        m_buttonClaimElexir.Active = m_availableElixirText.Active = claimable;
        m_claimedText.Active = !claimable;
        m_buttonClaimElexir.Dot.Active = claimable;
        m_tabs.Tabs[0].Dot.Active = claimable;
        if (!claimable) return;
        m_availableElixir = production.GetElexirProductionAmount();
        m_availableElixirText.Text = Strings.Get("ALCHEMY_AVAILABLE", ("amount", m_availableElixir));
    }

    void UpdateButtonIAP()
    {
        bool first = IAPManager.GetOnceProductBought(AlchemyConstant.PRODUCT_FIRST_PACK) > 0;
        bool second = IAPManager.GetOnceProductBought(AlchemyConstant.PRODUCT_SECOND_PACK) > 0;
        m_firstPackOpener.Active = !first;
        m_secondPackOpener.Active = first && !second;
    }

    /// <summary>The day's elixir; past the capacity, the player is warned that the rest is lost.</summary>
    void ClaimElexirOnClick()
    {
        if (AlchemyModel.elexirClaimed) return;
        SoundManager.PlayClick();
        double offered = m_availableElixir;
        if (AlchemyModel.ClaimableElixir(offered, confirmed: false) == offered)
        {
            AlchemyController.ClaimDailyElixir(offered);
            return;
        }
        m_warningElixir.Ask(offered);
    }

    void OnClaimDailyElixir(double value)
    {
        SoundManager.PlaySound("alchemy_elixir_claim");
        m_receipt.Show("ALCHEMY_ELIXIR_CLAIMED", ResourceType.Elixir, value);
    }

    void TooltipOnClick()
    {
        SoundManager.PlayClick();
        m_panelTooltip.Open();
    }

    public void ShowFirstPack()
    {
        SoundManager.PlayClick();
        m_firstPack.Open();
    }

    public void ShowSecondPack()
    {
        SoundManager.PlayClick();
        m_secondPack.Open();
    }
}

/// <summary>A tab of the alchemy popup: its page's icon before the caption, grown on the chosen tab.</summary>
public sealed class AlchemyTab : Tab
{
    readonly Image m_icon;

    public AlchemyTab(string name, string captionKey) : base(name, captionKey)
    {
        Caption.FontSize = 30;
        m_icon = this.Padding(64, 6, 10, 6).Add(Kit.Icon($"alchemy_tab_{name}", 56).Named("icon").At(Anchor.Left, x: 8));
        m_icon.Scale = new(0.8f);
    }

    protected override void OnSwitched()
    {
        base.OnSwitched();
        m_icon.KillTweens();
        m_icon.TweenScale(IsOn ? 1.15f : 0.8f, IsOn ? 0.3f : 0.25f);
    }
}

/// <summary>
/// Warns that the day's elixir is more than the cellar holds. Confirmed, it claims what fits; closed, nothing. It is part
/// of alchemy, so the back key leaves alchemy as it does from the pages.
/// </summary>
public sealed class AlchemyClaimWarning : InnerPanel
{
    double m_offered;
    readonly Label m_text = Kit.PaperText("ALCHEMY_WARNING_TEXT", 38).Named("text");

    protected override float seconds => 0.5f;
    protected override float closeSeconds => 0.3f;
    protected override bool closesOnMask => false;
    protected override string closeSound => GameConstant.AUDIO_UI_CLOSE;

    protected override Widget Build() => Kit.Dialog("ALCHEMY_WARNING_TITLE", Close,
        Kit.Inset(m_text.Wrapped()).Padding(32).MinSize(height: 200),
        Kit.Choices(Kit.Button("confirm", "ALCHEMY_CLAIM").OnClick(ConfirmClaimElexirOnClick))).Width(860);

    public void Ask(double offered)
    {
        m_offered = offered;
        // A full cellar takes nothing, so the claim would only throw the day's elixir away: say that, not "what fits".
        bool nothingFits = AlchemyModel.ClaimableElixir(offered, confirmed: true) <= 0;
        m_text.Key = nothingFits ? "ALCHEMY_WARNING_TEXT_FULL" : "ALCHEMY_WARNING_TEXT";
        Open();
    }

    protected override void OnAndroidBack() => FindAbove<PopupAlchemy>()?.Close();

    void ConfirmClaimElexirOnClick()
    {
        if (IsClosing) return;
        SoundManager.PlayClick();
        Active = false;
        if (!AlchemyModel.elexirClaimed)
            AlchemyController.ClaimDailyElixir(AlchemyModel.ClaimableElixir(m_offered, confirmed: true));
    }
}

/// <summary>
/// What alchemy has just given, the day's elixir or an exchange's fragments: it grows in, and a click closes it once it
/// has grown.
/// </summary>
public sealed class AlchemyReceipt : InnerPanel
{
    readonly Ribbon m_ribbon = new Ribbon(null, "ribbon_gold").Named("ribbon");
    readonly Image m_resultIcon = Kit.Icon(null, 180).Named("icon");
    readonly Label m_receivedText = Kit.Value(60, Palette.Gold).Named("received");

    protected override float seconds => 0.3f;
    protected override float openFrom => 0.5f;
    protected override string closeSound => GameConstant.AUDIO_UI_CLOSE;

    protected override Widget Build() => new Column(40,
        new Image("banner_band").Padding(40, 120, 40, 70).With(new Column(20,
            m_resultIcon.AlignSelf(Anchor.Center), m_receivedText.AlignSelf(Anchor.Center))
            .AlignSelf(Anchor.Center), m_ribbon.Pin(Anchor.Top)),
        Kit.ContinueHint()).Width(Screen.Width).At(Anchor.Center);

    public void Show(string titleKey, ResourceType type, double amount)
    {
        m_ribbon.Title.Text = Strings.Get(titleKey);
        m_resultIcon.Sprite = ConfigLoader.resourceConfig.GetIconResource(type);
        m_receivedText.Text = GameUtils.AmountText(amount);
        Open();
    }

    public override void Close()
    {
        if (!isMoving) base.Close();
    }
}

/// <summary>One of the two bonus packs: what it raises for good, and its price. The popup grants it.</summary>
public sealed class AlchemyPackOffer : InnerPanel
{
    readonly int m_pack;
    readonly IAPProductUI m_button;

    public AlchemyPackOffer(IProductSeller seller, int pack, string productId)
    {
        m_pack = pack;
        m_button = new IAPProductUI(seller, "buy") { periodicType = PeriodicType.Once, maxProductPerDuration = 1 };
        m_button.Init(productId, pack == 1 ? "CONST_ALCHEMY_PACKAGE" : "CONST_ALCHEMY_KING");
        m_button.title = Strings.Get($"ALCHEMY_PACK_{pack}_TITLE");
    }

    // The offer takes no click beside it until it has grown, so a quick second click cannot close it at once.
    protected override float seconds => 0.3f;

    // Until the offer has grown, the back key leaves alchemy itself.
    protected override void OnAndroidBack()
    {
        if (isMoving && !IsClosing) FindAbove<PopupAlchemy>()?.Close();
        else Close();
    }

    protected override Widget Build() => Kit.Dialog($"ALCHEMY_PACK_{m_pack}_TITLE", Close,
        new Image($"alchemy_pack_{m_pack}").Size(300).AlignSelf(Anchor.Center),
        Kit.PaperText($"ALCHEMY_PACK_{m_pack}_TEXT", 32).Wrapped(),
        // Wide enough that the longest title's ribbon ends before the X.
        Kit.Choices(m_button.Size(320, 120))).Width(960);
}
