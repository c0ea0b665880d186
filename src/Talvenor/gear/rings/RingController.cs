/*
 * Forwards ring actions to RingModel and announces some of them to listeners. Collecting,
 * enhancing, dismantling and equipping raise their event after the model call has returned, so a
 * handler that reads the model sees it after the action. The create, grade, option and clear calls
 * only forward and raise nothing.
 */
namespace Talvenor;

/// <summary>What can be done with rings. An event is raised even when there was nothing to change.</summary>
public static class RingController
{
    public static readonly Event collectRingEvent = new();
    public static readonly Event<string> enhanceRingEvent = new();
    public static readonly Event<string> dismantleRingEvent = new();
    public static readonly Event<string, bool> equipRingEvent = new();

    public static void CreateNewRing(int startRarity, int startLevel) => RingModel.CreateNewRing(startRarity, startLevel);
    public static bool IncreaseRingGrade() => RingModel.IncreaseRingGrade();
    public static void AddRingOption(RingOption ringOption) => RingModel.AddRingOption(ringOption);
    public static void AddRingBattleOption(RingBattleOption ringBattleOption) => RingModel.AddRingBattleOption(ringBattleOption);
    public static void ClearCurrentRing() => RingModel.ClearRing();

    public static void CollectRing(RingData ringData)
    {
        RingModel.CollectRing(ringData);
        collectRingEvent.Raise();
    }

    /// <summary>
    /// The caller supplies the cost, which goes on to the model unchanged;
    /// RingData.CheckEnhanceable gives the figure for the present level.
    /// </summary>
    public static void EnhanceRing(string ringDataID, int cost)
    {
        RingModel.EnhanceRing(ringDataID, cost);
        enhanceRingEvent.Raise(ringDataID);
    }

    public static void DismantleRing(string ringDataID)
    {
        RingModel.DismantleRing(ringDataID);
        dismantleRingEvent.Raise(ringDataID);
    }

    public static void EquipRing(string ringDataID, bool toEquip)
    {
        RingModel.UpdateRingNoticeStatus();
        if (toEquip) RingModel.EquipRing(ringDataID);
        else RingModel.UnequipRing(ringDataID);
        // The flag repeats the request: true for equip, false for unequip.
        equipRingEvent.Raise(ringDataID, toEquip);
    }
}
