/*
 * Equips, levels and grants items, and tells the views and bonus systems of each change. Weapons,
 * armor, talismans and earrings share one path through Equip, and level changes of all kinds share
 * UpdateLevel; skills have their own path because they sit in numbered slots. Each path changes
 * MainModel first and raises its events afterwards. Granting is the exception in one respect: the
 * owned effect is given before the copies are added, while the item still shows whether it was
 * collected before.
 */
namespace Talvenor;

public static partial class GameController
{
    /// <summary>
    /// In the equip events the flag is true when the item was put on and false when it was taken
    /// off.
    /// </summary>
    public static readonly Event<string, bool> equipWeaponEvent = new();
    public static readonly Event<string, bool> equipArmorEvent = new();
    public static readonly Event<string, bool> equipTalismanEvent = new();
    public static readonly Event<string, bool> equipEarringEvent = new();
    public static readonly Event<string, int, bool> equipSkillEvent = new();
    public static readonly Event<string, int> updateWeaponLevelEvent = new();
    public static readonly Event<string, int> updateArmorLevelEvent = new();
    public static readonly Event<string, int> updateSkillLevelEvent = new();
    public static readonly Event<string, int> updateTalismanLevelEvent = new();
    public static readonly Event<string, int> updateEarringLevelEvent = new();

    /// <summary>The level of an item of any kind changed; follows that kind's own event.</summary>
    public static readonly Event<string, int> updateEquippableLevelEvent = new();

    /// <summary>
    /// Carries no item, so listeners have to read the collection again.
    /// </summary>
    public static readonly Event collectEquipableItemEvent = new();
    public static readonly Event<string> mergeEquippableItemEvent = new();
    public static readonly Event<EquippableItem> updateNotiEquippableItemEvent = new();
    public static readonly Event companionEnhanceEvent = new();
    public static readonly Event<List<EnhanceResult>> showEnhanceResultEvent = new();
    public static readonly Event<List<FuseItemData>, List<FuseResult>, List<EnhanceResult>> showFuseEquippableItemEvent = new();

    /// <summary>
    /// Raises the event without touching the collection, for callers that have already changed it.
    /// </summary>
    public static void UpdateCollectEquipableItem() => collectEquipableItemEvent.Raise();
    public static void MergeEquippableItem(string itemID) => mergeEquippableItemEvent.Raise(itemID);
    public static void UpdateEquippableItemNotification(EquippableItem equippableItem) =>
        updateNotiEquippableItemEvent.Raise(equippableItem);
    public static void CompanionEnhance() => companionEnhanceEvent.Raise();
    public static void ShowEnhanceResult(List<EnhanceResult> result) => showEnhanceResultEvent.Raise(result);
    public static void ShowFuseEquippableItem(
        List<FuseItemData> results, List<FuseResult> fuseResults, List<EnhanceResult> enhanceResults) =>
        showFuseEquippableItemEvent.Raise(results, fuseResults, enhanceResults);

    public static void EquipWeapon(string weaponID, bool toEquip) =>
        Equip(weaponID, toEquip, MainModel.EquipWeapon, MainModel.UnequipWeapon, equipWeaponEvent,
            StatsSource.Weapon, PlayerStats.ATK);

    /// <summary>
    /// Armor feeds two stats, so both HP and HPRecovery are announced after the change.
    /// </summary>
    public static void EquipArmor(string armorID, bool toEquip) =>
        Equip(armorID, toEquip, MainModel.EquipArmor, MainModel.UnequipArmor, equipArmorEvent,
            StatsSource.Armor, PlayerStats.HP, PlayerStats.HPRecovery);

    public static void EquipTalisman(string talismanID, bool toEquip) =>
        Equip(talismanID, toEquip, MainModel.EquipTalisman, MainModel.UnequipTalisman, equipTalismanEvent,
            StatsSource.Talisman, PlayerStats.ATK);

    public static void EquipEarring(string earringID, bool toEquip) =>
        Equip(earringID, toEquip, MainModel.EquipEarring, MainModel.UnequipEarring, equipEarringEvent,
            StatsSource.Earring, PlayerStats.ATK);

    public static void EquipSkill(string skillID, int slot, bool toEquip)
    {
        // A slot outside the current list is ignored: with 5 slots, 0 to 4 pass, while -1 and 5
        // return before anything changes or is announced.
        if (slot < 0 || slot >= MainModel.currentSkills.Count)
            return;
        // A copy, not a reference to the list, so that it still holds the old skills after the
        // model changes. UpdateEquippedSkillBonusStats needs it below to know what was equipped
        // before.
        List<string> before = [.. MainModel.currentSkills];
        if (toEquip)
            MainModel.EquipSkill(skillID, slot);
        else
            MainModel.UnequipSkill(skillID, slot);
        // The relic, treasure, astrology and magic item bonuses are brought up to date after the
        // model has the new skills and before the event, so views that answer it find them done.
        RelicBridge.UpdateRelicWithCondition(toEquip);
        TreasureBridge.UpdateWithCondition(toEquip);
        AstrologyController.CalculateAndApplyBuff(StarConditionType.Skill, null, 0);
        MagicItemModel.UpdateEquippedSkillBonusStats(before);
        equipSkillEvent.Raise(skillID, slot, toEquip);
    }

    public static void UpdateWeaponLevel(string weaponID, int targetLevel) =>
        UpdateLevel(weaponID, targetLevel, updateWeaponLevelEvent);
    public static void UpdateArmorLevel(string armorID, int targetLevel) =>
        UpdateLevel(armorID, targetLevel, updateArmorLevelEvent);
    public static void UpdateSkillLevel(string skillID, int targetLevel) =>
        UpdateLevel(skillID, targetLevel, updateSkillLevelEvent);
    public static void UpdateTalismanLevel(string talismanID, int targetLevel) =>
        UpdateLevel(talismanID, targetLevel, updateTalismanLevelEvent);
    public static void UpdateEarringLevel(string earringID, int targetLevel) =>
        UpdateLevel(earringID, targetLevel, updateEarringLevelEvent);
    /// <summary>
    /// Companions have no level event of their own, so null is passed and only
    /// updateEquippableLevelEvent is raised.
    /// </summary>
    public static void UpdateCompanionLevel(string companionID, int targetLevel) => UpdateLevel(companionID, targetLevel, null);

    public static void CollectEquippableItem(string itemID, int value)
    {
        MainModel.CollectEquippableItem(itemID, value);
        collectEquipableItemEvent.Raise();
    }

    /// <summary>Grants copies of several items with one save. A first copy brings the item's owned effect.</summary>
    public static void GrantItems(params IReadOnlyCollection<(EquippableItem item, int amount)> items)
    {
        // Distinct keeps an item listed twice from bringing its effect twice: for a new item given
        // as 2 and 3 copies, the effect comes once and both amounts are still collected. Items
        // that are not a LevelledItem are collected without an owned effect.
        foreach (var item in items.Select(each => each.item).OfType<LevelledItem>().Distinct())
            if (!item.isCollected) item.GrantOwnedEffect(item.statsSource);
        // This must follow the loop above, which relies on isCollected as it was before the grant.
        MainModel.CollectEquippableItems([.. items.Select(each => (each.item.itemID, each.amount))]);
        collectEquipableItemEvent.Raise();
    }

    /// <summary>Grants copies of an item, and its owned effect with the first one.</summary>
    public static void UpdateEquippableItem(EquippableItemType type, EquippableItem? item, int value)
    {
        if (item is null)
            return;
        // The type and the item's class must agree for a source to be found. A Weapon type with an
        // Armor item, or a kind not listed such as a talisman, gives null: the copies are still
        // collected, but no owned effect is granted.
        StatsSource? ownedSource = (type, item) switch
        {
            (EquippableItemType.Weapon, Weapon) => StatsSource.Weapon,
            (EquippableItemType.Armor, Armor) => StatsSource.Armor,
            (EquippableItemType.Skill, Skill) => StatsSource.Skill,
            (EquippableItemType.Companion, Companion) => StatsSource.Companion,
            _ => null,
        };
        // Checked before the copies are added below, so that only the first grant brings the
        // effect.
        if (ownedSource is { } source && !item.isCollected) item.GrantOwnedEffect(source);
        CollectEquippableItem(item.itemID, value);
    }

    /// <summary>
    /// The shared path of the four single-slot kinds. The caller supplies the model's two methods,
    /// the event to raise, and the source and stats whose totals the item affects.
    /// </summary>
    static void Equip(string itemID, bool toEquip, Action<string> equip, Action<string> unequip, Event<string, bool> changed,
        StatsSource source, params ReadOnlySpan<PlayerStats> fedStats)
    {
        (toEquip ? equip : unequip)(itemID);
        changed.Raise(itemID, toEquip);
        // The model has moved the bonus already; a change of zero tells the views to read the totals again.
        foreach (var stat in fedStats)
            UpdateBonusStats(source, stat, 0);
    }

    static void UpdateLevel(string itemID, int targetLevel, Event<string, int>? changed)
    {
        MainModel.UpdateEquippableLevel(itemID, targetLevel);
        // The kind's own event goes first, then the common one, both with the level already
        // stored; the common one is raised even when there is no event for the kind.
        changed?.Raise(itemID, targetLevel);
        updateEquippableLevelEvent.Raise(itemID, targetLevel);
    }
}
