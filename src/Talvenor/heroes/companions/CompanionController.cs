namespace Talvenor;

public static class CompanionController
{
    /// <summary>The slot, the companion and whether it went in. Also raised for every slot when the pets are set up.</summary>
    public static readonly Event<int, string, bool> equipCompanionEvent = new();

    public static readonly Event<string> unequipCompanionEvent = new();
    public static readonly Event<string, int> updateCompanionLevelEvent = new();

    /// <summary>The types of a companion that the player put in (+1), or took out or replaced (-1).</summary>
    public static readonly Event<List<string>, int> countCompanionTypesEvent = new();

    /// <param name="hasInit">The saved list is being set up again, so no bonus moves.</param>
    public static void EquipCompanion(int slotIndex, string companionId, bool toEquip, bool hasInit = false)
    {
        if (!CompanionModel.IsSlot(slotIndex)) return;
        List<string> before = [.. CompanionModel.currentCompanions];
        string outgoing = before[slotIndex];
        if (toEquip)
        {
            if (outgoing != CompanionModel.None) unequipCompanionEvent.Raise(outgoing);
            CompanionModel.EquipCompanion(companionId, slotIndex);
        }
        else
        {
            CompanionModel.UnequipCompanion(slotIndex);
            unequipCompanionEvent.Raise(companionId);
        }

        if (!hasInit)
        {
            RelicBridge.UpdateRelicWithCondition(toEquip);
            TreasureBridge.UpdateWithCondition(toEquip);
            if (toEquip) TrackFirstEquip();
            MagicItemModel.UpdateEquippedCompanionTypeBonusStats(before);
            if (outgoing != CompanionModel.None) CountTypes(CompanionModel.GetCompanionTypes(outgoing), -1);
            if (toEquip) CountTypes(CompanionModel.GetCompanionTypes(companionId), 1);
        }
        equipCompanionEvent.Raise(slotIndex, companionId, toEquip);
    }

    public static void UpdateCompanionLevel(string companionID, int targetLevel) =>
        updateCompanionLevelEvent.Raise(companionID, targetLevel);

    static void CountTypes(List<string> types, int step)
    {
        countCompanionTypesEvent.Raise(types, step);
        AstrologyController.CalculateAndApplyBuff(StarConditionType.Companion, types, step);
    }

    static void TrackFirstEquip()
    {
        if (MainModel.isFirstCompanionEquipped) return;
        TrackingManager.TrackingWithKey("FIRST_SLOT_COMPANION_EQUIP");
        MainModel.isFirstCompanionEquipped = true;
    }
}
