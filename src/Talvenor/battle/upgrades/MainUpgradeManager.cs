namespace Talvenor;

/// <summary>The scrolling list of the stats that coins buy. Rows at their maximum sink to its end.</summary>
public sealed class MainUpgradeManager : Widget
{
    public MainUpgradeManager(IUpgradeContext context)
    {
        items = [.. context.config.rows.Select(stat => new MainUpgradeItem(context, stat))];
        scroll = Add(new ScrollView(new Column(14, items.OrderBy(item => item.isMaxLevel)).Padding(22, 6, 22, 16)));
        Name = "upgrades";
    }

    /// <summary>In the configured order, wherever they stand on screen.</summary>
    public IReadOnlyList<MainUpgradeItem> items { get; }

    public ScrollView scroll { get; }

    protected override void OnCreated()
    {
        WhileAlive(GameController.openPopopEvent, () => InputEnabled = false);
        WhileAlive(GameController.closePopupEvent, () => InputEnabled = true);
    }
}
