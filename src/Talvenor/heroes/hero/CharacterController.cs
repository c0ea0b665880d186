/*
 * Changes heroes through CharacterModel, then switches the bonuses that depend on them and raises
 * an event for the screens. Collecting, levelling and promoting ask the model first and return
 * false, with no bonus moved and no event raised, when it refuses. The hero's own bonuses are
 * moved before the event, so listeners find them in force. Several other methods only pass their
 * arguments on to an event.
 */
namespace Talvenor;

/// <summary>The operations on heroes, with the bonuses that they move, and the events that announce them.</summary>
public static partial class CharacterController
{
    /// <summary>The hero that was in play, and the one that is now.</summary>
    public static readonly Event<Character, Character> changeCharacterEvent = new();

    /// <summary>Also raised when a hero is collected, which is its reaching level 1.</summary>
    public static readonly Event<string> increaseCharacterLevelEvent = new();

    /// <summary>
    /// Carries the hero's id, after the bonus of the new step has replaced the old one.
    /// </summary>
    public static readonly Event<string> promoteCharacterEvent = new();
    public static readonly Event<Character> selectCharacterUIEvent = new();
    /// <summary>
    /// Carries the hero's id and the experience added, not the new total.
    /// </summary>
    public static readonly Event<string, int> increaseCharacterExpEvent = new();
    public static readonly Event<CharacterOwnedEffectUI, bool> activateCharacterOwnedEffectInfor = new();
    public static readonly Event<CharacterBonusEffect> activateCharacterBonusEffectEvent = new();
    public static readonly Event<UnitSkill> activateCharacterSkillEffectEvent = new();
    public static readonly Event showFirstPurchaseCharacterEvent = new();
    public static readonly Event<string> castSkillEvent = new();
    public static readonly Event<string> skillCastCompleteEvent = new();
    public static readonly Event<Collider> dealDamageBossEvent = new();
    public static readonly Event stopAutoUpgradeEvent = new();

    static CharacterConfig config => CharacterModel.characterConfig;

    public static void SelectCharacterUI(Character character) => selectCharacterUIEvent.Raise(character);
    public static void ActiveOwnedEffectUI(CharacterOwnedEffectUI item, bool active) =>
        activateCharacterOwnedEffectInfor.Raise(item, active);
    public static void ActivateCharacterBonusEffct(CharacterBonusEffect effect) =>
        activateCharacterBonusEffectEvent.Raise(effect);
    public static void ActivateCharacterSkillEffect(UnitSkill skillEffect) =>
        activateCharacterSkillEffectEvent.Raise(skillEffect);
    public static void CastSkill(string skillId) => castSkillEvent.Raise(skillId);
    public static void SkillCastCompleted(string skillID) => skillCastCompleteEvent.Raise(skillID);
    public static void DealDamageBoss(Collider target) => dealDamageBossEvent.Raise(target);
    public static void StopAutoUpgrade() => stopAutoUpgradeEvent.Raise();

    /// <summary>Changes nothing; a hero at level 1 is celebrated again.</summary>
    public static void ShowInformationCharacter(string characterId) => increaseCharacterLevelEvent.Raise(characterId);

    public static void ShowFirstPurchase()
    {
        // Cleared before the event, so a listener that reads the flag finds it false.
        IAPManager.tempFirstPurchase = false;
        showFirstPurchaseCharacterEvent.Raise();
    }

    public static bool CollectCharacter(string characterID)
    {
        // The hero reaches level 1 without passing through IncreaseCharacterLevel, so no owned
        // effect switches on here. This is why the validation of Character asks for unlock levels
        // from 2 on.
        if (!CharacterModel.CollectCharacter(characterID)) return false;
        AlchemyController.UpdateElexirProduction();
        increaseCharacterLevelEvent.Raise(characterID);
        return true;
    }

    /// <summary>Only the effect and the skill of the level reached switch on, so raise a hero one level at a time.</summary>
    public static bool IncreaseCharacterLevel(string characterID, int additiveValue)
    {
        if (!CharacterModel.IncreaseCharacterLevel(characterID, additiveValue)) return false;
        if (config.GetCharacter(characterID) is { } hero)
        {
            // The level is read after the model has changed it, so this looks up the effect of the
            // level just reached. Raising a hero from 4 to 6 in one call would look up 6 alone and
            // leave an effect of level 5 off.
            hero.GetOwnedEffectByLevelUnlock(hero.level)?.Activate(true);
            if (hero.unitSkill is { } skill && skill.IsActiveSkill(hero.level)) skill.Activate();
        }
        increaseCharacterLevelEvent.Raise(characterID);
        AstrologyController.CalculateAndApplyBuff(StarConditionType.HeroLevel, null, 0);
        return true;
    }

    /// <summary>Takes no price.</summary>
    public static bool PromoteCharacter(string characterID)
    {
        if (!CharacterModel.PromoteCharacter(characterID)) return false;
        if (config.GetCharacter(characterID) is { } hero && config.GetPromotion(hero.promoteLevel) is { } step)
        {
            // Step bonuses replace each other and do not add up. Going from a step of 10% to one
            // of 25% applies -10 and then +25, which leaves 25. If the table has no row for step
            // 0, the first promotion has nothing to take back.
            config.GetPromotion(hero.promoteLevel - 1)?.Activate(false, hero.rarity);
            step.Activate(true, hero.rarity);
        }
        promoteCharacterEvent.Raise(characterID);
        return true;
    }

    /// <summary>
    /// Adds experience only and leaves the level alone; SpendShard works out the level from the new
    /// total afterwards.
    /// </summary>
    public static void IncreaseCharacterExp(string characterID, int value)
    {
        CharacterModel.IncreaseCharacterExp(characterID, value);
        increaseCharacterExpEvent.Raise(characterID, value);
    }

    public static void ChangeCharacter(string characterID)
    {
        // An id that the catalogue lacks changes nothing and raises no event.
        if (config.GetCharacter(characterID) is not { } newHero) return;
        // Read before the switch, because currentHero follows the saved id. Read later it would be
        // the new hero, and both ReApplyBonusStats and the event would get the same hero twice.
        var oldHero = CharacterModel.currentHero;
        ToyModel.UpdateBonusStats(() => CharacterModel.ChangeCharacter(characterID));
        EvolutionModel.ReApplyBonusStats(oldHero, newHero);
        AstrologyController.CalculateAndApplyBuff(StarConditionType.Hero, null, 0);
        changeCharacterEvent.Raise(oldHero, newHero);
    }
}
