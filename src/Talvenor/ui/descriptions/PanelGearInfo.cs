/*
 * Adds the equipped effect and a comparison with the worn piece to the shared item panel; an
 * unknown ID opens nothing.
 */
namespace Talvenor;

/// <summary>Describes a weapon or an armor, and compares it with the one that is worn.</summary>
public sealed class PanelGearInfo() : ItemInfoPanel("INFO_GEAR", countsSurplus: true)
{
    readonly Label m_equippedEffect = Kit.PaperValue().Named("equipped-effect");
    readonly ComparisonBadge m_badge = new();
    Widget m_comparison = null!;

    public void InitItem(string itemID)
    {
        if (ConfigLoader.gearConfig.GetGear(itemID) is not { } gear) return;
        // A weapon is measured against the current weapon, any other gear against the current
        // armor.
        var worn = ConfigLoader.gearConfig.GetGear(gear is Weapon ? MainModel.currentWeapon : MainModel.currentArmor);
        OpenOn(gear);
        m_equippedEffect.Text = ItemText.Effect(gear.equippedStats[0], gear.GetEquippedEffect());
        m_badge.CompareStatsValue(gear, worn);
        // Touched only after OpenOn, since the row is null until BuildFacts has run. It follows
        // the badge, so its caption never stands alone.
        m_comparison.Active = m_badge.Active;
    }

    protected override (Widget[] beside, Widget[] below) BuildFacts()
    {
        m_comparison = new Row(16, Kit.PaperText("INFO_COMPARED", 30).Left().Grow(), m_badge.Width(220)).Padding(left: 22);
        return ([ItemHeader.Fact("WORD_EQUIPPED_EFFECT", m_equippedEffect), m_comparison], []);
    }
}
