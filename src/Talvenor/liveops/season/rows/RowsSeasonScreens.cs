namespace Talvenor;

/// <summary>The season's stat rows, skill bar, coin counter with its flying icons, and attack banner.</summary>
sealed class RowsSeasonScreens : SeasonScreens
{
    public override void Register(EventScreen screen)
    {
        screen.ui.Register(screen.upgrades.Add(new EventUpgradeManager()), order: 10);
        screen.ui.Register(screen.skillBar.Add(new EventSkillDisplayManager()), order: 40);
        // Over the counters and the controls, under the popups.
        var icons = screen.Add(new FlyingIcons());
        icons.SiblingIndex = screen.popups.SiblingIndex;
        screen.ui.Register(screen.header.Add(new EventLOEconomyDisplay(icons)), order: 60);
        // Over the tabs' mask, which would dim it, and under the second zone: it rises above an open tab's top, and so
        // reads while the player learns or upgrades in a tab.
        screen.popups.Add(new AttackChangeEffect(() => ModeEventModel.dataSet, () => screen.bar.openTop));
    }
}
