namespace Talvenor;

/// <summary>Describes a companion at the player's level, or at the season's while one is played.</summary>
public sealed class PanelCompanionInfo() : ItemInfoPanel("COMPANION_DETAIL")
{
    readonly CompanionFacts m_facts = new();

    /// <param name="forceLevel">The season level to show, from 1; −1 for the level that the season holds.</param>
    public void InitItem(string itemID, int forceLevel)
    {
        if (CompanionModel.GetCompanion(itemID) is not { } companion) return;
        if (inSeason && forceLevel == -1) forceLevel = ModeEventModel.GetPartnerLevel(itemID);
        bool seasonView = inSeason && forceLevel >= 1;
        int level = OpenOn(companion, seasonView ? forceLevel : 0);
        m_facts.Show(companion, seasonView ? companion.GetAttackValueByLevel(level) : companion.GetAttackValue());
        m_facts.types.Active = !seasonView;
    }

    protected override (Widget[] beside, Widget[] below) BuildFacts() => ([m_facts.attack, m_facts.speed], [m_facts.types]);
}
