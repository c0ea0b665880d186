namespace Talvenor;

public enum CharacterRarity { F, A, S, SS }

public enum CharacterObtainSource { None, Gem, LoginTime, IAPPack, FirstPurchase, Alchemy, BattlePass, AngryGiantNewBie }

/// <summary>The definition of a hero. What the player has of it is saved in <see cref="CharacterModel"/> under its id.</summary>
public sealed class Character : DisplayableItem, IAttackable, IValidated
{
    const string EvolvedSuffix = "_upgrade";

    /// <summary>Saves refer to it, so it never changes.</summary>
    [ContentId("hero")] public required string characterID;

    /// <summary>The avatar; <see cref="DisplayableItem.itemIcon"/> is the round one.</summary>
    public required Sprite icon;

    public CharacterRarity rarity;
    public CharacterObtainSource obtainSource;
    public double gemCost;
    public required string skin, weaponSkin;
    public string animationAttack = "attack", animationIdle = "idle", animationRun = "run", animationPromotion = "promotion";
    public List<CharacterBonusEffect> ownedEffects = [];
    public required Sprite bulletPrefab;

    /// <summary>The hero's type, named by its fragment currency.</summary>
    public ResourceType fragmentType;

    /// <summary>The fragments that craft the hero in alchemy.</summary>
    public int fragmentCondition;

    public List<string> battlePassIds = [];
    [RefersTo("unique-skill")] public string unitSkillId = "";

    /// <summary>None for a hero that cannot evolve.</summary>
    public Evolution? evolution;

    public bool onlyUseForLiveOps;

    public string characterName => itemName;
    public bool hasEvolution => evolution is not null;
    public int level => CharacterModel.CharacterLevel(characterID);
    public int promoteLevel => CharacterModel.CharacterPromoteLevel(characterID);
    public bool isCollected => CharacterModel.IsCharacterCollected(characterID);
    public UnitSkill? unitSkill => config.unitSkillConfig.GetUnitSkill(unitSkillId);

    static CharacterConfig config => CharacterModel.characterConfig;
    Evolution? awakened => EvolutionModel.HasEvolution(characterID) ? evolution : null;
    string skinSuffix => awakened is not null && MainModel.dataSet.hasMainProgress ? EvolvedSuffix : "";

    public override Sprite GetIcon() => GetAvatarIcon();
    public string AttackerID() => characterID;
    public Sprite GetBulletPrefab() => bulletPrefab;
    public Sprite GetAvatarIcon() => awakened?.icon ?? icon;
    public Sprite GetIconCircle() => awakened?.itemIcon ?? itemIcon;
    public string GetSkin() => skin + skinSuffix;
    public string GetWeaponSkin() => weaponSkin + skinSuffix;

    public CharacterBonusEffect? GetOwnedEffect(int index) => ownedEffects.ElementAtOrDefault(index);

    public CharacterBonusEffect? GetOwnedEffectByLevelUnlock(int unlockLevel) =>
        ownedEffects.Find(effect => effect.levelUnlock == unlockLevel);

    /// <summary>The experience that leads from this level to the next.</summary>
    public int GetLevelUpCondition(int level) => config.GetCharacterProgress(level)?.expToNextLevel ?? 0;

    /// <summary>The experience gathered within the present level, and what that level asks for.</summary>
    public (int gained, int needed) CalculateExp()
    {
        int needed = GetLevelUpCondition(level);
        if (needed < 0) return (0, 0);
        return (CharacterModel.CharacterExp(characterID) - Enumerable.Range(0, level).Sum(GetLevelUpCondition), needed);
    }

    /// <summary>The level that the saved experience reaches, whatever the hero's cap.</summary>
    public int LevelFromExp()
    {
        int last = config.characterLevelProgress.levelProgression.Count - 1, exp = CharacterModel.CharacterExp(characterID);
        for (int reached = 1; reached < last; reached++)
        {
            if ((exp -= GetLevelUpCondition(reached)) < 0) return reached;
        }
        return Math.Max(last, 0);
    }

    internal void TakeLookOf(Character other)
    {
        (nameKey, itemIcon, icon, bulletPrefab) = (other.nameKey, other.itemIcon, other.icon, other.bulletPrefab);
        (skin, weaponSkin) = (other.skin, other.weaponSkin);
        (animationAttack, animationIdle) = (other.animationAttack, other.animationIdle);
        (animationRun, animationPromotion) = (other.animationRun, other.animationPromotion);
    }

    void IValidated.Validate()
    {
        Content.Require(characterID.AsSpan().IndexOfAny(":;,#") < 0, "an id must not hold a separator of saved text");
        Content.Require(ownedEffects.Where(effect => effect.levelUnlock > 1).DistinctBy(effect => effect.levelUnlock).Count()
            == ownedEffects.Count, "owned effects need different levels from 2 on, or they never switch on");
        foreach (string name in (string[])[skin, weaponSkin, skin + EvolvedSuffix, weaponSkin + EvolvedSuffix])
            Content.Require(Sprite.TryGet(name, out _), $"there is no figure \"{name}\"");
    }
}
