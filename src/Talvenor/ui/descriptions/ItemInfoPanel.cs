namespace Talvenor;

/// <summary>What the descriptions of gear, skills and companions share: the item's cell, name, rarity and owned effect.</summary>
public abstract class ItemInfoPanel(string titleKey, bool countsSurplus = false) : InnerPanel
{
    readonly Label m_ownedEffect = Kit.PaperValue().Named("owned-effect");
    readonly Label m_ownedCaption = Kit.PaperText("WORD_OWNED_EFFECT", 30).Named("owned-caption");
    ItemHeader m_header = null!;

    protected static bool inSeason => MainModel.currentPlayMode == PlayMode.LiveOpsEvent;

    /// <summary>The kind's own rows: one or two beside the picture, and any below it.</summary>
    protected abstract (Widget[] beside, Widget[] below) BuildFacts();

    protected sealed override Widget Build()
    {
        var (beside, below) = BuildFacts();
        m_header = new ItemHeader(countsSurplus, beside);
        return Kit.Dialog(titleKey, Close, [m_header, .. below, Kit.Fact(m_ownedCaption, m_ownedEffect)]).Width(980);
    }

    /// <param name="seasonLevel">From 1; below that, the player's own level and copies are shown.</param>
    /// <returns>The level shown, counted from 0.</returns>
    protected int OpenOn(EquippableItem item, int seasonLevel = 0)
    {
        int? fixedLevel = seasonLevel >= 1 ? seasonLevel - 1 : null;
        int level = fixedLevel ?? item.level;
        Open();
        m_header.portrait.fixedLevel = fixedLevel;
        m_header.Show(item);
        m_ownedEffect.Text = ItemText.Effect(item.mainStat, item.GetOwnedEffectByLevel(level));
        // A season's piece stands at the season's level, held by the season's hero.
        m_ownedCaption.Key = ItemText.OwnedCaptionKey(item.isCollected || fixedLevel is not null);
        return level;
    }
}
