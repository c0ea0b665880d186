namespace Talvenor;

/// <summary>Describes a skill at the player's level, or at the season's while one is played.</summary>
public sealed class PanelSkillInfo() : ItemInfoPanel("INFO_SKILL")
{
    readonly SkillFacts m_facts = new();

    /// <param name="forceLevel">The season level to show, from 1; -1 for the one that the season holds.</param>
    public void InitItem(string itemID, int forceLevel)
    {
        if (ConfigLoader.skillConfig.GetSkill(itemID) is not { } skill) return;
        if (forceLevel == -1) forceLevel = MainModel.dataSet.GetSkillLevel(itemID);
        m_facts.Show(skill, OpenOn(skill, inSeason ? forceLevel : 0));
    }

    protected override (Widget[] beside, Widget[] below) BuildFacts() =>
        ([m_facts.damage, m_facts.cooldown], [m_facts.description]);
}
