namespace Talvenor;

/// <summary>One stat of an upgrade list. A press buys a batch of levels; a hold repeats that, in ever larger batches.</summary>
public sealed partial class MainUpgradeItem : Image
{
    readonly IUpgradeContext m_context;
    readonly PlayerStats m_stats;
    readonly MainStatsConfigByType m_table;
    readonly TutorialHook? m_tutorial;
    readonly HoldButton m_hold;
    readonly int m_repeatsPerStep;
    bool m_upgradeSuccess, m_stale;

    public MainUpgradeItem(IUpgradeContext context, PlayerStats stats) : base("panel_card")
    {
        (m_context, m_stats, m_table) = (context, stats, context.sheet.config.GetStatsConfigByType(stats));
        BuildLayout();
        if (context.hasTutorial) m_tutorial = Attach(new TutorialHook(buttonEnhance));
        m_repeatsPerStep = (int)(RemoteConfig.timeChangeUpgradeStep / context.repeatSeconds + 0.5f);
        m_hold = buttonEnhance.Attach(new HoldButton(buttonEnhance, UpgradeOnClick)
        {
            holdSeconds = context.config.timeActiveAuto,
            repeatSeconds = context.repeatSeconds,
            mayRepeat = () => canUpgrade,
            ended = FinishHold,
        });
    }

    public bool isMaxLevel => level >= m_table.maxLevel;

    bool isAuto => m_hold.repeats > 0;
    int level => m_context.sheet.levels[m_stats];
    // Asked by every row in every frame, and the table stands for the whole run: its row is found again when the level moves.
    double price
    {
        get
        {
            int now = level;
            if (now != m_pricedLevel) (m_pricedLevel, m_price) = (now, m_table.GetRow(now)!.price);
            return m_price;
        }
    }

    int m_pricedLevel = int.MinValue;
    double m_price;
    public bool hasEnoughMoney => price <= m_context.coins;
    // The look follows the counter, which counts a gain up over a second: never a green price beside a smaller balance.
    // Asked by every row in every frame, so the price is looked up once.
    bool looksAffordable => price is var cost && cost <= m_context.coins && cost <= m_context.shownCoins.Value;
    bool canUpgrade => hasEnoughMoney && !isMaxLevel && FindUnmetCondition() is null && !m_context.IsQuestLocked(m_stats);

    protected override void OnShown()
    {
        // Enhancing a whole inventory raises hundreds of events in one frame.
        WhileShown(m_context.rowsChanged, () => m_stale = true);
        WhileShown(m_context.coinsChanged, ShowAffordable);
        WhileShown(Strings.LocaleChanged, UpdateInforUI);
        UpdateInforUI();
    }

    protected override void OnUpdate()
    {
        if (m_stale) UpdateInforUI();
        else ShowAffordable();
    }

    /// <summary>Buys up to a batch of levels, each at its own price.</summary>
    void UpgradeOnClick()
    {
        // A tap on what the purse holds is not refused for a count still on its way: the counter shows the balance at once.
        if (hasEnoughMoney) m_context.shownCoins.Settle();
        if (!canUpgrade)
        {
            // A hold that runs dry ends with the notice alone.
            if (!isAuto) SoundManager.PlayRefusal();
            if (!hasEnoughMoney) GameController.ShowNotification(Strings.Get("CONST_NOT_ENOUGH_GOLD"));
            if (isAuto) m_hold.Stop();
            return;
        }
        m_upgradeSuccess = true;
        Celebrate();
        var batches = m_context.config.upgradeMilestones;
        for (int count = batches.At((m_hold.repeats - 1) / m_repeatsPerStep); count > 0 && canUpgrade; count--)
            m_context.BuyLevel(m_stats, price);
        m_context.FinishBatch(m_stats);
        UpdateInforUI();
        m_tutorial?.Used();
        if (!isMaxLevel) return;
        m_hold.Stop();
        BringToFront();
    }

    void FinishHold()
    {
        if (m_upgradeSuccess) m_context.FinishHold(m_stats, wasClick: !isAuto);
        m_upgradeSuccess = m_light.Active = false;
    }

    MainUpgradeCondition? FindUnmetCondition()
    {
        foreach (var condition in m_context.config.conditions)
            if (condition.myStats == m_stats && !condition.IsMet(m_context.sheet)) return condition;
        return null;
    }
}
