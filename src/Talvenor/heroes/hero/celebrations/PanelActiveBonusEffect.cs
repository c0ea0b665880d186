/*
 * Celebrates an unlocked hero bonus by handing its stat's icon and its coloured description to
 * ShowUnlock.
 */
namespace Talvenor;

public sealed class PanelActiveBonusEffect() : HeroCheerPanel("HERO_EFFECT_UNLOCKED")
{
    public void Init(Character character, CharacterBonusEffect bonusEff) =>
        ShowUnlock(character, CharacterModel.characterConfig.GetStatsIcon(bonusEff.impactStats),
            bonusEff.GetColorfulDescription());
}
