namespace Talvenor;

public sealed class SkillEquipmentDetailPanel(SkillEquipmentManager tab) : SlottedItemDetail<Skill>(tab, "SKILL_ITEM_TITLE")
{
    readonly SkillFacts m_facts = new();

    // The X closes with its sound; the back key puts the detail away in silence.
    protected override void OnAndroidBack() => Dismiss();

    protected override (Widget[] beside, Widget[] below) BuildFacts() =>
        ([m_facts.damage, m_facts.cooldown], [m_facts.description]);

    protected override void ShowFacts(Skill item) => m_facts.Show(item, item.level);
}
