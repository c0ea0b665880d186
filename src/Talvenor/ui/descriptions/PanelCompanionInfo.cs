namespace Talvenor;

/// <summary>Describes a companion at the player's level, or at the season's while one is played.</summary>
public sealed class PanelCompanionInfo : ItemInfoPanel
{
    readonly CompanionFacts m_facts = new();

    // TODO(live-ops): a forceLevel of -1 shows the level that the season holds
    /// <param name="forceLevel">The season level to show, from 1.</param>
    public void InitItem(string itemID, int forceLevel)
    {
        if (CompanionModel.GetCompanion(itemID) is not { } companion) return;
        bool inSeason = MainModel.currentPlayMode == PlayMode.LiveOpsEvent && forceLevel >= 1;

        Open();
        ShowItem(companion, inSeason ? forceLevel - 1 : companion.level);
        if (inSeason) ShowProgress("0/0", 0);
        else ShowProgress(companion, Strings.Get("ITEM_MAX"));
        m_facts.Show(companion, inSeason ? companion.GetAttackValueByLevel(forceLevel - 1) : companion.GetAttackValue());
    }

    protected override Widget Build() => Frame("COMPANION_DETAIL", m_facts.attack, m_facts.speed, m_facts.types);
}
