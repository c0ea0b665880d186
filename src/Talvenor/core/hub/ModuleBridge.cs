/*
 * Gives features one place to call for resources, stats, items, summons, skills and characters.
 * Changes mostly go through GameController, so that the matching events are raised, while reads go
 * directly to MainModel or ConfigLoader. CollectSummonItem is the exception among the changes, as
 * it writes to MainModel directly.
 */
namespace Talvenor;

/// <summary>Lets a feature reach the player's data, the hub and other features without naming them. It only forwards.</summary>
public static partial class ModuleBridge
{
    /// <summary>
    /// Besides changing the balance, this plays the collect sound and has the tutorials checked. A
    /// float holds whole numbers exactly only up to 16,777,216, so 16,777,217 would arrive as
    /// 16,777,216.
    /// </summary>
    public static void UpdateCoin(float value) => GameController.UpdateTotalCoin(value);
    public static void UpdateGem(float value) => GameController.UpdateTotalGem(value);
    /// <summary>
    /// Uses the hub's default of animating the resource display. Coins and gems have their own
    /// methods above, because this path does not raise their total events.
    /// </summary>
    public static void UpdateResource(ResourceType resourceType, double value) =>
        GameController.UpdateResource(resourceType, value);
    public static double GetResource(ResourceType resourceType) => MainModel.GetResource(resourceType);

    /// <summary>
    /// Narrowed because the hub and its event work in float, which keeps about seven significant
    /// digits.
    /// </summary>
    public static void UpdateBonusMainStats(PlayerStats playerStats, double value) =>
        GameController.UpdateBonusMainStats(playerStats, (float)value);
    public static void UpdateBonusStats(StatsSource statsSource, PlayerStats statsIndex, float value) =>
        GameController.UpdateBonusStats(statsSource, statsIndex, value);
    public static double GetTotalStats(PlayerStats statsIndex) => MainModel.GetStatsValue(statsIndex);
    /// <summary>
    /// The level of the stat, not its resulting value, which GetTotalStats returns.
    /// </summary>
    public static int GetCharacterStats(PlayerStats statsIndex) => MainModel.mainCharacterStatsLevel[statsIndex];
    public static int GetCurrentStage() => MainModel.currentStage;
    public static int GetHighestStage() => MainModel.highestStage;
    public static void PlayerHeal(float percent) => GameController.PlayerHeal(percent);

    public static int GetEquippableItemLevel(string itemID) => MainModel.GetEquippableItemLevel(itemID);
    public static int GetEquippableItemAmount(string itemID) => MainModel.GetEquippableItemAmount(itemID);
    public static bool IsEquippableItemCollected(string itemID) => MainModel.IsEquippableItemCollected(itemID);
    public static void CollectEquippableItem(string itemID, int value) => GameController.CollectEquippableItem(itemID, value);
    public static void UpdateEquippableItemLevel(string itemID, int targetLevel) =>
        GameController.UpdateCompanionLevel(itemID, targetLevel);
    public static void CompanionEnhance() => GameController.CompanionEnhance();

    /// <summary>
    /// Leaves the hub's defaults in place: not centred, and continuing allowed.
    /// </summary>
    public static void ShowSummonResult(List<EquippableItem> result, SummonData summonData) =>
        GameController.ShowSummonResult(result, summonData);
    public static void UpdateSummonLevel(SummonType summonType, int targetLevel) =>
        GameController.UpdateSummonLevel(summonType, targetLevel);
    public static int GetSummonLevel(SummonType summonType) => MainModel.GetSummonLevel(summonType);
    public static void UpdateSummonWithAdAmount(SummonType summonType, int value) =>
        GameController.UpdateSummonWithAdAmount(summonType, value);
    public static int GetSummonWithAdAmount(SummonType summonType) => MainModel.GetSummonWithAdAmount(summonType);
    /// <summary>
    /// No hub event follows, so a view that shows the amount has to read GetSummonItemAmount again
    /// after this call.
    /// </summary>
    public static void CollectSummonItem(SummonType summonType, int value) => MainModel.CollectSummonItem(summonType, value);
    public static int GetSummonItemAmount(SummonType summonType) => MainModel.GetSummonItemAmount(summonType);

    public static IReadOnlyList<string> GetCurrentSkill() => MainModel.currentSkills;
    public static Skill? GetSkill(string skillId) => ConfigLoader.skillConfig.GetSkill(skillId);
    public static IReadOnlyList<Skill> GetSkillByRarity(ItemRarity rarity) => ConfigLoader.skillConfig.GetSkillByRarity(rarity);
    /// <summary>
    /// An id for which GetSkill returns null gives 0 instead of an exception, so a result of 0 does
    /// not prove that the skill exists.
    /// </summary>
    public static float GetDamageBySkill(string skillId) => GetSkill(skillId)?.GetAttack() ?? 0;

    public static void ShowNotification(string content, int startPosHeight = 0) =>
        GameController.ShowNotification(content, startPosHeight);

    public static void CollectionCharacter(string characterId) => CharacterBridge.CollectionCharacter(characterId);
    public static void ShowInformationCharacter(string characterId) => CharacterBridge.ShowInformationCharacter(characterId);
}
