namespace Talvenor;

public enum EventShopBuyResult { Bought, SoldOut, NotEnoughTicket, NoItem }

public static class EventShopController
{
    /// <summary>A cell was bought: its tab and slot.</summary>
    public static readonly Event<int, int> buyItemEvent = new();

    /// <summary>The day's restock is done.</summary>
    public static readonly Event renewShopEvent = new();

    /// <summary>One rainbow ticket was put into (+1) or taken out of (-1) the exchange.</summary>
    public static readonly Event<int> changeExchangeRainbowEvent = new();

    public static readonly ResourceType[] TicketKinds =
        [ResourceType.RedTicket, ResourceType.YellowTicket, ResourceType.BlueTicket, ResourceType.PinkTicket];

    public static void BuyItem(int tabIndex, int slotIndex)
    {
        EventShopModel.UpdateShopBoughtSlot(tabIndex, slotIndex);
        buyItemEvent.Raise(tabIndex, slotIndex);
    }

    public static void RenewDaily()
    {
        EventShopModel.RenewDaily();
        renewShopEvent.Raise();
    }

    public static void ChangeExchangeRainbow(int value) => changeExchangeRainbowEvent.Raise(value);

    /// <summary>Takes the price and gives the cell's item, or takes nothing and says why.</summary>
    public static EventShopBuyResult TryBuy(int tabIndex, int slotIndex, Vector2 startPos)
    {
        var cell = EventShopModel.config.eventShopTabContainers[tabIndex].eventShopItems[slotIndex];
        if (EventShopModel.IsSlotBought(tabIndex, slotIndex)) return EventShopBuyResult.SoldOut;
        // A cell whose pick found nothing, or that came after the restock, has nothing to give: nothing is charged.
        if (EventShopModel.GetItem(cell.itemType, tabIndex, slotIndex) is not { } item) return EventShopBuyResult.NoItem;
        if (MainModel.GetResource(cell.costType) < cell.costValue) return EventShopBuyResult.NotEnoughTicket;

        GameController.UpdateResource(cell.costType, -cell.costValue, true);
        BuyItem(tabIndex, slotIndex);
        GameController.UpdateEquippableItem(cell.itemType, item, cell.amount);
        GameController.CollectItemUIEffect(item.itemIcon, 3, startPos, exactlyAmount: true);
        return EventShopBuyResult.Bought;
    }

    /// <summary>
    /// Spends one rainbow ticket for each ticket allotted and gives the allotted kinds. False, with nothing changed, when
    /// nothing is allotted or more than the rainbow balance.
    /// </summary>
    public static bool ExchangeRainbow(IReadOnlyDictionary<ResourceType, double> allocations)
    {
        double total = allocations.Values.Sum();
        if (total <= 0 || allocations.Values.Any(amount => amount < 0) || total > MainModel.GetResource(ResourceType.RainbowTicket))
            return false;
        GameController.UpdateResource(ResourceType.RainbowTicket, -total, true);
        foreach (var (kind, amount) in allocations)
            if (amount != 0) GameController.UpdateResource(kind, amount, true);
        return true;
    }
}
