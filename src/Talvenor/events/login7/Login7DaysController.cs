/*
 * Moves the seven-day login forward through Login7DaysModel and raises an event after each change,
 * so that Login7DaysView reads the new state. A renewed day raises onRenewDayEvent, on which the
 * view claims the day by itself once its unlock is met and the panel is closed.
 */
namespace Talvenor;

public static class Login7DaysController
{
    public static readonly Event onRenewDayEvent = new();
    public static readonly Event onShowLogin7DaysEvent = new();
    public static readonly Event onClaimRewardEvent = new();

    public static void RenewLogin7Days()
    {
        Login7DaysModel.RenewLogin7Days();
        onRenewDayEvent.Raise();
    }

    public static void EventLogin7Days() => onRenewDayEvent.Raise();

    public static void ClaimRewardLogin7Days()
    {
        // The model must move before the event: the view takes currentLogin - 1 as the row just
        // paid, which is row 0 after the first claim.
        Login7DaysModel.UpdateRewardLogin7Days();
        onClaimRewardEvent.Raise();
    }

    public static void ShowLogin7Days() => onShowLogin7DaysEvent.Raise();
}

public static class Login7DaysBridge
{
    /// <summary>A weapon first had here brings its owned effect with it.</summary>
    public static void CollectionWeapon(string weaponId, int amount)
    {
        // An id that matches no weapon grants nothing.
        if (ConfigLoader.gearConfig.GetAllWeapons().FirstOrDefault(weapon => weapon.itemID == weaponId) is { } weapon)
            GameController.GrantItems((weapon, amount));
    }

    public static void UpdateGem(float value) => ModuleBridge.UpdateGem(value);
    public static void CollectionCharacter(string characterId) => ModuleBridge.CollectionCharacter(characterId);
    public static void ShowInformationCharacter(string characterId) => ModuleBridge.ShowInformationCharacter(characterId);

    public static void ShowEffectResource(ResourceType resourceType, Vector2 start, double value, Action? callback) =>
        GameController.UpdateResourceUI(resourceType, start, value, callback, CurrencyEffectPosition.Zone1);
}
