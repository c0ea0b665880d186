/*
 * Lists pictures of the hero's gear, skill and ring tabs, before and after enhancing, fusing and
 * dismantling. Open and OpenSkills bring up the right tab, and Collect hands out copies when the
 * save lacks enough for the picture. The helpers return the same game, so an entry can chain its
 * own clicks after them.
 */
namespace Talvenor.Tools;

sealed class GearShots : ShotList
{
    public override Shot[] Shots =>
    [
        new("weapons", Saves.MidGame, game => Open(game, GearType.Weapon).Click("weapons/cell[15]")),
        new("armors", Saves.LateGame, game => Open(game, GearType.Armor).Click("armors/cell[2]")),
        new("earrings", Saves.LateGame, game => Open(game, GearType.Earring)),
        new("talismans", Saves.LateGame, game => Open(game, GearType.Talisman)),
        // A grey Enhance says what the item waits for.
        new("enhance-refused", Saves.MidGame, game =>
        {
            // Finds the first weapon the player does not own. The save has to lack at least one:
            // otherwise the index is -1 and the next line throws.
            int index = ConfigLoader.gearConfig.weapons.FindIndex(item => !item.isCollected);
            // A single copy makes the weapon owned but leaves it short of what Enhance asks for.
            GameController.CollectEquippableItem(ConfigLoader.gearConfig.weapons[index].itemID, 1);
            // The config index doubles as the cell number, so this relies on the cells standing in
            // config order.
            Open(game, GearType.Weapon).Click($"weapons/cell[{index}]").Click("weapons/enhance");
        }, Settle: 0.4f),
        new("enhanced", Saves.MidGame, game => Open(game, GearType.Weapon).Click("weapons/enhance-all"), Settle: 4),
        new("enhanced-one", Saves.MidGame,
            game => Open(game, GearType.Weapon).Click("weapons/cell[8]").Click("weapons/enhance"), Settle: 2),
        new("enhanced-many", Saves.LateGame, game => Collect(Open(game, GearType.Armor), ConfigLoader.gearConfig.armors, 20)
            .Click("armors/enhance-all"), Settle: 5),
        new("enhanced-talismans", Saves.LateGame,
            game => Open(game, GearType.Talisman).Click("talismans/enhance-all"), Settle: 3),
        new("fused", Saves.MidGame, game => Collect(Open(game, GearType.Weapon), ConfigLoader.gearConfig.weapons.Take(2), 900)
            .Click("weapons/enhance-all"), Settle: 2),
        new("skills", Saves.MidGame, game => OpenSkills(game)),
        new("skill-detail", Saves.MidGame, game => OpenSkills(game).Click("skill-tab/cell[8]")),
        new("skill-slot-locked", Saves.MidGame, game => game.Click("bar/hero").Click("hub/tabs/skill")
            .Click("skill-tab/slot[5]"), Settle: 0.3f),
        new("skill-choosing", Saves.MidGame, game =>
            OpenSkills(game).Click("skill-tab/slot[3]").Click("skill-tab/cell[1]").Click("detail/equip")),
        new("skill-magic-bonus", Saves.LateGame, game => game.Click("bar/hero").Click("hub/tabs/skill")
            .Click($"skill-tab/cell[{MagicBonusSkill()}]")),
        new("rings-none", Saves.MidGame, game => Open(game, GearType.Ring)),
        new("rings", Saves.LateGame, game => Open(game, GearType.Ring)),
        new("ring-unworn", Saves.LateGame, game => Open(game, GearType.Ring).Click("rings/cell[11]")),
        new("ring-warning", Saves.LateGame, game => Open(game, GearType.Ring).Click("rings/cell[11]").Click("rings/dismantle")),
        new("rings-dismantle-all", Saves.LateGame, game => TickWeakRings(game)),
        new("rings-dismantled", Saves.LateGame, game => TickWeakRings(game).Click("dismantle-sheet/confirm")),
    ];

    /// <summary>
    /// Clicks open the hero panel, but the inventory is chosen by a direct call on the popup, so
    /// one helper serves all gear types. The wait lets the inventory come up before the caller
    /// clicks in it.
    /// </summary>
    static TestGame Open(TestGame game, GearType type)
    {
        game.Click("bar/hero").Find<PopupCharacterEquipment>().OpenInventory(type);
        return game.Wait(0.4f);
    }

    /// <summary>
    /// Gives three copies of each of the first nine skills before the tab opens. Nine is enough for
    /// the highest cell that the entries built on this helper click, cell[8].
    /// </summary>
    static TestGame OpenSkills(TestGame game) =>
        Collect(game, ConfigLoader.skillConfig.GetAllSkills().Take(9), 3).Click("bar/hero").Click("hub/tabs/skill");

    // The first skill that a worn magic item rewards for being equipped.
    static int MagicBonusSkill() => ConfigLoader.skillConfig.GetAllSkills().ToList()
        .FindIndex(skill => MagicItemModel.GetBonusStatsWithSkill(skill.itemID).Any());

    /// <summary>
    /// Stops with the automatic choice made and nothing dismantled yet. One entry takes its picture
    /// there, and the other goes on to confirm.
    /// </summary>
    static TestGame TickWeakRings(TestGame game) =>
        Open(game, GearType.Ring).Click("rings/dismantle-all").Click("dismantle-sheet/auto");

    /// <summary>
    /// Adds the copies to whatever the save holds. Where Open is passed as the first argument, C#
    /// runs it before this body, so the copies arrive with the inventory already open; OpenSkills
    /// does it the other way round.
    /// </summary>
    static TestGame Collect(TestGame game, IEnumerable<EquippableItem> items, int copies)
    {
        foreach (var item in items) GameController.CollectEquippableItem(item.itemID, copies);
        return game;
    }
}
