namespace Talvenor;

/// <summary>By how much an item is better or worse than the one that is worn; hidden for an equal, or if none is.</summary>
public sealed class ComparisonBadge : Image
{
    readonly Image m_arrow = Kit.Icon(null, 36);
    readonly Label m_value = Kit.Value(26).Named("value");

    public ComparisonBadge() : base("panel_well") =>
        this.Named("comparison").Height(72).Padding(6, 0).With(new Row(2, m_arrow, m_value).AlignChildren(Anchor.Center));

    public void CompareStatsValue(WornItem item, WornItem? worn)
    {
        float difference = item.GetEquippedEffect() - (worn ?? item).GetEquippedEffect();
        bool better = difference > 0;
        Active = difference != 0;
        m_arrow.Sprite = better ? Sprite.Get("icon_up") : Sprite.Get("icon_down");
        // Named by its stat, the change reads as the worn effect that it replaces, never as a bare figure.
        m_value.Text = $"{ItemText.NameOf(item.mainStat)} {(better ? "+" : "-")}{ItemText.Percent(Math.Abs(difference))}";
        m_value.Color = better ? Palette.Good : Palette.Bad;
    }
}
