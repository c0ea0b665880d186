/*
 * Turns each list of granted items raised through the controller's event into icons, rarity frames
 * and amounts for the base screen to show; an empty list shows nothing.
 */
namespace Talvenor;

/// <summary>The reward screen for equippable items.</summary>
public sealed class ReceiveItemEffect : RewardScreen
{
    public ReceiveItemEffect() : base("receive-item") => WhileAlive(GameController.showReceiveItemEvent, OnShow);

    void OnShow(List<(EquippableItem item, int amount)> datas)
    {
        if (datas.Count == 0) return;
        Show(Strings.Get("CONST_RECEIVED_A_BONUS"),
            datas.Select(data =>
                ((Sprite?)data.item.GetIcon(), ConfigLoader.GetItemRarityFrame(data.item.rarity), (double)data.amount)));
    }
}
