namespace Talvenor;

/// <summary>The scrolling list of the stats that coins buy. Rows at their maximum sink to its end.</summary>
public sealed class MainUpgradeManager : Widget
{
    readonly IUpgradeContext m_context;
    readonly Column m_rows = new Column(14).Padding(22, 6, 22, 16);
    readonly List<MainUpgradeItem> m_items = [];

    public MainUpgradeManager(IUpgradeContext context)
    {
        m_context = context;
        scroll = Add(new ScrollView(m_rows));
        Name = "upgrades";
        Init();
    }

    /// <summary>In the configured order, wherever they stand on screen.</summary>
    public IReadOnlyList<MainUpgradeItem> items => m_items;

    public ScrollView scroll { get; }

    /// <summary>Makes the rows anew from the data set: a season's table and levels may have changed since they were made.</summary>
    public void Init()
    {
        foreach (var item in m_items) item.Destroy();
        m_items.Clear();
        m_items.AddRange(m_context.config.rows.Select(stat => new MainUpgradeItem(m_context, stat)));
        m_rows.With(m_items.OrderBy(item => item.isMaxLevel));
        scroll.ScrollToStart();
    }

    protected override void OnCreated()
    {
        WhileAlive(GameController.openPopopEvent, () => InputEnabled = false);
        WhileAlive(GameController.closePopupEvent, () => InputEnabled = true);
    }
}
