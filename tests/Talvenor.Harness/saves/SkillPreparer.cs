namespace Talvenor.Harness;

/// <summary>Skills in the open slots. Auto-cast stays off, so that a test sees only the casts that it makes.</summary>
sealed class SkillPreparer : SavePreparer
{
    public override void MidGame(TestGame game) => Collect(ItemRarity.Epic, slots: 3);

    public override void LateGame(TestGame game) => Collect(ItemRarity.Mythic, slots: 6);

    static void Collect(ItemRarity best, int slots)
    {
        var skills = ConfigLoader.skillConfig.GetAllSkills().Where(skill => skill.rarity <= best).Reverse().ToList();
        foreach (var (index, skill) in skills.Index())
        {
            GameController.GrantItems((skill, 1 + 2 * index));
            if (index % 3 > 0) skill.Merge();
        }
        for (int slot = 0; slot < slots; slot++) GameController.EquipSkill(skills[2 * slot].itemID, slot, true);
    }
}
