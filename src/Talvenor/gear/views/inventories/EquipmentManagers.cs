/*
 * Ties the shared inventory sheet to weapons, armors, earrings and talismans. Each class passes
 * its title and impression keys to the base and supplies a catalogue, an equip event and an equip
 * call, which must all concern the same kind: the base redraws on that event, so a mismatched one
 * would leave the card showing the old state after an equip.
 */
namespace Talvenor;

public sealed class WeaponEquipmentManager() : EquipmentManager("INVENTORY_WEAPON", "HERO_WEAPON")
{
    protected override IReadOnlyList<WornItem> catalogue => ConfigLoader.gearConfig.weapons;
    protected override EventBase equipEvent => GameController.equipWeaponEvent;

    protected override void Equip(string itemID) => GameController.EquipWeapon(itemID, true);
}

public sealed class ArmorEquipmentManager() : EquipmentManager("INVENTORY_ARMOR", "HERO_ARMOR")
{
    protected override IReadOnlyList<WornItem> catalogue => ConfigLoader.gearConfig.armors;
    protected override EventBase equipEvent => GameController.equipArmorEvent;
    /// <summary>
    /// Replaces the default SummonGear, so the tutorial can tell this shelf's best cell from the
    /// weapons' one.
    /// </summary>
    protected override TutorialUIType tutorialTarget => TutorialUIType.SummonGearHelm;

    protected override void Equip(string itemID) => GameController.EquipArmor(itemID, true);
}

public sealed class EarringEquipmentManager() : EquipmentManager("INVENTORY_EARRING", "HERO_EARRING")
{
    protected override IReadOnlyList<WornItem> catalogue => ConfigLoader.earringConfig.earrings;
    protected override EventBase equipEvent => GameController.equipEarringEvent;
    /// <summary>
    /// Makes the back key play the close sound that the X plays; the base default is silent.
    /// </summary>
    protected override bool backKeySounds => true;

    protected override void Equip(string itemID) => GameController.EquipEarring(itemID, true);

    /// <summary>
    /// Earrings lead to a game mode instead of the summon popup: mode selection opens first, then
    /// the room's intro.
    /// </summary>
    protected override void Summon()
    {
        GameController.FakePopupClick(PopupType.ModeSelection);
        GameController.OpenSecondZonePopup(SecondZonePopupType.SecretUndeadRoomIntro);
    }
}

public sealed class TalismanEquipmentManager() : EquipmentManager("INVENTORY_TALISMAN", "HERO_TALISMAN")
{
    protected override IReadOnlyList<WornItem> catalogue => ConfigLoader.talismanConfig.GetAllTalismans();
    protected override EventBase equipEvent => GameController.equipTalismanEvent;
    protected override bool backKeySounds => true;

    protected override void Equip(string itemID) => GameController.EquipTalisman(itemID, true);

    /// <summary>
    /// Same popup as the base opens, but with the premium tab passed along.
    /// </summary>
    protected override void Summon() => GameController.FakePopupClick(PopupType.Summon, PopupSummon.PremiumTab);
}
