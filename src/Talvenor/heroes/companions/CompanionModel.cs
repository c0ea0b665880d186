namespace Talvenor;

/// <summary>Which companion is in which slot. Their copies and levels are in <see cref="MainModel"/>.</summary>
public static class CompanionModel
{
    /// <summary>Marks an empty slot.</summary>
    public const string None = "none";

    public static CompanionConfig config { get; private set; } = null!;

    /// <summary>A companion id or <see cref="None"/> for each slot.</summary>
    public static SavedList<string> currentCompanions { get; } =
        new("current-companions") { IsValid = slots => slots.Count >= config!.slotUnlockConfigs.Count };

    public static void Init(CompanionConfig configObj) => config = configObj;

    public static Companion? GetCompanion(string companionId) => config.GetCompanion(companionId);

    public static bool IsSlot(int slotIndex) => slotIndex >= 0 && slotIndex < currentCompanions.Count;

    public static string GetSlotCompanion(int slotIndex) => IsSlot(slotIndex) ? currentCompanions[slotIndex] : None;

    public static void EquipCompanion(string companionID, int slotIndex)
    {
        if (IsSlot(slotIndex)) currentCompanions[slotIndex] = companionID;
    }

    /// <summary>Empties the slot, whichever companion it holds.</summary>
    public static void UnequipCompanion(int slotIndex) => EquipCompanion(None, slotIndex);

    public static bool HasCompanionEquipped() => currentCompanions.Value.Exists(id => id != None);

    public static bool IsCompanionEquipped(string companionID) => currentCompanions.Contains(companionID);

    public static bool IsCompanionCollected(string companionID) => ModuleBridge.IsEquippableItemCollected(companionID);

    public static bool HasEnhanceableCompanion() => config.GetAllCompanions().Any(each => each.CheckEnhanceable().canEnhance);

    public static bool IsSlotAvailable(int slotIndex) =>
        IsSlot(slotIndex) && currentCompanions[slotIndex] == None && config.IsSlotUnlocked(slotIndex);

    public static CompanionTypeConfig? GetCompanionType(string typeID) =>
        config.companionTypes.Find(type => type.companionGuid == typeID);

    /// <summary>The type ids that bonuses match against: its own, and the one that a star gives it.</summary>
    public static List<string> GetCompanionTypes(string companionId) => GetCompanionTypes(companionId, []);

    /// <summary>The same, written into a list that the caller keeps, for what is asked at every shot.</summary>
    public static List<string> GetCompanionTypes(string companionId, List<string> into)
    {
        into.Clear();
        if (GetCompanion(companionId)?.companionType is { } own) into.AddRange(own);
        string tag = AstrologyModel.GetAstrologyCompanionTag(companionId);
        if (tag.Length > 0 && !into.Contains(tag)) into.Add(tag);
        return into;
    }

    public static List<Companion> GetCompanionByType(string companionType) => config.GetCompanionByType(companionType);

    public static bool HasEquippedType(string typeID) => currentCompanions.Any(id => GetCompanionTypes(id).Contains(typeID));
}
