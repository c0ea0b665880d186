/*
 * Celebrates an unlocked hero skill by handing its icon and description to ShowUnlock.
 */
namespace Talvenor;

public sealed class PanelActiveSkillEffect() : HeroCheerPanel("HERO_SKILL_UNLOCKED")
{
    public void Init(Character character, UnitSkill uSkill) =>
        ShowUnlock(character, uSkill.icon, uSkill.LocalizedDescriptionString);
}
