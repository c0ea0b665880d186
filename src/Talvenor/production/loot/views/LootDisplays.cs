namespace Talvenor;

/// <summary>
/// A celebration over the loot popup that grants what it shows when the player taps it away. Only the first tap counts,
/// and what a display has not granted when the popup or the game closes is granted then.
/// </summary>
public abstract class LootDisplay : InnerPanel
{
    const float PopSeconds = 0.3f;

    readonly Particles m_effects;

    protected LootDisplay(string name, string effect)
    {
        this.Named(name);
        m_effects = new Particles(effect) { Y = 60 };
        ribbon = new Ribbon(null, "ribbon_gold");
    }

    protected Ribbon ribbon { get; }
    protected override float seconds => PopSeconds;

    /// <summary>The rows between the ribbon and the hint.</summary>
    protected abstract IEnumerable<Node?> Rows();

    protected override Widget Build() => new Widget().Fill().With(
        m_effects,
        new Column(40,
            new Image("banner_band").Padding(40, 120, 40, 70).With(new Column(24, Rows()).AlignSelf(Anchor.Center),
                ribbon.Pin(Anchor.Top)),
            Kit.ContinueHint()).Width(Screen.Width).At(Anchor.Center));

    protected void Pop(string sound)
    {
        SoundManager.PlaySound(sound);
        m_effects.Restart();
        Open();
    }

    public override void Close()
    {
        if (IsClosing || !IsShown || isMoving) return;
        Grant();
        base.Close();
    }

    /// <summary>Runs once for each showing, before the display shrinks away.</summary>
    protected abstract void Grant();
}

/// <summary>The offerings of a claim, with what a loot pack adds, and the experience that came with them.</summary>
public sealed class LootRewardClaimDisplay : LootDisplay
{
    static readonly ResourceType[] m_offerings = [ResourceType.CopperOffering, ResourceType.SilverOffering, ResourceType.GoldOffering];

    readonly Row m_rewardDisplay = new(40) { Name = "rewards" };
    readonly Row m_rewardBonusDisplay = new(40) { Name = "bonus-rewards" };
    readonly Widget m_frameBonus;
    readonly Image m_iconPack = Kit.Icon(null, 96).Named("pack");
    readonly Label m_textPercentBonus = Kit.Text("PERCENT_PLUS_REWARDS", 32, Palette.Gold).Named("bonus");
    readonly Label m_textXpLooting = Kit.Text("LOOT_XP", 36).Named("xp");

    public LootRewardClaimDisplay() : base("claim-display", "loot_claim") =>
        m_frameBonus = Kit.Card(new Row(18, m_iconPack, new Column(8, m_textPercentBonus, m_rewardBonusDisplay)))
            .Named("bonus-frame").AlignSelf(Anchor.Center);

    protected override IEnumerable<Node?> Rows() =>
    [
        m_rewardDisplay.AlignSelf(Anchor.Center),
        m_frameBonus,
        m_textXpLooting.AlignSelf(Anchor.Center),
    ];

    public void Init(Dictionary<ResourceType, int> rewards, int xpLooting)
    {
        ribbon.Title.Key = "LOOT_CLAIM_TITLE";
        m_rewardDisplay.DestroyChildren();
        m_rewardBonusDisplay.DestroyChildren();
        bool first = LootModel.firstBonusPurchased, second = LootModel.secondBonusPurchased;
        foreach (var type in m_offerings)
        {
            if (!rewards.TryGetValue(type, out int amount)) continue;
            m_rewardDisplay.Add(Cell(type, amount));
            m_rewardBonusDisplay.Add(Cell(type, LootRewards.BonusOf(amount)));
        }
        m_frameBonus.Active = first || second;
        m_iconPack.Sprite = second ? "loot_pack_2" : "loot_pack_1";
        m_textPercentBonus.Set("value", second ? "+100%" : "+50%");
        m_textXpLooting.Set("value", xpLooting);
        Pop("reward");
    }

    static Widget Cell(ResourceType type, int amount) => new Column(6,
        Kit.Icon(ConfigLoader.resourceConfig.GetIconResource(type), 120),
        Kit.Value(44).Saying(GameUtils.AmountText(amount))).AlignChildren(Anchor.Center).Named(type.ToString());

    protected override void Grant() => LootRewards.PayClaim(Vector2.Zero);
}

/// <summary>The reward of each looting level reached, one after the other, each granted as it is tapped away.</summary>
public sealed class LootRewardLevelUpDisplay : LootDisplay
{
    readonly Queue<int> m_queue = new();
    readonly Image m_rewardIcon = Kit.Icon(null, 200).Named("reward");
    readonly Label m_rewardText = Kit.Value(52, Palette.Gold).Named("amount");
    readonly Widget m_tagNew = Kit.Pill(Kit.Text("CONST_LOOT_NEW_AREA", 34)).Named("new-area");

    // One claim can cross several levels while the header already shows the last: each band says which of them it is.
    readonly Label m_step = Kit.Text("LOOT_LEVEL_UP_STEP", 32, Palette.Dim).Named("step");
    int m_shown, m_count, m_total;
    bool m_turning;

    public LootRewardLevelUpDisplay() : base("level-up-display", "loot_level_up") { }

    protected override IEnumerable<Node?> Rows() =>
        [m_rewardIcon.AlignSelf(Anchor.Center), m_rewardText.AlignSelf(Anchor.Center), m_tagNew.AlignSelf(Anchor.Center),
            m_step.AlignSelf(Anchor.Center)];

    /// <summary>Queues a level, counted from 1; the first one shows at once.</summary>
    public void Init(int levelLooting)
    {
        m_queue.Enqueue(levelLooting);
        m_total = m_queue.Count == 1 ? 1 : m_total + 1;
        if (m_queue.Count == 1)
        {
            m_count = 0;
            Show(levelLooting);
        }
        else UpdateStep();
    }

    void Show(int levelLooting)
    {
        m_shown = levelLooting;
        ribbon.Title.Key = "LOOT_LEVEL_UP_TITLE";
        ribbon.Title.Set("value", levelLooting);
        var row = LootModel.GetLevelLootingData(levelLooting);
        bool newArea = row?.rewardType == LevelLootingRewardType.NewArea;
        m_tagNew.Active = newArea;
        m_rewardIcon.Sprite = newArea ? row!.iconArea : row is null ? null : LootModel.GetLevelLootingRewardData(row.rewardType)?.icon;
        m_rewardText.Text = newArea || row is null ? "" : GameUtils.AmountText(row.rewardAmount);
        m_count++;
        UpdateStep();
        Pop("reward");
    }

    void UpdateStep()
    {
        m_step.Active = m_total > 1;
        m_step.Set("value", m_count).Set("total", m_total);
    }

    public override void Close()
    {
        if (IsClosing || !IsShown || isMoving || m_turning) return;
        SoundManager.PlayClick();
        Grant();
        if (!m_queue.TryDequeue(out _) || !m_queue.TryPeek(out int next))
        {
            Dismiss();
            return;
        }
        // The level on show shrinks away before the next one pops in.
        m_turning = true;
        panel.TweenScale(0, seconds).Eased(Ease.InBack).OnComplete(() =>
        {
            m_turning = false;
            Show(next);
        });
    }

    protected override void Grant() => LootRewards.PayLevel(m_shown, Vector2.Zero);
}

/// <summary>A finished loot quest's reward, granted when it is tapped away, after which the next quest begins.</summary>
public sealed class LootRewardDisplay : LootDisplay
{
    readonly Image m_rewardIcon = Kit.Icon(null, 200).Named("reward");
    readonly Label m_rewardText = Kit.Value(52, Palette.Gold).Named("amount");
    LootQuestRewardType m_rewardType;
    int m_rewardAmount;
    bool m_granted = true;

    public LootRewardDisplay() : base("quest-reward-display", "loot_claim") { }

    protected override IEnumerable<Node?> Rows() => [m_rewardIcon.AlignSelf(Anchor.Center), m_rewardText.AlignSelf(Anchor.Center)];

    public void Init(LootQuestRewardData rewardData, int value)
    {
        (m_rewardType, m_rewardAmount, m_granted) = (rewardData.rewardType, value, false);
        ribbon.Title.Key = "LOOT_QUEST_REWARD_TITLE";
        m_rewardIcon.Sprite = rewardData.icon;
        m_rewardText.Text = GameUtils.AmountText(value);
        Pop("claim_quest");
    }

    /// <summary>Also when the popup closes under it, so that a finished quest is never lost.</summary>
    public void GetReward()
    {
        if (m_granted) return;
        m_granted = true;
        if (LootRewards.RewardOf(m_rewardType) is { } type)
        {
            if (type == ResourceType.Gem) ModuleBridge.UpdateGem(m_rewardAmount);
            else GameController.UpdateResource(type, m_rewardAmount, true);
            LootController.ShowEffectResource(type, m_rewardAmount, Vector2.Zero);
        }
        LootController.RenewQuest();
    }

    protected override void Grant() => GetReward();

    protected override void OnHidden() => GetReward();
}
