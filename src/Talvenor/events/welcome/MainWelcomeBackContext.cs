/*
 * Connects the main game to the welcome back button, popup and rewards, which know it only as an
 * IWelcomeBackContext. WelcomeBackReward reads the times, coin rate and owned weapons from here to
 * draw a reward, and a claim brings that reward back to Grant. What is not defined here, such as
 * hideSeconds, takes the interface's default.
 */
namespace Talvenor;

public sealed class MainWelcomeBackContext : IWelcomeBackContext
{
    public static MainWelcomeBackContext instance { get; } = new();

    public WelcomeBackConfig config => WelcomeBackModel.config;
    public WelcomeBackTimes times => WelcomeBackModel.times;
    public Unlock unlock => Unlock.Named("welcome-back");
    public PlayMode playMode => PlayMode.Normal;
    public Sprite coinIcon => Sprite.Get("icon_coin");
    /// <summary>
    /// Read when a reward is drawn, so the whole time away is paid at the current stage's rate.
    /// </summary>
    public double coinPerMinute => ConfigLoader.idleCoinRates.GetCoinPerMinute(MainModel.currentStage);
    public double absenceReward => MainModel.totalStats[PlayerStats.AbsenceReward];

    public Subscription OnPopupClosed(Behaviour owner, Action handler) =>
        owner.WhileAlive(GameController.closeSecondZonePopupEvent, (SecondZonePopupType type, bool _) =>
        {
            // The event also reports other popups, whose closing must not hide the button.
            if (type == SecondZonePopupType.WelcomeBack) handler();
        });

    public void OpenPopup(bool onReturn) =>
        GameController.OpenSecondZonePopup(SecondZonePopupType.WelcomeBack, data: onReturn ? PopupWelcomeBack.OnReturn : null);

    public IEnumerable<EquippableItem> GetOwnedWeapons(ItemRarity rarity) =>
        ConfigLoader.gearConfig.GetWeaponsByRarity(rarity).Where(weapon => MainModel.IsEquippableItemCollected(weapon.itemID));

    public void Grant(WelcomeBackReward reward, bool isBonus)
    {
        GameController.UpdateTotalCoin(reward.coins);
        TrackingManager.ResourceSourceCostCenterV2(
            "coin", reward.coins, isBonus ? CostCenterItemSource.welcomeback_ad : CostCenterItemSource.welcomeback);
        // Grants copies, not the amount shown: at an absence reward of 25 percent, a cell showing
        // 10 grants 10 + 3 = 13, the share being rounded up.
        GameController.GrantItems(reward.weapons.ConvertAll(weapon => (weapon.item, weapon.copies)));
        foreach (var weapon in reward.weapons) GameController.UpdateEquippableItemNotification(weapon.item);
        if (!isBonus) ModuleBridge.ApplyCollectionQuestBattlePass(QuestBattlePassType.ObtainReward, 1);
        if (isBonus) EventDiaryController.UpdateProcessQuest(EventDiaryQuestPropertyType.ObtainWelcomeBackRewards, 1);
    }
}
