namespace Talvenor;

/// <summary>The elixir shop: one cell for each slot, and the refreshes left today.</summary>
public sealed class AlchemyShopManager : Widget
{
    readonly PopupAlchemy m_manager;
    readonly List<AlchemyShopItemUI> m_items = [];
    // Wide enough that the Spanish "Desbloquear renovación" keeps clear of the lock on its corner.
    readonly KitButton m_buttonRefresh = Kit.Button("refresh", "ALCHEMY_REFRESH", ButtonLook.Neutral).Size(560, 110);
    readonly Label m_boughtValueText = Kit.Value(40).Named("amount");
    readonly Image m_boughtIcon = new Image().Named("icon").Size(90);
    readonly Widget m_boughtNoti;
    Routine? m_hideNotiCoroutine;
    // Over the button while no refresh is left today, or none has been bought yet.
    readonly Image m_refreshLock = Kit.Icon("icon_lock", 60).Named("refresh-lock").Pin(Anchor.TopLeft, 14, -14).Hidden();
    bool m_canRefresh;

    public AlchemyShopManager(PopupAlchemy manager)
    {
        m_manager = manager;
        for (int slot = 0; slot < AlchemyModel.alchemyConfig.alchemyShopSlots.Count; slot++) m_items.Add(new(this, slot));
        m_boughtNoti = Kit.Pill(new Row(12, m_boughtIcon, m_boughtValueText)).Named("bought").Hidden();
        this.Named("shop").With(new Column(24,
            new Grid(columns: 4, gap: 18, m_items).AlignSelf(Anchor.Center),
            m_buttonRefresh.With(m_refreshLock).OnClick(RefreshOnClick).AlignSelf(Anchor.Center)).Width(940).At(Anchor.Center), m_boughtNoti);
    }

    protected override void OnShown()
    {
        Refresh();
        WhileShown(AlchemyController.refreshShopItemsEvent, Refresh);
        // An open page follows the new day too, so that it never sells yesterday's item against today's slot.
        WhileShown(AlchemyController.renewAlchemyEvent, Refresh);
        WhileShown(AlchemyController.activeIAPBonusEvent, UpdateButtonRefresh);
    }

    void Refresh()
    {
        for (int slot = 0; slot < m_items.Count; slot++)
        {
            var item = AlchemyModel.GetAlchemyItem(slot);
            m_items[slot].Active = item is not null;
            if (item is not null) m_items[slot].Init(item);
        }
        UpdateButtonRefresh();
    }

    void UpdateButtonRefresh()
    {
        m_canRefresh = AlchemyModel.HasRemainRefresh();
        m_buttonRefresh.Grey = !m_canRefresh;
        m_refreshLock.Active = !m_canRefresh;
        // Without a pack there are no refreshes at all: the button says what brings them rather than counting none of none.
        m_buttonRefresh.Caption.Key = AlchemyModel.maxRefreshPerDay > 0 ? "ALCHEMY_REFRESH" : "ALCHEMY_REFRESH_LOCKED";
        m_buttonRefresh.Caption.Set("remain",
            $"{AlchemyModel.maxRefreshPerDay - AlchemyModel.dailyRefreshed}/{AlchemyModel.maxRefreshPerDay}");
    }

    void RefreshOnClick()
    {
        if (m_canRefresh)
        {
            SoundManager.PlayClick();
            AlchemyController.RefreshShopItems();
        }
        else if (IAPManager.GetOnceProductBought(AlchemyConstant.PRODUCT_FIRST_PACK) == 0) m_manager.ShowFirstPack();
        else if (IAPManager.GetOnceProductBought(AlchemyConstant.PRODUCT_SECOND_PACK) == 0) m_manager.ShowSecondPack();
        else SoundManager.PlaySound(GameConstant.AUDIO_CLICK_DISABLE);
    }

    /// <summary>A short notice that rises with what was bought, or what a sold-out cell held.</summary>
    public void ShowBoughtNotification(Sprite? icon, int amount)
    {
        m_hideNotiCoroutine?.Stop();
        m_boughtNoti.KillTweens();
        m_boughtNoti.Active = true;
        m_boughtNoti.AnchoredPosition = Vector2.Zero;
        m_boughtIcon.Sprite = icon;
        m_boughtValueText.Text = GameUtils.AmountText(amount);
        m_boughtNoti.TweenAnchoredY(700, 0.5f).OnComplete(() =>
            m_hideNotiCoroutine = After(Wait.Seconds(1), () => m_boughtNoti.Active = false));
    }
}

/// <summary>One slot of the shop: the item, its amount and price, or sold out.</summary>
public sealed class AlchemyShopItemUI : Button
{
    readonly AlchemyShopManager m_manager;
    readonly int m_slot;
    // The whole slot is the buy button; the cell only shows what is on sale.
    readonly ItemCell m_cell = new ItemCell(170) { InputEnabled = false }.Named("item");
    readonly Label m_nameText = Kit.Value(28).Named("name").Set(label => label.Wrap = true);
    readonly Label m_costText = Kit.Value(32).Named("cost");
    readonly Widget m_soldOutObject = Kit.Tag(Kit.Text("ALCHEMY_SOLD_OUT", 30)).Named("sold-out").Hidden();
    AlchemyItem? m_item;
    bool m_bought;

    public AlchemyShopItemUI(AlchemyShopManager manager, int slot) : base("panel_well")
    {
        (m_manager, m_slot) = (manager, slot);
        this.Named($"slot-{slot}").Size(220, 380).Padding(10).With(new Column(8,
            m_cell.AlignSelf(Anchor.Center), m_nameText.Size(200, 80), new Widget().Height(60).With(m_costText, m_soldOutObject)));
        this.OnClick(OnClick);
    }

    double cost => m_item?.GetCost() ?? 0;

    /// <summary>On sale and within the balance.</summary>
    public bool isAffordable => m_item is not null && !m_bought && enoughMoney;
    bool enoughMoney => cost <= MainModel.GetResource(ResourceType.Elixir);

    protected override void OnShown()
    {
        WhileShown(GameController.updateResourceEvent, (ResourceType type, double _) =>
        {
            if (type == ResourceType.Elixir) UpdateCostText();
        });
        WhileShown(AlchemyController.buyShopItemEvent, OnBuyItem);
        WhileShown(AlchemyController.activeIAPBonusEvent, UpdateCostText);
    }

    public void Init(AlchemyItem item)
    {
        m_item = item;
        m_cell.Show(item.GetIcon(), item.GetEquippableItem()?.rarity ?? ItemRarity.Common);
        if (AlchemyModel.alchemyConfig.GetFrame(item) is { } frame) m_cell.Sprite = frame;
        m_cell.Amount.Text = GameUtils.AmountText(item.value);
        m_nameText.Text = NameOf(item);
        UpdateSoldOut();
        UpdateCostText();
    }

    static string NameOf(AlchemyItem item) => item.itemType == AlchemyItemType.Resource
        ? ConfigLoader.resourceConfig.GetResource(item.resourceType) is { } data ? data.GetLocalizedName(item.value) : ""
        : item.GetEquippableItem()?.GetName() ?? "";

    void UpdateSoldOut()
    {
        m_bought = AlchemyModel.IsSlotBought(m_slot);
        m_soldOutObject.Active = m_bought;
        m_costText.Active = !m_bought;
        m_cell.Grey = m_bought;
    }

    void UpdateCostText()
    {
        if (m_item is null) return;
        m_costText.Text = $"<sprite name=\"icon_elixir\"> {GameUtils.DoubleToString(cost)}";
        m_costText.Color = enoughMoney ? Color.White : Palette.Bad;
    }

    void OnClick()
    {
        if (m_item is null) return;
        if (!m_bought && enoughMoney)
        {
            SoundManager.PlayClick();
            ModuleBridge.UpdateCollectDailyQuest(DailyQuestPropertyType.BuyAlchemyItems, 1);
            AlchemyController.BuyShopItem(m_slot);
            return;
        }
        SoundManager.PlaySound(GameConstant.AUDIO_CLICK_DISABLE);
        if (m_bought) m_manager.ShowBoughtNotification(m_item.GetIcon(), m_item.value);
        // Short of elixir it says so, as the other shops do: a disabled click alone was heard and not read.
        else GameController.ShowNotification(Strings.Get("ALCHEMY_NOT_ENOUGH_ELIXIR"));
    }

    void OnBuyItem(int slot)
    {
        UpdateCostText();
        if (slot != m_slot || m_item is not { } item) return;
        double price = cost;
        UpdateSoldOut();
        item.OnBuy(WorldPosition);
        GameController.UpdateResource(ResourceType.Elixir, -price, true);
        if (item.itemType == AlchemyItemType.EquippableItem && item.equippableItemType == EquippableItemType.Skill)
            m_manager.ShowBoughtNotification(item.GetIcon(), item.value);
    }
}
