namespace Talvenor;

/// <summary>The season's stat rows, skill bar, coin counter with its flying icons, and attack banner.</summary>
sealed class RowsSeasonScreens : SeasonScreens
{
    public override void Register(EventScreen screen)
    {
        screen.upgrades.Add(new EventUpgradeManager());
        screen.skillBar.Add(new EventSkillDisplayManager());
        // Over the counters and the controls, under the popups.
        var icons = screen.Add(new FlyingIcons());
        icons.SiblingIndex = screen.popups.SiblingIndex;
        screen.header.Add(new EventLOEconomyDisplay(icons));
        screen.overField.Add(new AttackChangeEffect(() => ModeEventModel.dataSet));
    }
}
