namespace Talvenor;

/// <summary>What the descriptions of gear, skills and companions share: the item's cell, name, rarity and owned effect.</summary>
public abstract class ItemInfoPanel : InnerPanel
{
    readonly ItemCell m_cell = new(210) { InputEnabled = false };
    readonly Label m_name = Kit.PaperValue(46).Named("name").Left().Wrapped();
    readonly Label m_rarity = Kit.Value(38).Named("rarity").Left();
    readonly Label m_level = Kit.PaperText("WORD_ITEM_LEVEL").Named("level").Left();
    readonly Label m_ownedEffect = Kit.PaperValue().Named("owned-effect");

    /// <param name="details">The rows between the item and its owned effect.</param>
    protected Dialog Frame(string titleKey, params IEnumerable<Node?> details) => Kit.Dialog(titleKey, Close,
    [
        new Row(32, m_cell, new Column(6, m_name, m_rarity, m_level).AlignChildren(Anchor.Center).Grow())
            .Margin(bottom: ItemCell.BarOverhang + 6),
        .. details,
        Kit.Fact(Kit.PaperText("WORD_OWNED_EFFECT"), m_ownedEffect),
    ]);

    /// <param name="level">Counted from 0.</param>
    protected void ShowItem(EquippableItem item, int level)
    {
        m_cell.Show(item.GetIcon(), item.rarity);
        m_name.Text = item.GetName();
        m_rarity.Saying(item.GetLocalizedRarityString()).Color = ConfigLoader.uiConfig.GetRarityTextColor(item.rarity);
        m_level.Set("level", level + 1);
        m_ownedEffect.Text = ItemText.Effect(item.mainStat, item.GetOwnedEffectByLevel(level));
    }

    /// <param name="maxText">Stands for the copies at the highest level; null where they are still counted there.</param>
    protected void ShowProgress(EquippableItem item, string? maxText = null)
    {
        var (canEnhance, held, needed, isMax) = item.CheckEnhanceable();
        if (isMax && maxText is not null) ShowProgress(maxText, 1);
        else ShowProgress($"{Math.Max(0, held)}/{needed}", item.isCollected ? (float)held / needed : 0, canEnhance);
    }

    protected void ShowProgress(string text, float fill, bool canEnhance = false) =>
        (m_cell.Bar.Label.Text, m_cell.Bar.Value, m_cell.Bar.FillSprite) =
        (text, fill, ConfigLoader.uiConfig.GetItemProgressSprite(canEnhance));
}
