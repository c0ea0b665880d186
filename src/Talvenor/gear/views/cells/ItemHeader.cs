/*
 * Joins an item's portrait, name and rarity with the fact rows that its creator passes in. Show
 * changes only the first three, so the creator fills the facts itself.
 */
namespace Talvenor;

/// <summary>The top of an item's details, for paper: its picture, name and rarity, and facts beside them.</summary>
public sealed class ItemHeader : Row
{
    readonly Label m_name = Kit.PaperValue(44).Named("name").Left().Grow();
    readonly RarityTag m_rarity = new();

    public ItemHeader(bool countsSurplus, params IEnumerable<Node?> facts) : base(gap: 28)
    {
        // The portrait has no item until Show binds one. Surplus counting is fixed here, as it can
        // only be set at creation.
        portrait = new EquippableCell(200) { isPortrait = true, countsSurplus = countsSurplus, InputEnabled = false };
        this.Named("sheet").With(
            portrait.Named("portrait").Margin(top: 6, bottom: ItemCell.BarOverhang).AlignSelf(Anchor.Top),
            new Column(12, new Row(16, m_name, m_rarity).Height(62)).With(facts).Grow());
    }

    public EquippableCell portrait { get; }

    public static Widget Fact(string captionKey, Label value) => Kit.Fact(Kit.PaperText(captionKey, 30), value);

    public void Show(EquippableItem item)
    {
        // Once bound, the portrait follows level changes while shown; the name and rarity wait for
        // the next Show.
        portrait.Bind(item);
        m_name.Text = item.itemName;
        m_rarity.Show(item.rarity);
    }
}
