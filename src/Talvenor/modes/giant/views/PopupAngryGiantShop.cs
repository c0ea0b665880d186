namespace Talvenor;

/// <summary>The league's shop: the seasonal slot on top, the daily slots below, and a refresh that costs more each time.</summary>
sealed class PopupAngryGiantShop : InnerPanel
{
    readonly Grid m_slotShops = new Grid(3, gap: 16).Named("slots");
    readonly Widget m_seasonalSlot = new Widget("seasonal");
    readonly KitButton m_buttonRefresh = Kit.Button("refresh", "GIANT_SHOP_REFRESH", ButtonLook.Premium);
    readonly Label m_partsText = Kit.Value(32).Named("parts");

    protected override Widget Build() => Kit.DarkDialog("GIANT_SHOP", Close,
        new Row(12, Kit.Icon("icon_parts", 48), m_partsText).AlignSelf(Anchor.Center),
        m_seasonalSlot.AlignSelf(Anchor.Center), m_slotShops.AlignSelf(Anchor.Center),
        Kit.Choices(m_buttonRefresh.OnClick(RefreshShopOnclick)));

    protected override void OnShown()
    {
        WhileShown(ModeController.refreshAngryGiantShopEvent, UpdateUI);
        WhileShown(GameController.updateResourceEvent, (ResourceType type, double _) => { if (type == ResourceType.Parts) UpdateUI(); });
        UpdateUI();
    }

    void UpdateUI()
    {
        m_seasonalSlot.DestroyChildren();
        if (AngryGiantModel.angryGiantSeasonalShop is ({ } special, var sold)) m_seasonalSlot.Add(Slot(-1, special, sold));
        m_slotShops.DestroyChildren();
        foreach (var (index, (item, bought)) in AngryGiantModel.angryGiantShop) m_slotShops.Add(Slot(index, item, bought));
        int price = AngryGiantModel.refreshGemPrice;
        // Green while it is free, gold once it costs, as the game's paid buttons are.
        m_buttonRefresh.Look = AngryGiantModel.refreshCounter == 0 ? ButtonLook.Confirm : ButtonLook.Premium;
        if (AngryGiantModel.refreshCounter == 0)
            (m_buttonRefresh.Detail.Text, m_buttonRefresh.Detail.Color, m_buttonRefresh.Grey) =
                (AngryGiantModel.config.GetTitleLanguage(KeyTitleAngryGiant.ConstFree, "Free"), Color.White, false);
        else m_buttonRefresh.ShowPrice("icon_gem", GameUtils.DoubleToString(price), MainModel.totalGem >= price);
        m_partsText.Text = GameUtils.DoubleToString(MainModel.GetResource(ResourceType.Parts), 0);
    }

    static Widget Slot(int index, AngryGiantItem item, bool sold)
    {
        bool affordable = MainModel.GetResource(ResourceType.Parts) >= item.partsCost;
        // Only the buy button takes clicks; the cell shows what it buys.
        var cell = new ItemCell(140) { InputEnabled = false }.Named("item");
        cell.Icon.Sprite = item.GetIcon();
        if (item.itemType == AngryGiantItemType.EquippableItem) cell.Sprite = ConfigLoader.GetItemRarityFrame(item.itemRarity);
        // A hero wears its rarity's frame, as in every list of heroes, not the plain one of a material.
        else if (item.itemType == AngryGiantItemType.Character
            && CharacterModel.characterConfig.GetCharacter(item.characterItemID) is { } hero)
            cell.Sprite = CharacterModel.characterConfig.GetRarityFrame(hero.rarity);
        cell.Amount.Text = item.AmountText();
        cell.Alpha = sold ? 0.5f : 1;
        var buy = Kit.Button("buy", "GIANT_BUY", ButtonLook.Premium).Size(200, 96);
        buy.ShowPrice($"<sprite name=\"icon_parts\"> {item.partsCost}", affordable);
        buy.Active = !sold;
        buy.OnClick(() => BuyItemOnclick(index, buy));
        var soldMark = Kit.Text("GIANT_SOLD", 32, Palette.Gold).Named("sold");
        soldMark.Active = sold;
        // Two lines held for every name, so that the buy buttons of a row stand level.
        var name = Kit.Value(28).Named("name").Saying(item.Name()).Set(label => label.Wrap = true).Height(72);
        return new Column(8, cell.AlignSelf(Anchor.Center), name, new Widget().Height(96).With(buy, soldMark))
            .Named(index < 0 ? "seasonal-slot" : "slot").Width(210);
    }

    static void BuyItemOnclick(int index, Widget from)
    {
        SoundManager.PlayClick();
        var (item, sold) = index < 0 ? AngryGiantModel.angryGiantSeasonalShop : AngryGiantModel.angryGiantShop.GetValueOrDefault(index);
        if (item is null || sold) return;
        if (!AngryGiantModel.BuyShopSlot(index, from.WorldPosition))
        {
            // By the slot: sent to the notices' band, it stood at the screen's foot under this tall panel.
            GameController.RefuseOver(Strings.Get("GIANT_NOT_ENOUGH_PARTS"), from.WorldRect);
            return;
        }
        ModeController.RefreshAngryGiantShop();
    }

    void RefreshShopOnclick()
    {
        SoundManager.PlayClick();
        if (!AngryGiantModel.BuyRefreshShop())
        {
            GameController.Refuse(Strings.Get("CONST_NOT_ENOUGH_GEM"));
            return;
        }
        ModeController.RefreshAngryGiantShop();
    }
}
