/*
 * Passes slot changes to CompanionController, which updates CompanionModel and raises the events,
 * and passes levels and copies to ModuleBridge by item id. Init has to run before the slots are
 * used, because the check on the saved slot list reads the config.
 */
namespace Talvenor;

/// <summary>Where the companions meet the rest of the game.</summary>
public static class CompanionBridge
{
    public static void Init(CompanionConfig configObj) => CompanionModel.Init(configObj);

    public static void EquipCompanion(int slotIndex, string companionId, bool toEquip, bool hasInit = false) =>
        CompanionController.EquipCompanion(slotIndex, companionId, toEquip, hasInit);

    /// <summary>Announces every slot again, which brings the pets onto the field.</summary>
    public static void InitCurrentCompanions()
    {
        // Empty slots are announced too, with "none" as the id: the spawner then removes the pet
        // there and places no other.
        for (int slot = 0; slot < CompanionModel.currentCompanions.Count; slot++)
            EquipCompanion(slot, CompanionModel.GetSlotCompanion(slot), toEquip: true, hasInit: true);
    }

    public static void UpdateCompanionLevel(string companionID, int targetLevel)
    {
        // The item's level is updated before updateCompanionLevelEvent is raised, so listeners
        // don't run ahead of it.
        ModuleBridge.UpdateEquippableItemLevel(companionID, targetLevel);
        CompanionController.UpdateCompanionLevel(companionID, targetLevel);
        ModuleBridge.CompanionEnhance();
    }

    public static int GetCompanionLevel(string companionID) => ModuleBridge.GetEquippableItemLevel(companionID);
    public static int GetCompanionAmount(string companionID) => ModuleBridge.GetEquippableItemAmount(companionID);
    public static void CollectCompanion(string companionID, int value) => ModuleBridge.CollectEquippableItem(companionID, value);
}
