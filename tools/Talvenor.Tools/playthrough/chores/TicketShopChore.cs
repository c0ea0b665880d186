namespace Talvenor.Tools;

/// <summary>
/// Spends the seasons' coloured tickets in the ticket shop. Rainbow tickets go to the dearest cell on sale that they
/// complete, as a player saving for the best would spend them.
/// </summary>
sealed class TicketShopChore : Chore
{
    static readonly string[] TabNames = ["red", "yellow", "blue", "pink"];

    protected override float RestSeconds => 1800;

    protected override bool IsDue => EventShopModel.Unlocked && (Affordable() is not null || RainbowTarget() is not null);

    protected override void Do()
    {
        Tap("bar/summon", "tabs/tickets");
        if (RainbowTarget() is var (colour, tickets))
        {
            Tap("ticket-shop/rainbow");
            for (int i = 0; i < tickets; i++) Tap($"row-{TabNames[colour]}/plus");
            Tap("rainbow-exchange/exchange", "rainbow-exchange/close");
        }
        for (int bought = 0; bought < 24 && Affordable() is var (tab, slot); bought++)
        {
            Tap($"ticket-shop/tabs/{TabNames[tab]}");
            var cell = Game.FindAll<EventShopItemUI>().First(each => each.IsShown && each.Config == EventShopModel.config
                .eventShopTabContainers[tab].eventShopItems[slot]);
            Tap(cell.FindAll<KitButton>().First(button => button.Name == "buy"));
        }
    }

    /// <summary>The tab of the dearest cell on sale that the rainbow tickets would complete, and how many it takes.</summary>
    static (int tab, int tickets)? RainbowTarget()
    {
        double rainbows = MainModel.GetResource(ResourceType.RainbowTicket);
        return EventShopModel.config.eventShopTabContainers
            .SelectMany((tab, tabIndex) => tab.IsUnlocked() ? OnSale(tab, tabIndex).Select(cell => (tabIndex, cell)) : [])
            .Select(each => (each.tabIndex, each.cell.costValue,
                tickets: (int)Math.Ceiling(each.cell.costValue - MainModel.GetResource(each.cell.costType))))
            .Where(each => each.tickets > 0 && each.tickets <= rainbows)
            .OrderByDescending(each => each.costValue).Select(each => ((int, int)?)(each.tabIndex, each.tickets)).FirstOrDefault();
    }

    static IEnumerable<EventShopItem> OnSale(EventShopTabContainer tab, int tabIndex) => tab.eventShopItems
        .Where((cell, slot) => cell.IsUnlocked() && !EventShopModel.IsSlotBought(tabIndex, slot)
            && EventShopModel.GetItem(cell.itemType, tabIndex, slot) is not null);

    /// <summary>The dearest cell on sale that the player can pay, as a player saves for the best.</summary>
    static (int tab, int slot)? Affordable() => EventShopModel.config.eventShopTabContainers
        .SelectMany((tab, tabIndex) => tab.eventShopItems.Select((cell, slot) => (tab, tabIndex, cell, slot)))
        .Where(each => each.tab.IsUnlocked() && each.cell.IsUnlocked() && !EventShopModel.IsSlotBought(each.tabIndex, each.slot)
            && EventShopModel.GetItem(each.cell.itemType, each.tabIndex, each.slot) is not null
            && MainModel.GetResource(each.cell.costType) >= each.cell.costValue)
        .OrderByDescending(each => each.cell.costValue)
        .Select(each => ((int, int)?)(each.tabIndex, each.slot)).FirstOrDefault();
}
