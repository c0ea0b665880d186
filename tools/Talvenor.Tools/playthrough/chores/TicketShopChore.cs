namespace Talvenor.Tools;

/// <summary>Spends the seasons' coloured tickets in the ticket shop, exchanging rainbow tickets into red ones first.</summary>
sealed class TicketShopChore : Chore
{
    static readonly string[] TabNames = ["red", "yellow", "blue", "pink"];

    protected override float RestSeconds => 1800;

    protected override bool IsDue => EventShopModel.Unlocked && (Affordable() is not null
        || MainModel.GetResource(ResourceType.RainbowTicket) > 0);

    protected override void Do()
    {
        Tap("bar/summon", "tabs/tickets");
        if (MainModel.GetResource(ResourceType.RainbowTicket) > 0)
        {
            Tap("ticket-shop/rainbow");
            while (Game.Find<KitButton>("row-red/plus").Interactable) Tap("row-red/plus");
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

    /// <summary>The dearest cell on sale that the player can pay, as a player saves for the best.</summary>
    static (int tab, int slot)? Affordable() => EventShopModel.config.eventShopTabContainers
        .SelectMany((tab, tabIndex) => tab.eventShopItems.Select((cell, slot) => (tab, tabIndex, cell, slot)))
        .Where(each => each.tab.IsUnlocked() && each.cell.IsUnlocked() && !EventShopModel.IsSlotBought(each.tabIndex, each.slot)
            && EventShopModel.GetItem(each.cell.itemType, each.tabIndex, each.slot) is not null
            && MainModel.GetResource(each.cell.costType) >= each.cell.costValue)
        .OrderByDescending(each => each.cell.costValue)
        .Select(each => ((int, int)?)(each.tabIndex, each.slot)).FirstOrDefault();
}
