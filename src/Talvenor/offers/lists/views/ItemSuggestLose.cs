/*
 * Each item maps its type to an icon, a label and an unlock in the constructor, and to a
 * destination in GoToDirection. PopupSuggestLose builds one per enum value, and a click dismisses
 * that popup before the destination opens.
 */
namespace Talvenor;

/// <summary>A shortcut of the defeat list to another way of growing stronger; shown once that way is open.</summary>
public sealed class ItemSuggestLose : Button
{
    /// <summary>
    /// Declaration order is the order in the popup's row. A new value needs an arm in both
    /// switches: without them it would look like Treasure and its click would only close the popup.
    /// </summary>
    public enum ItemType
    {
        Blessing,
        Summmon,
        Upgrade,
        Relic,
        Treasure,
    }

    readonly PopupSuggestLose m_popup;

    public ItemSuggestLose(ItemType itemType, PopupSuggestLose popup)
    {
        (this.itemType, m_popup) = (itemType, popup);
        var (icon, text, unlock) = itemType switch
        {
            ItemType.Blessing => ("feature_blessing", "SUGGEST_LOSE_BLESSING", "blessing"),
            ItemType.Summmon => ("nav_summon", "SUGGEST_LOSE_SUMMON", "summon"),
            ItemType.Upgrade => ("stat_atk", "SUGGEST_LOSE_UPGRADE", "start"),
            ItemType.Relic => ("feature_relics", "SUGGEST_LOSE_RELIC", "relics"),
            // The castle's own picture of the treasures: a crown alone is the VIP's mark on the field.
            _ => ("castle_treasure", "SUGGEST_LOSE_TREASURE", "treasures"),
        };
        condition = Unlock.Named(unlock);
        this.Named(itemType.ToString()).Size(170, 190).With(
            Kit.Card(Kit.Icon(icon, 110).At(Anchor.Top, y: -14)).Fill(),
            Kit.Text(text, 30).Named("label").At(Anchor.Bottom, y: 12));
        this.OnClick(GoToDirection);
        // Tested once, at construction, so the row shows what was unlocked when the popup was
        // built.
        Active = condition.isMet;
    }

    public ItemType itemType { get; }
    public Unlock condition { get; }

    void GoToDirection()
    {
        SoundManager.PlayClick();
        // Leave dismisses directly instead of through Close, which ignores calls until the rows
        // have finished growing in, so a shortcut also works during that animation.
        m_popup.Leave();
        switch (itemType)
        {
            case ItemType.Blessing: GameController.OpenSecondZonePopup(SecondZonePopupType.Blessing); break;
            case ItemType.Summmon: GameController.FakePopupClick(PopupType.Summon); break;
            case ItemType.Upgrade: GameController.FakeCloseAllPopupClick(); break;
            case ItemType.Relic: GameController.FakePopupClick(PopupType.CharacterEquipment, "open-panel-relic"); break;
            case ItemType.Treasure: GameController.OpenSecondZonePopup(SecondZonePopupType.Treasure); break;
        }
    }
}
