/*
 * Supplies the shared slotted-item page with what is particular to skills: the catalogue, the
 * slots and their unlocks, the equip call and the detail panel. The page's own flow is in its base
 * class, which asks these overrides for their answers.
 */
namespace Talvenor;

/// <summary>The hub's skill tab.</summary>
public sealed class SkillEquipmentManager : SlottedItemPage<Skill>
{
    const string TutorialID = "91229b97-8ef4-4d31-bcf4-05c217f4dd4e";
    const int TutorialQuest = 24;

    protected override IReadOnlyList<Skill> catalogue => config.GetAllSkills();
    protected override IReadOnlyList<Unlock> slotUnlocks => config.slotUnlockConfigs;
    protected override EventBase equipEvent => GameController.equipSkillEvent;
    protected override string impression => "SKILL";
    protected override TutorialUIType tutorialTarget => TutorialUIType.SummonSkill;
    protected override bool isTutorialCompleted => TutorialModel.IsTutorialCompleted(TutorialID, TutorialQuest);

    /// <summary>
    /// Read anew at each use, so the page holds no configuration of its own.
    /// </summary>
    static SkillConfig config => ConfigLoader.skillConfig;

    protected override float GetExtraOwnedEffect() => AstrologyModel.GetAllSkillBonusOwnedEffect();

    public override void Equip(Skill item, int slotIndex, bool toEquip) =>
        GameController.EquipSkill(item.itemID, slotIndex, toEquip);

    /// <summary>
    /// A slot index is a position in currentSkills. One past its end gives the default value
    /// instead of throwing, and that goes on to the catalogue lookup.
    /// </summary>
    protected override Skill? ItemIn(int slotIndex) => catalogue.WithID(MainModel.currentSkills.ElementAtOrDefault(slotIndex));
    protected override bool IsSlotUnlocked(int slotIndex) => config.IsSlotUnlocked(slotIndex);
    protected override SlottedItemDetail<Skill> MakeDetail() => new SkillEquipmentDetailPanel(this);
}
