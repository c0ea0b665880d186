namespace Talvenor;

/// <summary>One stat of an upgrade list. A press buys a batch of levels; a hold repeats that, in ever larger batches.</summary>
public sealed partial class MainUpgradeItem : Image
{
    const float RepeatSeconds = 0.05f;
    const int RepeatsPerStep = (int)(RemoteConfig.timeChangeUpgradeStep / RepeatSeconds + 0.5f);

    readonly IUpgradeContext m_context;
    readonly PlayerStats m_stats;
    readonly MainStatsConfigByType m_table;
    readonly TutorialHook m_tutorial;
    Routine? m_hold;
    bool m_isAuto, m_upgradeSuccess, m_stale;

    public MainUpgradeItem(IUpgradeContext context, PlayerStats stats) : base("panel_card")
    {
        (m_context, m_stats, m_table) = (context, stats, context.sheet.config.GetStatsConfigByType(stats));
        BuildLayout();
        m_tutorial = Attach(new TutorialHook(buttonEnhance.OnHold(OnPointerEnter, ResetUpgrade)));
    }

    public bool isMaxLevel => level >= m_table.maxLevel;

    int level => m_context.sheet.levels[m_stats];
    double price => m_table.GetRow(level)!.price;
    bool hasEnoughMoney => price <= m_context.coins;
    bool canUpgrade => hasEnoughMoney && !isMaxLevel && FindUnmetCondition() is null && !m_context.IsQuestLocked(m_stats);

    protected override void OnShown()
    {
        // Enhancing a whole inventory raises hundreds of events in one frame.
        WhileShown(m_context.rowsChanged, () => m_stale = true);
        WhileShown(m_context.coinsChanged, ShowAffordable);
        WhileShown(Strings.LocaleChanged, Refresh);
        Refresh();
    }

    protected override void OnUpdate()
    {
        if (m_stale) Refresh();
    }

    void OnPointerEnter()
    {
        UpgradeOnClick(m_context.config.upgradeMilestones[0]);
        if (!isMaxLevel) m_hold = Run(IUpgrade());
    }

    IEnumerable<Wait> IUpgrade()
    {
        for (int held = 0; held < m_context.config.timeActiveAuto * Time.StepsPerSecond; held += canUpgrade ? 1 : 0)
            yield return Wait.NextFrame;

        m_isAuto = true;
        var milestones = m_context.config.upgradeMilestones;
        for (int repeats = 0; UpgradeOnClick(milestones[Math.Min(repeats / RepeatsPerStep, milestones.Count - 1)]); repeats++)
            yield return Wait.Seconds(RepeatSeconds);
        ResetUpgrade();
    }

    /// <summary>Buys up to that many levels, each at its own price. False if not even one could be bought.</summary>
    bool UpgradeOnClick(int count)
    {
        if (!canUpgrade)
        {
            SoundManager.PlaySound(GameConstant.AUDIO_CLICK_DISABLE);
            if (!hasEnoughMoney) GameController.ShowNotification(Strings.Get("CONST_NOT_ENOUGH_GOLD"));
            return false;
        }
        m_upgradeSuccess = true;
        Celebrate();
        for (; count > 0 && canUpgrade; count--) m_context.BuyLevel(m_stats, price);
        m_context.FinishBatch(m_stats);
        Refresh();
        m_tutorial.Used();
        if (!isMaxLevel) return true;
        ResetUpgrade();
        BringToFront();
        return true;
    }

    void ResetUpgrade()
    {
        if (m_upgradeSuccess) m_context.FinishHold(m_stats, wasClick: !m_isAuto);
        m_upgradeSuccess = m_isAuto = m_light.Active = false;
        m_hold?.Stop();
    }

    MainUpgradeCondition? FindUnmetCondition()
    {
        foreach (var condition in m_context.config.conditions)
            if (condition.myStats == m_stats && !condition.IsMet(m_context.sheet)) return condition;
        return null;
    }
}
