/*
 * Draws one set and lets the player raise it. A click goes to CollectionController, which raises
 * an event on success, and that event redraws the row and plays its flash. Nothing is cached
 * between redraws: levels and readiness are read afresh from the set and its items.
 */
namespace Talvenor;

/// <summary>The row of one set: its items against the level that they need, its bonus and its button.</summary>
public sealed class CollectionItem : Widget
{
    readonly Label m_nameText = Kit.PaperValue(38).Named("name").Left();
    readonly Label m_statsValueText = Kit.PaperValue(32, Palette.PaperCaption).Named("bonus").Left();
    readonly KitButton m_buttonEnhance = Kit.Button("enhance", "WORD_ENHANCE").Size(230, 104);
    readonly Image m_mask = Kit.Shade(0.25f), m_whiteMask = new Image("panel_white").Named("flash").Fill(4).Hidden();
    readonly List<(EquippableItem item, ItemCell cell)> m_items;

    public CollectionItem(Collection collection)
    {
        this.collection = collection;
        // Cells only display here, so they take no input of their own.
        m_items = [.. collection.equippableItems.Select(item =>
            (item, new ItemCell(150) { InputEnabled = false }.Named("cell")))];
        m_buttonEnhance.Caption.FontSize = 36;
        this.Named("row").With(
            Kit.Card(new Column(10,
                new Row(16, new Column(2, m_nameText, m_statsValueText).Margin(left: 6).Grow(),
                    m_buttonEnhance.OnClick(EnhanceOnClick)),
                Kit.Inset(new Row(16, m_items.Select(each => each.cell))).Padding(14, 12, 14, 10 + ItemCell.BarOverhang))),
            m_mask, m_whiteMask);
    }

    public Collection collection { get; }

    protected override void OnShown()
    {
        // Clears a flash that may be left over if the row was hidden in mid-fade.
        m_whiteMask.Active = false;
        WhileShown(CollectionController.enhanceCollectionEvent, OnEnhanceCollection);
        RefreshUI();
    }

    /// <summary>
    /// The controller checks readiness itself and returns false with nothing changed if an item is
    /// missing or behind, so this click needs no test.
    /// </summary>
    void EnhanceOnClick() => SoundManager.Accept(CollectionController.EnhanceCollection(collection.collectionType));

    void OnEnhanceCollection(CollectionType enhanced)
    {
        // Every shown row hears each enhancement, and only the one whose set was raised may react.
        if (enhanced != collection.collectionType) return;
        RefreshUI();
        // Without this, a second enhancement within 0.45 seconds would compete with the earlier
        // fade, whose completion could hide the new flash.
        m_whiteMask.KillTweens();
        (m_whiteMask.Active, m_whiteMask.Alpha) = (true, 0.9f);
        m_whiteMask.TweenAlpha(0, 0.45f).OnComplete(() => m_whiteMask.Active = false);
        foreach (var (_, cell) in m_items) Particles.Spawn("sparkle", this, cell.WorldPosition);
    }

    void RefreshUI()
    {
        // The shade covers only a set that was never raised and is not ready; a raised set stays
        // bright while its button is grey.
        var (level, canEnhance, suffix) = (collection.level, collection.CanEnhnace(), collection.isBonusMainStats ? "" : "%");
        (m_mask.Active, m_buttonEnhance.Grey, m_buttonEnhance.Dot.Active) = (level == 0 && !canEnhance, !canEnhance, canEnhance);
        m_nameText.Text = Strings.Get(collection.localeKey, ("level", level));
        string next = Strings.Get("COLLECTION_NEXT", ("value", $"+{collection.valuePerLevel}{suffix}"));
        m_statsValueText.Text = Strings.Get(collection.localStatsValueKey,
            ("stat", ConfigLoader.mainStatsConfig.GetStatsName(collection.impactStats)),
            ("value", $"+{collection.GetValue(level)}{suffix}"),
            // A set not yet raised says what its first level gives, so a bonus never reads as a bare +0%.
            ("next-level-value", canEnhance ? $"<color={Palette.PaperGood}>{next}</color>" : level == 0 ? next : ""));
        foreach (var (item, cell) in m_items)
        {
            bool isReady = collection.IsReady(item);
            cell.Show(item.itemIcon, item.rarity).Locked = !item.isCollected;
            cell.Icon.Alpha = isReady ? 1 : 0.7f;
            // Levels count from 0 but are shown from 1, with 0 for a missing item. For a set at
            // level 3, an item at level 2 shows 3 of 4 in red, and one at level 3 shows 4 of 4 in
            // green.
            int reached = item.isCollected ? item.level + 1 : 0;
            (cell.Bar.Value, cell.Bar.FillSprite) = (reached / (level + 1f), Sprite.Get(isReady ? "bar_green" : "bar_red"));
            // The label stops at the needed level, so an item at level 7 in a set at level 3 reads
            // 4 of 4, not 8 of 4.
            cell.Bar.Label.Text = Strings.Get("COLLECTION_ITEM_LEVEL", ("level", Math.Min(reached, level + 1)), ("needed", level + 1));
        }
    }
}
