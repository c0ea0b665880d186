namespace Talvenor.Harness;

/// <summary>The stage, purse, upgrades and gear. It runs first, since other features open by the stage.</summary>
sealed class PlayerPreparer : SavePreparer
{
    public override int Order => -100;

    public override void MidGame(TestGame game) => Advance(stage: 100, level: 560, coins: 5e9, gems: 20_000, ItemRarity.Epic);

    public override void LateGame(TestGame game) =>
        Advance(stage: 400, level: 3300, coins: 5e33, gems: 500_000, ItemRarity.Mythic);

    // The levels are above the schedule's, so that the hero holds the stage without skills or companions.
    static void Advance(int stage, int level, double coins, double gems, ItemRarity best)
    {
        MainModel.currentStage = MainModel.highestStage = stage;
        MainModel.UpdateTotalCoin(coins);
        MainModel.UpdateTotalGem(gems);
        foreach (var table in ConfigLoader.mainStatsConfig.configs.Where(table => table.maxLevel > 0))
        {
            int target = Math.Min(table.maxLevel, table.stats <= PlayerStats.HPRecovery ? level : level / 8);
            MainModel.UpdateStatsLevel(table.stats, target - MainModel.mainCharacterStatsLevel[table.stats]);
        }

        var catalogue = ConfigLoader.gearConfig;
        foreach (var gear in catalogue.GetAllGears().Where(gear => gear.rarity <= best))
        {
            GameController.GrantItems((gear, 3 * (1 + best - gear.rarity)));
        }
        GameController.EquipWeapon(catalogue.weapons.First(weapon => weapon.rarity == best).itemID, true);
        GameController.EquipArmor(catalogue.armors.First(armor => armor.rarity == best).itemID, true);
    }
}
