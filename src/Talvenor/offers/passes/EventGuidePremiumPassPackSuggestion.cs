namespace Talvenor;

/// <summary>
/// Sells the beginner guide's pass: its rewards fly into a box at the purchase, the popup closes by itself, and the
/// summon boxes of the pass open one after another. The boxes are saved as owed until each is opened, so none is lost
/// to a restart.
/// </summary>
public sealed class EventGuidePremiumPassPackSuggestion : InnerPanel, IProductSeller
{
    readonly IAPProductUI m_product;
    readonly Grid m_containerItem = new Grid(3, 16).Named("rewards");
    readonly List<Widget> m_listItems = [];
    // The box opens over the banner, and the rewards fly up into it from their cells, which stay, ticked. The line
    // stands under the cells, so that nothing flies over its words.
    readonly Figure m_boxFigure = new(Sprite.Get("guide_box")) { Scale = new Vector2(1.2f), Y = -120 };
    readonly Image m_rays = Kit.Icon("fx_rays", 420).Named("rays").Tinted(Palette.Gold.WithAlpha(0.7f));
    readonly Label m_note = Kit.PaperText("GUIDE_PASS_NOTE", 32).Named("note").Wrapped();
    readonly Widget m_boxContainer;
    // Where the buy button stood, the pass says that it is bought while its rewards fly into the box.
    readonly Widget m_purchased = Kit.Pill(new Row(12, Kit.Icon("icon_tick", 52), Kit.Text("CONST_PURCHASE_COMPLETE", 40)))
        .Named("purchased").Padding(40, 14).Hidden();
    bool m_canClose, m_opensBoxes;

    public EventGuidePremiumPassPackSuggestion()
    {
        this.Named("EventGuidePremiumPassPackSuggestion");
        m_product = new IAPProductUI(this, "buy").Size(400, 130);
        m_boxContainer = new Widget("box").Size(260, 220).With(m_rays.At(Anchor.Center), m_boxFigure).Hidden();
        WhileAlive(GameController.suggestIAPEvent, OnSuggestIAP);
        WhileAlive(m_boxFigure.Completed, OnAnimCompleted);
    }

    protected override bool closesOnMask => false;

    protected override Widget Build() => Kit.Dialog("GUIDE_PASS_TITLE", Close,
        new Image("guide_pass_banner").Named("banner").Size(820, 260).AlignSelf(Anchor.Center).With(m_boxContainer.At(Anchor.Center)),
        Kit.Inset(m_containerItem).Named("items"),
        m_note,
        new Widget("buttons").Height(140).With(m_product.Pin(Anchor.Center), m_purchased.At(Anchor.Center))).Width(960);

    void OnSuggestIAP(object? data)
    {
        if (data is not string key || key != IAPSuggestionName.PRODUCT_PREMIUM_PASS_EVENT_GUIDE) return;
        Open();
        m_canClose = false;
        m_product.Init(IAPManager.PRODUCT_PREMIUM_PASS_EVENT_GUIDE);
        m_product.Active = !EventGuideModel.hasBoughtPremiumPass;
        if (m_listItems.Count == 0) BuildItems();
        foreach (var cell in m_listItems) cell.Scale = Vector2.Zero;
        m_boxContainer.Active = false;
        m_purchased.Active = false;
        m_note.Key = "GUIDE_PASS_NOTE";
        Run(IScaleItem());
    }

    void BuildItems()
    {
        foreach (var (kind, amount, frame) in EventGuideModel.config.premiumRewardDatas)
        {
            string text = kind == EventGuideRewardPropertyType.IdleGold ? GameUtils.HoursText(amount) : GameUtils.AmountText(amount);
            var cell = new Button(ConfigLoader.GetItemRarityFrame((ItemRarity)frame)).Named($"reward-{m_listItems.Count + 1}").Size(170).With(
                Kit.Icon(EventGuideModel.GetRewardType(kind)?.icon, 110).Named("icon"),
                Kit.Value(30).Named("amount").Saying(text).At(Anchor.Bottom, 0, 6),
                Kit.Icon("icon_tick", 52).Named("tick").At(Anchor.TopRight, 8, -8).Hidden());
            cell.OnClick(() =>
            {
                SoundManager.PlayClick();
                EventGuideModel.ShowRewardDescription(kind, cell.WorldPosition);
            });
            m_listItems.Add(m_containerItem.Add(cell));
        }
    }

    IEnumerable<Wait> IScaleItem()
    {
        yield return Wait.Seconds(0.3f);
        foreach (var cell in m_listItems) cell.TweenScale(1, 0.35f).Eased(Ease.OutBack);
        yield return Wait.Seconds(0.35f);
        m_canClose = true;
    }

    void OnAnimCompleted(string clip)
    {
        if (clip == "idle") m_boxFigure.Play("open");
        else if (clip == "open") m_boxFigure.Play("open_loop", loop: true);
    }

    /// <summary>Pays once per completed purchase, shown or not; the boxes wait, saved, for the close.</summary>
    public void OnPurchaseResult(string productId, bool success)
    {
        if (!success || productId != IAPManager.PRODUCT_PREMIUM_PASS_EVENT_GUIDE || EventGuideModel.hasBoughtPremiumPass) return;
        var box = m_boxContainer.WorldPosition;
        EventGuideController.GrantPremiumPass(box, index => m_listItems.ElementAtOrDefault(index)?.WorldPosition ?? box);
        m_opensBoxes = true;
        if (!IsShown)
        {
            OpenBoxesAfterClose();
            return;
        }
        m_product.Active = false;
        m_purchased.Active = true;
        // The list it promised is now in the box, and the line says so.
        m_note.Key = "GUIDE_PASS_NOTE_BOUGHT";
        m_canClose = false;
        m_boxContainer.Active = true;
        m_boxFigure.Play("idle");
        m_rays.Scale = Vector2.Zero;
        m_rays.KillTweens();
        m_rays.TweenScale(1, 0.3f).Eased(Ease.OutBack);
        m_rays.TweenRotation(-360, 8).Eased(Ease.Linear).Loops(Tween.Forever);
        // Each cell stays, ticked in its corner, so the well shows what was received while its icon flies to the box.
        foreach (var cell in m_listItems) cell.Children.OfType<Image>().Single(part => part.Name == "tick").Active = true;
        Run(ICloseAfterBuyPass());
    }

    IEnumerable<Wait> ICloseAfterBuyPass()
    {
        yield return Wait.Seconds(2);
        m_boxContainer.Active = false;
        yield return Wait.Seconds(0.5f);
        m_canClose = true;
        Close();
    }

    public override void Close()
    {
        if (!m_canClose || IsClosing || !IsShown) return;
        SoundManager.PlayClick();
        m_canClose = false;
        Dismiss();
    }

    protected override void OnHidden()
    {
        if (m_opensBoxes) OpenBoxesAfterClose();
    }

    // The boxes follow the close, and with none the held-back first-purchase panel does.
    void OpenBoxesAfterClose()
    {
        m_opensBoxes = false;
        World.Host.After(Wait.Seconds(0.5f), EventGuideController.OpenOwedBoxes);
    }
}
