namespace Talvenor;

public sealed class SkillEquipmentDetailPanel(SkillEquipmentManager tab) : SlottedItemDetail<Skill>(tab, "SKILL_ITEM_TITLE")
{
    readonly SkillFacts m_facts = new();

    // A worn magic item may lift a stat while this skill is equipped; said here, an equip that lifts ATK explains itself.
    readonly Label m_magicBonus = Kit.PaperValue(30).Named("magic-bonus").Wrapped();

    // The X closes with its sound; the back key puts the detail away in silence.
    protected override void OnAndroidBack() => Dismiss();

    protected override (Widget[] beside, Widget[] below) BuildFacts() =>
        ([m_facts.damage, m_facts.cooldown], [m_facts.description, m_magicBonus]);

    protected override void ShowFacts(Skill item)
    {
        m_facts.Show(item, item.level);
        var bonuses = MagicItemModel.GetBonusStatsWithSkill(item.itemID).Select(bonus => ItemText.Effect(bonus.stat, bonus.percent))
            .ToList();
        m_magicBonus.Active = bonuses.Count > 0;
        m_magicBonus.Text = Strings.Get("SKILL_MAGIC_ITEM_BONUS", ("bonus", string.Join(", ", bonuses)));
    }
}
