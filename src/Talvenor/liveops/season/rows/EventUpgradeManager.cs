namespace Talvenor;

/// <summary>
/// The season's stat rows: the main game's list over the season's table, levels and coins. The rows are made anew at each
/// entry, since every season has its own table.
/// </summary>
public sealed class EventUpgradeManager : Widget, ISeasonScreenPart
{
    MainUpgradeManager? m_list;

    public EventUpgradeManager() : base("season-upgrades") => this.Fill();

    /// <summary>The list, once a season has been entered.</summary>
    public MainUpgradeManager? list => m_list;

    public void Init()
    {
        if (ModeEventModel.dataSet is null) return;
        if (m_list is null) m_list = Add(new MainUpgradeManager(EventUpgradeContext.instance).Fill());
        else m_list.Init();
    }
}
