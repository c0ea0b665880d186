/*
 * Builds three widgets for damage, cooldown and description once, and Show rewrites the labels
 * inside them. A panel can therefore place the widgets first and call Show for each new skill or
 * level.
 */
namespace Talvenor;

/// <summary>The rows that describe a skill on paper. Each panel places them as it likes.</summary>
public sealed class SkillFacts
{
    readonly Label m_damage = Kit.PaperValue().Named("damage"), m_cooldown = Kit.PaperValue().Named("cooldown");
    readonly Label m_description = Kit.PaperValue(32).Named("description").Wrapped();

    public SkillFacts()
    {
        damage = ItemHeader.Fact("SKILL_ITEM_DAMAGE", m_damage);
        cooldown = ItemHeader.Fact("SKILL_ITEM_COOLDOWN", m_cooldown);
        description = Kit.Inset(m_description).MinSize(height: 150);
    }

    public Widget damage { get; }
    public Widget cooldown { get; }
    public Widget description { get; }

    /// <param name="level">Counted from 0.</param>
    public void Show(Skill skill, int level)
    {
        // The level goes in as it is, without adding 1: level 0 here is the one that an item cell
        // labels as 1.
        m_damage.Text = SaveText.Write(skill.skillStats.At(level).attack) + "%";
        m_cooldown.Text = Strings.Get("SKILL_ITEM_SECONDS", ("seconds", SaveText.Write(skill.GetTimeCooldownByLevel(level))));
        m_description.Text = skill.GetDescriptionByLevel(level);
    }
}
