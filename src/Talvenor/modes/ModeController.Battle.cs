namespace Talvenor;

/// <summary>The side modes' event hub. These are the events of a running battle.</summary>
public static partial class ModeController
{
    /// <summary>A bar was emptied, with the health left at 0 or below. The running mode answers at once.</summary>
    public static readonly Event<double, NextBar> updateModeDemonKingEvent = new(), updateModeAngryGiantEvent = new();

    /// <summary>The share of the present bar that is left, which may be below 0.</summary>
    public static readonly Event<float> updateHealthBarModeDemonKingEvent = new(), updateHealthBarModeAngryGiantEvent = new();

    /// <summary>The heroes of a legion run, who fight without companions.</summary>
    public static readonly Event<List<string>> renewLegionCharacterEvent = new();

    public static readonly Event<int> updateLegionCharacterEvent = new();
    public static readonly Event clearLegionCharacterEvent = new();
    public static readonly Event<Vector2, Action> updateSwitchLegionCharacterEvent = new();

    /// <summary>Where an enemy fell, and how many of its wave are left.</summary>
    public static readonly Event<Vector2, int> updateKillSecretUndeadRoomEvent = new();

    public static readonly Event<Vector2, EarringChestType, int> updateChestEarringEvent = new();

    /// <summary>Chests to add to a counter, and whether both counters go back to 0 first.</summary>
    public static readonly Event<EarringChestType, int, bool> updateUiChestEarringEvent = new();

    public static readonly Event<float> updateProgressSecretUndeadRoomEvent = new();
    public static readonly Event renewTimePlayModeEvent = new();

    public static void UpdateModeKing(double excessDamage, NextBar callBack) =>
        updateModeDemonKingEvent.Raise(excessDamage, callBack);
    public static void UpdateModeAngryGiant(double excessDamage, NextBar callBack) =>
        updateModeAngryGiantEvent.Raise(excessDamage, callBack);
    public static void UpdateHealthBarModeDemonKing(float value) => updateHealthBarModeDemonKingEvent.Raise(value);
    public static void UpdateHealthBarModeAngryGiant(float value) => updateHealthBarModeAngryGiantEvent.Raise(value);
    public static void UpdateLegionCharacter(int slotIndex) => updateLegionCharacterEvent.Raise(slotIndex);
    public static void ClearLegionCharacter() => clearLegionCharacterEvent.Raise();
    public static void UpdateKillSecretUndeadRoom(Vector2 startPos, int left) =>
        updateKillSecretUndeadRoomEvent.Raise(startPos, left);
    public static void UpdateUIChestEarring(EarringChestType earringChest, int amount, bool reset) =>
        updateUiChestEarringEvent.Raise(earringChest, amount, reset);
    public static void UpdateProgressSecretUndeadRoom(float value) => updateProgressSecretUndeadRoomEvent.Raise(value);
    public static void RenewTimePlayMode() => renewTimePlayModeEvent.Raise();

    /// <summary>With nobody to stage the switch, the next hero steps in at once.</summary>
    public static void SwitchLegionCharacter(Vector2 position, Action callBack)
    {
        if (updateSwitchLegionCharacterEvent.Count == 0) callBack();
        else updateSwitchLegionCharacterEvent.Raise(position, callBack);
    }

    public static void UpdateChestEarring(Vector2 startPos, EarringChestType earringChest, int amount)
    {
        ModeModel.currentSecretUndeadRoomReward[earringChest] += amount;
        updateChestEarringEvent.Raise(startPos, earringChest, amount);
    }
}
