/*
 * Adds the ticket shop to the summon popup as a tab, giving the same exchange panel to the popup
 * and to the view that opens it.
 */
namespace Talvenor;

sealed class EventShopScreens : FeatureScreens
{
    public override void Register(GameScene scene)
    {
        var exchange = new EventShopPanelRainbowTicket();
        var tab = new SummonTab("tickets", "SUMMON_TAB_TICKETS", "summon_tab_tickets", new EventShopView(exchange));
        PopupSummon.Of(scene).AddTab(tab, () => EventShopModel.Unlocked,
            () => GameUtils.UnlockConditionToString(EventShopModel.config.conditionType, EventShopModel.config.conditionValue), exchange);
    }
}
