/*
 * Registers the season's shop and two suggestion popups in the screen's second zone, and puts a
 * shop button in the right column.
 */
namespace Talvenor;

sealed class OffersSeasonScreens : SeasonScreens
{
    public override void Register(EventScreen screen)
    {
        screen.secondZone.Register<EventLOPopupShop>(EventLOSecondZonePopupType.Shop);
        screen.secondZone.Register<EventLOPopupSuggestStartEvent>(EventLOSecondZonePopupType.SuggestStart);
        screen.secondZone.Register<EventLOPopupSuggestLose>(EventLOSecondZonePopupType.SuggestLose);
        // Opens the popup by type, so it relies on the Shop registration above.
        screen.rightColumn.Add(new FeatureButton("season-shop-button", "throw_shop_stall", "LIVE_OPS_OFFER_SHOP_BUTTON").OnClick(() =>
        {
            SoundManager.PlayClick();
            ModeEventController.OpenSecondZonePopup(EventLOSecondZonePopupType.Shop);
        }), order: 20);
    }
}
