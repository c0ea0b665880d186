namespace Talvenor;

// The learn path's purchases, the partners and skills it grants, and the main character's experience and levels.
public static partial class ModeEventController
{
    /// <summary>Paid, not yet granted.</summary>
    public static readonly Event<LearnItemData> buyLearnItemEvent = new();

    /// <summary>Granted; the hero is the one picked, or none for a hero that only rose.</summary>
    public static readonly Event<LearnItemData, Character?> buyHeroLearnItemEvent = new();

    /// <summary>The id, the level before, the level asked for, and the item.</summary>
    public static readonly Event<string, int, int, LearnItemData> updateLearnItemLevelEvent = new();

    /// <summary>The skill and its index in the season's list.</summary>
    public static readonly Event<string, int> equipSkillEvent = new();

    /// <summary>The partner and its slot.</summary>
    public static readonly Event<string, int> equipPartnerEvent = new();

    public static readonly Event<string> increaseCharacterLevelEvent = new();
    public static readonly Event increaseCharacterExpEvent = new();
    public static readonly Event<CharacterBonusEffect> activateCharacterBonusEffectEvent = new();
    public static readonly Event<UnitSkill> activateCharacterSkillEffectEvent = new();

    static ModeEventConfig config => ModeEventModel.currentConfig ?? throw new InvalidOperationException("No season has been entered.");

    /// <summary>Pays for the item at the head of the path and grants or raises what it names.</summary>
    public static void BuyLearnItem(LearnItemData itemData)
    {
        ModeEventModel.BuyLearnItem(itemData.cost);
        buyLearnItemEvent.Raise(itemData);
        switch (itemData.itemTypeString)
        {
            case LearnItemData.Partner when config.companions.ElementAtOrDefault(itemData.itemIndex) is { } companion:
                if (ModeEventModel.currentPartners.ContainsKey(companion.itemID)) UpgradePartner(companion.itemID, itemData.level, itemData);
                else EquipPartner(companion.itemID, itemData.itemIndex);
                break;
            case LearnItemData.SkillKind when config.skills.ElementAtOrDefault(itemData.itemIndex) is { } skill:
                if (ModeEventModel.currentSkills.ContainsKey(skill.itemID)) UpgradeSkill(skill.itemID, itemData.level, itemData);
                else EquipSkill(skill.itemID, itemData.itemIndex);
                break;
            case LearnItemData.Relic when config.relics.ElementAtOrDefault(itemData.itemIndex) is { } relicId:
                if (ModeEventModel.currentRelics.ContainsKey(relicId)) UpgradeRelic(relicId, itemData.level, itemData);
                else EquipRelic(relicId);
                break;
            case LearnItemData.Treasure when config.treasures.ElementAtOrDefault(itemData.itemIndex) is { } treasureId:
                if (ModeEventModel.currentTreasures.ContainsKey(treasureId)) UpgradeTreasure(treasureId, itemData.level, itemData);
                else EquipTreasure(treasureId);
                break;
        }
    }

    /// <summary>A new hero item with the hero picked from the offer, or a hero item that raises the hero of its slot.</summary>
    public static void BuyHeroLearnItem(LearnItemData itemData, Character? character)
    {
        ModeEventModel.BuyLearnItem(itemData.cost);
        ModeEventModel.ClearAvailableLearnCharacters();
        var partners = ModeEventModel.partnerIds;
        if (character is null)
        {
            if (partners.ElementAtOrDefault(itemData.itemIndex) is { } partner) UpgradePartner(partner, itemData.level, itemData);
        }
        else EquipPartner(character.characterID, itemData.itemIndex);
        buyHeroLearnItemEvent.Raise(itemData, character);
    }

    public static void EquipPartner(string partnerID, int slotIndex)
    {
        ModeEventModel.EquipPartner(partnerID, slotIndex);
        equipPartnerEvent.Raise(partnerID, slotIndex);
    }

    public static void UpgradePartner(string partnerID, int newLevel, LearnItemData itemData)
    {
        int oldLevel = ModeEventModel.GetPartnerLevel(partnerID);
        ModeEventModel.UpgradePartner(partnerID, newLevel);
        updateLearnItemLevelEvent.Raise(partnerID, oldLevel, newLevel, itemData);
    }

    public static void EquipSkill(string skillID, int slot)
    {
        ModeEventModel.EquipSkill(skillID);
        equipSkillEvent.Raise(skillID, slot);
    }

    public static void UpgradeSkill(string skillID, int newLevel, LearnItemData itemData)
    {
        int oldLevel = ModeEventModel.GetSkillLevel(skillID);
        ModeEventModel.UpgradeSkill(skillID, newLevel);
        updateLearnItemLevelEvent.Raise(skillID, oldLevel, newLevel, itemData);
    }

    /// <summary>One level up: a hero announces the owned effect and the unique skill that the new level unlocks.</summary>
    public static bool IncreaseCharacterLevel(string characterID, int additiveValue)
    {
        if (!ModeEventModel.IncreaseCharacterLevel(additiveValue)) return false;
        int level = ModeEventModel.CharacterLevel();
        if (CharacterModel.characterConfig.GetCharacter(characterID) is { } hero)
        {
            if (hero.ownedEffects.FirstOrDefault(effect => effect.levelUnlock == level) is { } effect)
            {
                UpdateBonusStats(StatsSource.CharacterPassive, effect.impactStats, effect.statsValue);
                activateCharacterBonusEffectEvent.Raise(effect);
            }
            if (hero.unitSkill is { } unitSkill && unitSkill.levelUnlock == level) activateCharacterSkillEffectEvent.Raise(unitSkill);
        }
        increaseCharacterLevelEvent.Raise(characterID);
        return true;
    }

    public static void IncreaseCharacterExp(int value)
    {
        ModeEventModel.IncreaseCharacterExp(value);
        increaseCharacterExpEvent.Raise();
    }

    /// <summary>Always at the item's level; nothing for a hero slot that is still empty.</summary>
    public static void ShowLearnItemDescription(LearnItemData itemData)
    {
        int level = itemData.level;
        switch (itemData.itemTypeString)
        {
            case LearnItemData.Partner when config.partnersAreHeroes:
                if (ModeEventModel.partnerIds.ElementAtOrDefault(itemData.itemIndex) is { } hero) GameController.ShowCharacterDescription(hero, level);
                break;
            case LearnItemData.Partner when config.companions.ElementAtOrDefault(itemData.itemIndex) is { } companion:
                GameController.ShowEquippableDescription(companion.itemID, EquippableItemType.Companion, level);
                break;
            case LearnItemData.SkillKind when config.skills.ElementAtOrDefault(itemData.itemIndex) is { } skill:
                GameController.ShowEquippableDescription(skill.itemID, EquippableItemType.Skill, level);
                break;
            case LearnItemData.Relic when config.relics.ElementAtOrDefault(itemData.itemIndex) is { } relicId:
                GameController.ShowRelicDescription(relicId, level);
                break;
            case LearnItemData.Treasure when config.treasures.ElementAtOrDefault(itemData.itemIndex) is { } treasureId:
                GameController.ShowTreasureDescription(treasureId, level);
                break;
        }
    }
}
