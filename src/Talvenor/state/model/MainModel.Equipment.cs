/*
 * Keeps the worn weapon, armor, talisman and earring and the skill in each slot, and finds items
 * that are better or can be enhanced. The four item slots share one path: the public methods hand
 * a saved slot and its catalogue to Equip or Unequip, and both end in Wear, which writes the slot
 * and adjusts the bonus stats. Those stats change by differences, so what is added on wearing has
 * to be taken off again in the same amount. Skill slots are plain list entries and do not touch
 * the stats here.
 */
namespace Talvenor;

// What the hero wears and casts. Putting an item on moves its equipped effect into the stats at once.
public static partial class MainModel
{
    /// <summary>Marks an empty skill slot.</summary>
    public const string NoSkill = "none";

    /// <summary>
    /// The catalogue is passed as a function, so the configuration is read when a value is checked
    /// and not while these static fields are being set up.
    /// </summary>
    static readonly Saved<string> m_weapon = Slot("current-weapon", () => weapons);
    static readonly Saved<string> m_armor = Slot("current-armor", () => armors);
    static readonly Saved<string> m_talisman = Slot("current-talisman", () => talismans);
    static readonly Saved<string> m_earring = Slot("current-earring", () => earrings);
    static readonly Saved<bool> m_autoCastSkill = new("auto-cast-skill");

    // Item ids; empty for a bare slot.
    public static string currentWeapon => m_weapon.Value;
    public static string currentArmor => m_armor.Value;
    public static string currentTalisman => m_talisman.Value;
    public static string currentEarring => m_earring.Value;

    /// <summary>Mirrors the weapon and the armor; the other entries stay empty.</summary>
    public static SavedMap<GearType, string> currentGears { get; } = new("current-gears");

    /// <summary>A skill id or <see cref="NoSkill"/> for each slot.</summary>
    public static SavedList<string> currentSkills { get; } =
        new("current-skills") { IsValid = slots => slots.Count >= ConfigLoader.skillConfig.slotUnlockConfigs.Count };

    public static bool autoCastSkill => m_autoCastSkill.Value;

    static List<Weapon> weapons => ConfigLoader.gearConfig.weapons;
    static List<Armor> armors => ConfigLoader.gearConfig.armors;
    static IReadOnlyList<Talisman> talismans => ConfigLoader.talismanConfig.GetAllTalismans();
    static List<Earring> earrings => ConfigLoader.earringConfig.earrings;

    public static void EquipWeapon(string itemID) => Equip(m_weapon, weapons, itemID);
    public static void EquipArmor(string itemID) => Equip(m_armor, armors, itemID);
    public static void EquipTalisman(string itemID) => Equip(m_talisman, talismans, itemID);
    public static void EquipEarring(string itemID) => Equip(m_earring, earrings, itemID);

    /// <summary>
    /// The id has to be that of the item in the slot; with any other, nothing is taken off and the
    /// stats stay as they are.
    /// </summary>
    public static void UnequipWeapon(string itemID) => Unequip(m_weapon, weapons, itemID);
    public static void UnequipArmor(string itemID) => Unequip(m_armor, armors, itemID);
    public static void UnequipTalisman(string itemID) => Unequip(m_talisman, talismans, itemID);
    public static void UnequipEarring(string itemID) => Unequip(m_earring, earrings, itemID);

    public static bool HasWeaponEqiupped() => currentWeapon != "";
    public static bool HasArmorEqiupped() => currentArmor != "";

    public static void EquipSkill(string skillID, int slotIndex)
    {
        // Comes before the tracking, so a slot out of range neither uses up the first-equip event
        // nor reaches the list.
        if (!IsSkillSlot(slotIndex)) return;
        // The event goes out for the first skill equipped, whichever slot it goes into, and the
        // flag keeps later calls from sending it again.
        if (!isFirstSkillEquipped)
        {
            TrackingManager.TrackingWithKey("FIRST_SLOT_SKILL_EQUIP");
            isFirstSkillEquipped = true;
        }
        currentSkills[slotIndex] = skillID;
    }

    /// <summary>Empties the slot, whichever skill it holds.</summary>
    public static void UnequipSkill(string skillID, int slotIndex)
    {
        if (IsSkillSlot(slotIndex)) currentSkills[slotIndex] = NoSkill;
    }

    public static bool HasSkillEquipped() => currentSkills.Value.Exists(skillID => skillID != NoSkill);

    /// <summary>
    /// While a data set other than the main one is active, its own skills decide and the saved
    /// slots are ignored.
    /// </summary>
    public static bool IsSkillEquipped(string skillID) =>
        dataSet == mainDataSet ? currentSkills.Contains(skillID) : dataSet.currentSkills.ContainsKey(skillID);

    /// <summary>
    /// The range check has to stay first, as it guards the index. An empty slot counts only once it
    /// is unlocked.
    /// </summary>
    public static bool IsSkillSlotAvailable(int slotIndex) =>
        IsSkillSlot(slotIndex) && currentSkills[slotIndex] == NoSkill && ConfigLoader.skillConfig.IsSlotUnlocked(slotIndex);

    public static bool HasFreeSkillSlot() => Enumerable.Range(0, currentSkills.Count).Any(IsSkillSlotAvailable);

    public static void AutoCastSkill(bool toActive) => m_autoCastSkill.Value = toActive;

    public static Weapon? FindBestUnlockedWeaponAvailable() => FindBetter(weapons);
    public static Armor? FindBestUnlockedArmorAvailable() => FindBetter(armors);
    public static Talisman? FindBestUnlockedTalismanAvailable() => FindBetter(talismans);
    public static Earring? FindBestUnlockedEarringAvailable() => FindBetter(earrings);
    public static Gear? FindBestUnlockedGearAvailable(GearType type) => FindBetter(ConfigLoader.gearConfig.GetGearsByType(type));

    public static bool HasEnhanceableGear() => CanEnhanceAny(ConfigLoader.gearConfig.GetAllGears());
    public static bool HasEnhanceableGearByType(GearType type) => CanEnhanceAny(ConfigLoader.gearConfig.GetGearsByType(type));
    public static bool HasWeaponEnhanceable() => CanEnhanceAny(weapons);
    public static bool HasArmorEnhanceable() => CanEnhanceAny(armors);
    public static bool HasTalismanEnhanceable() => CanEnhanceAny(talismans);
    public static bool HasEarringEnhanceable() => CanEnhanceAny(earrings);
    public static bool HasEnhanceableSkill() => CanEnhanceAny(ConfigLoader.skillConfig.GetAllSkills());

    /// <summary>The collected item that beats the equipped one by the most; the first of equals.</summary>
    public static T? FindBetter<T>(IReadOnlyList<T> items) where T : WornItem
    {
        // With nothing equipped the bar is -1, so even a collected item with an effect of 0 beats
        // it. With 5 equipped and 5, 8 and 8 collected, the first 8 is returned; if nothing is
        // above 5, the result is null.
        float toBeat = items.FirstOrDefault(item => item.isEquipped)?.GetEquippedEffect() ?? -1;
        return items.Where(item => item.isCollected && item.GetEquippedEffect() > toBeat)
            .MaxBy(item => item.GetEquippedEffect());
    }

    static bool CanEnhanceAny(IEnumerable<EquippableItem> items) => items.Any(item => item.CheckEnhanceable().canEnhance);

    static bool IsSkillSlot(int slotIndex) => slotIndex >= 0 && slotIndex < currentSkills.Count;

    /// <summary>
    /// An empty id passes because it stands for a bare slot. Any other id must still be in the
    /// catalogue to be valid.
    /// </summary>
    static Saved<string> Slot(string key, Func<IReadOnlyList<WornItem>> catalogue) =>
        new(key) { IsValid = itemID => itemID == "" || catalogue().WithID(itemID) != null };

    static void Equip(Saved<string> slot, IReadOnlyList<WornItem> catalogue, string itemID)
    {
        // Without this early return, putting on the item already worn would take its effect off
        // and add it again. Whether the item is collected is left to the caller.
        if (slot.Value == itemID || catalogue.WithID(itemID) is not { } item) return;
        // Has to run while the slot still holds the old id, since Unequip compares against it.
        // Writing the new id first would leave the old item's effect in the stats.
        Unequip(slot, catalogue, slot.Value);
        Wear(slot, item, on: true);
    }

    static void Unequip(Saved<string> slot, IReadOnlyList<WornItem> catalogue, string itemID)
    {
        if (slot.Value == itemID && catalogue.WithID(itemID) is { } item) Wear(slot, item, on: false);
    }

    static void Wear(Saved<string> slot, WornItem item, bool on)
    {
        // Written before the mirror below, which copies the slot's new value, so that taking an
        // item off empties both.
        slot.Value = on ? item.itemID : "";
        if (item is Gear gear) currentGears[gear.gearType] = slot.Value;
        float effect = item.GetEquippedEffect();
        // Swapping an item with effect 5 for one with effect 8 on the same stat adds -5 and then
        // 8, a gain of 3. The effect is read at the time of the call, so if it changes while the
        // item is worn, the stats must be adjusted by the difference, or taking the item off will
        // not undo what putting it on added.
        foreach (var stat in item.equippedStats) UpdateBonusStats(item.statsSource, stat, on ? effect : -effect);
    }
}
