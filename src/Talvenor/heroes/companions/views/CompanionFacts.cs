/*
 * Builds three rows once, in the constructor, and rewrites their contents on each Show. The panel
 * that owns the object places the rows and passes in the attack value, while speed and types are
 * looked up here.
 */
namespace Talvenor;

/// <summary>The rows that describe a companion on paper. Each panel places them as it likes.</summary>
public sealed class CompanionFacts
{
    readonly Label m_attack = Kit.PaperValue().Named("atk"), m_speed = Kit.PaperValue().Named("aspd");
    readonly Row m_chips = new Row(12).Named("types");

    public CompanionFacts()
    {
        attack = ItemHeader.Fact("STAT_ATK", m_attack);
        speed = ItemHeader.Fact("STAT_ASPD", m_speed);
        types = Kit.Inset(new Row(16, Kit.PaperText("COMPANION_TYPES", 30), new Spacer(), m_chips)).Padding(22, 10);
    }

    public Widget attack { get; }
    public Widget speed { get; }
    public Widget types { get; }

    public void Show(Companion companion, double attackValue)
    {
        m_attack.Text = GameUtils.DoubleToString(attackValue);
        // Invariant text keeps the decimal point in any language, with two decimals at most: 1.3 ×
        // 1.13 = 1.469 shows as 1.47.
        m_speed.Text = FormattableString.Invariant(
            $"{companion.attackSpeed * MainModel.GetStatsValue(PlayerStats.CompanionASPD):0.##}");
        // Show may run again on the same row, so the chips of the last companion must go first.
        m_chips.DestroyChildren();
        string starTag = AstrologyModel.GetAstrologyCompanionTag(companion.itemID);
        // OfType drops the types that have no config. The chip whose guid matches the star tag
        // gets the bonus sprite before its name.
        m_chips.With(CompanionModel.GetCompanionTypes(companion.itemID).Select(CompanionModel.GetCompanionType)
            .OfType<CompanionTypeConfig>()
            .Select(type => Chip(type, fromStar: type.companionGuid == starTag)));
    }

    static Widget Chip(CompanionTypeConfig type, bool fromStar) => new Image("panel_tile").Padding(14, 8, 24, 8).With(new Row(10,
        Kit.Icon(type.icon, 52),
        Kit.Value(30).Named("text").Saying((fromStar ? "<sprite name=\"item_astrology_bonus\">" : "") + type.companionTypeName)));
}
