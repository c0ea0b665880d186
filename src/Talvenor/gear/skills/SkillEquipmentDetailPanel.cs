namespace Talvenor;

public sealed class SkillEquipmentDetailPanel(SkillEquipmentManager tab) : SlottedItemDetail<Skill>(tab, "SKILL_ITEM_TITLE")
{
    readonly Label m_damage = Kit.PaperValue().Named("damage");
    readonly Label m_cooldown = Kit.PaperValue().Named("cooldown");
    readonly Label m_description = Kit.PaperValue(32).Named("description").Wrapped();

    protected override (Widget[] beside, Widget[] below) BuildFacts() => (
        [ItemHeader.Fact("SKILL_ITEM_DAMAGE", m_damage), ItemHeader.Fact("SKILL_ITEM_COOLDOWN", m_cooldown)],
        [Kit.Inset(m_description).MinSize(height: 150)]);

    protected override void ShowFacts(Skill item)
    {
        m_damage.Text = ItemText.Percent(item.GetAttack());
        m_cooldown.Text = Strings.Get("SKILL_ITEM_SECONDS", ("seconds", SaveText.Write(item.GetTimeCooldown())));
        m_description.Text = item.GetDescription();
    }
}
