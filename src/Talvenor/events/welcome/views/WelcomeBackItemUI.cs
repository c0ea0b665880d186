/*
 * Fills a reward cell that takes no input, showing the weapon's amount rather than its granted
 * copies.
 */
namespace Talvenor;

/// <summary>One weapon of a welcome-back reward.</summary>
public sealed class WelcomeBackItemUI : ItemReward
{
    public WelcomeBackItemUI(WelcomeBackWeapon weapon)
    {
        (Name, InputEnabled) = ("weapon", false);
        SetUI(weapon.item.GetIcon(), ConfigLoader.GetItemRarityFrame(weapon.item.rarity), weapon.amount);
    }
}
