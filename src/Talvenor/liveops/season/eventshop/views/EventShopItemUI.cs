using System.Globalization;

namespace Talvenor;

/// <summary>A cell of the ticket shop: today's item with its amount and name, a price button and a sold-out stamp.</summary>
public sealed class EventShopItemUI : Column
{
    readonly ItemCell m_frame;
    readonly KitButton m_buttonBuy = new KitButton(ButtonLook.Confirm).Named("buy").Size(190, Kit.SmallestTarget);
    // With its name and price the cell fits between the planks of a stall a little shorter than the summon popup gives.
    readonly Label m_name = Kit.CellName();
    // A small stamp in the picture's corner: the greyed item and its button say the rest, and the amount still says what
    // was bought.
    readonly Image m_soldOutObject = new Image("event_shop_sold_out").Named("sold-out").Size(64, 45).At(Anchor.TopRight, 10, -10).Hidden();
    EventShopItem m_config = null!;
    int m_tabIndex, m_slotIndex;

    public EventShopItemUI() : base(gap: 2)
    {
        m_frame = new ItemCell(140).Named("item").OnClick(ItemOnClick);
        m_buttonBuy.Caption.FontSize = 32;
        m_buttonBuy.Caption.Active = true;
        m_buttonBuy.OnClick(BuyOnClick);
        m_frame.Add(m_soldOutObject);
        this.Named("ticket-cell").Width(200).AlignChildren(Anchor.Center).With(m_frame, m_name, m_buttonBuy);
    }

    public EventShopItem Config => m_config;

    bool m_enoughMoney => MainModel.GetResource(m_config.costType) >= m_config.costValue;

    public EventShopItemUI Init(EventShopItem data, int tabIndex, int slotIndex)
    {
        (m_config, m_tabIndex, m_slotIndex) = (data, tabIndex, slotIndex);
        m_frame.Sprite = data.GetFrame();
        m_frame.Amount.Text = GameUtils.AmountText(data.amount);
        ShowPicture();
        ShowSoldOut(EventShopModel.IsSlotBought(tabIndex, slotIndex));
        WhileAlive(EventShopController.buyItemEvent, OnBuyItem);
        WhileAlive(EventShopController.renewShopEvent, OnRenewShop);
        WhileAlive(GameController.updateResourceEvent, OnUpdateResource);
        return this;
    }

    // A cell with no item of the day shows an empty frame and no name.
    void ShowPicture()
    {
        m_frame.Icon.Sprite = m_config.GetIcon(m_tabIndex, m_slotIndex);
        if (EventShopModel.GetItem(m_config.itemType, m_tabIndex, m_slotIndex) is { } item) m_name.Key = item.nameKey;
        else m_name.Text = "";
    }

    void ShowPriceColor()
    {
        if (m_soldOutObject.Active) return;
        m_buttonBuy.ShowPrice(
            $"{EventShopModel.GetCostTypeSpriteAsset(m_tabIndex)} {m_config.costValue.ToString("0.##", CultureInfo.InvariantCulture)}", m_enoughMoney);
    }

    /// <summary>A bought cell says so on its button and dims its picture, so the shelf shows what is left to buy.</summary>
    void ShowSoldOut(bool soldOut)
    {
        m_soldOutObject.Active = soldOut;
        m_frame.Icon.Alpha = soldOut ? 0.5f : 1;
        if (!soldOut)
        {
            ShowPriceColor();
            return;
        }
        m_buttonBuy.Caption.Text = Strings.Get("EVENT_SHOP_SOLD_OUT");
        m_buttonBuy.Caption.Color = Color.White;
        m_buttonBuy.Grey = true;
    }

    void OnBuyItem(int tabIndex, int slotIndex)
    {
        if (tabIndex == m_tabIndex && slotIndex == m_slotIndex) ShowSoldOut(true);
    }

    void OnRenewShop()
    {
        ShowPicture();
        ShowSoldOut(false);
    }

    void OnUpdateResource(ResourceType type, double delta)
    {
        if (type == m_config.costType) ShowPriceColor();
    }

    void BuyOnClick()
    {
        var icon = m_config.GetIcon(m_tabIndex, m_slotIndex);
        var result = EventShopController.TryBuy(m_tabIndex, m_slotIndex, m_frame.WorldPosition);
        if (result == EventShopBuyResult.Bought)
        {
            SoundManager.PlayClick();
            return;
        }
        SoundManager.PlayRefusal();
        switch (result)
        {
            case EventShopBuyResult.SoldOut when icon is not null:
                GameController.ShowNotificationItem(icon, m_config.amount, Strings.Get("CONST_PURCHASE_COMPLETE"));
                break;
            case EventShopBuyResult.NotEnoughTicket:
                GameController.ShowNotification(Strings.Get(EventShopModel.config.keyNotEnoughTicket));
                break;
            case EventShopBuyResult.NoItem:
                GameController.ShowNotification(Strings.Get("EVENT_SHOP_NOTHING_TODAY"));
                break;
        }
    }

    void ItemOnClick()
    {
        if (EventShopModel.GetItem(m_config.itemType, m_tabIndex, m_slotIndex) is not { } item)
        {
            SoundManager.PlayRefusal();
            return;
        }
        SoundManager.PlayClick();
        GameController.ShowEquippableDescription(item.itemID, m_config.itemType, -1);
    }
}
