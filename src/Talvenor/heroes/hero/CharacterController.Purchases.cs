/*
 * Spends shards, coins, tears and gems on heroes, building on the unpriced operations in the other
 * half of this class. A false result comes before any deduction or change to the hero, so a caller
 * can read it as nothing having happened.
 */
namespace Talvenor;

// What the player pays for. Each operation checks its price and takes it only when it succeeds.
public static partial class CharacterController
{
    /// <summary>Turns one shard into experience, and each level gained into a mastery point.</summary>
    public static bool SpendShard(Character hero)
    {
        if (!CharacterModel.hasShards || !CharacterModel.IsGrowing(hero.characterID)) return false;
        IncreaseCharacterExp(hero.characterID, CharacterModel.expPerShard);
        GameController.UpdateResource(ResourceType.EXPShard, -1);

        int target = hero.LevelFromExp();
        // One shard can cover several levels. Going from 3 to 5 takes two passes, so that each
        // level switches on its own effect and earns its own point; a refusal at the cap ends the
        // loop.
        while (hero.level < target && IncreaseCharacterLevel(hero.characterID, 1))
        {
            GameController.UpdateResource(config.GetMasteryPoint(hero.level), 1);
            if (hero.level > config.unPromoteMaxLevel) MasteryBridge.UnlockPromotion();
        }
        if (QuestController.GetCurrentQuestCondition() == QuestPropertyType.EnhanceHeroLevel)
            QuestBridge.UpdateQuestCollection(QuestPropertyType.EnhanceHeroLevel, 1);
        return true;
    }

    public static bool BuyPromotion(Character hero)
    {
        // The step is held before the promotion, because afterwards NextPromotion would give the
        // following step with its different price.
        if (CharacterModel.NextPromotion(hero.characterID) is not { isAffordable: true } step) return false;
        if (!PromoteCharacter(hero.characterID)) return false;
        GameController.UpdateTotalCoin(-step.coin);
        GameController.UpdateResource(ResourceType.Tear, -step.tear);
        return true;
    }

    public static bool BuyWithGems(Character hero)
    {
        // CollectCharacter changes the save, so it stands last and runs only when the gems
        // suffice. It refuses a hero already collected, which prevents a second charge.
        if (hero.gemCost > MainModel.totalGem || !CollectCharacter(hero.characterID)) return false;
        GameController.UpdateTotalGem(-hero.gemCost);
        return true;
    }
}
