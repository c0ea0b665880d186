/*
 * Keys under which EventShopModel saves bought slots and the day's item ids.
 */
namespace Talvenor;

public static class EventShopConstant
{
    public const string KEY_EVENT_SHOP_BOUGHT_SLOTS = "event-shop-bought-slots";
    public const string KEY_EVENT_SHOP_ITEM_ID_CURRENT = "event-shop-item-id-current";
}
