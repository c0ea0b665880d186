/*
 * Draws the two claimable things of the diary popup: a quest card and a chest on the progress bar.
 * Both keep only their index or config and read progress and claims from EventDiaryModel whenever
 * UpdateUI runs. Their taps go to EventDiaryController, which checks the claim again, records it
 * and pays. A quest card draws itself once when built, while a chest waits for its first UpdateUI
 * call. Neither listens for progress, so whoever holds them must call UpdateUI after a change.
 */
namespace Talvenor;

/// <summary>One quest of the day shown: what it asks, how far it is, and its claim.</summary>
public sealed class EventDiaryQuestItemUI : Image
{
    /// <summary>
    /// Half of the key to the counter: progress is stored by day and kind, so cards of one kind on
    /// the same day read the same number.
    /// </summary>
    readonly int m_day;
    readonly DayDiaryQuestData m_config;
    readonly Label m_textDescription = Kit.PaperValue(32).Named("description").Left().Wrapped();
    // The glyph stands on the badge's corner; the badge itself shows what the quest asks for.
    readonly Label m_textIconQuestStatus = Kit.Value(40).Named("status");
    readonly ProgressBar m_processValue = new ProgressBar("bar_green", 30).Named("bar");
    readonly KitButton m_buttonClaim = Kit.Button("claim", "CONST_CLAIM_REWARDS").Size(240, 104);
    readonly Image m_tickComplete = Kit.Icon("icon_tick", 48).Named("tick").Pin(Anchor.BottomRight, -6, -6).Hidden();
    readonly Image m_badge = new Image("diary_quest_badge").Size(84);

    public EventDiaryQuestItemUI(int day, DayDiaryQuestData quest) : base("panel_card")
    {
        (m_day, m_config) = (day, quest);
        m_buttonClaim.Caption.FontSize = 30;
        this.Named(quest.id).Height(180).Padding(24, 18).With(
            new Row(20,
                m_badge.With(Kit.Icon(IconOf(quest.questType), 60).Named("kind"), m_textIconQuestStatus.At(Anchor.TopRight, -4, -6),
                    m_tickComplete),
                new Column(8, m_textDescription, m_processValue.Width(360)).AlignChildren(Anchor.Left).Grow(),
                new Column(4, Kit.Icon("icon_gem", 56), Kit.PaperValue(30).Named("reward").Saying(GameUtils.AmountText(quest.rewardAmount))),
                m_buttonClaim.OnClick(ClaimRewardOnclick)));
        UpdateUI();
    }

    public EventDiaryQuestPropertyType QuestType => m_config.questType;
    public string QuestID => m_config.id;
    /// <summary>
    /// Worked out by UpdateUI and only as fresh as its last run. It stays true after the claim, so
    /// a waiting reward is HasReward together with not isClaimed.
    /// </summary>
    public bool HasReward { get; private set; }
    public bool isClaimed => EventDiaryModel.GetQuestStatus(m_day, m_config.id);

    public void UpdateUI()
    {
        bool claimed = isClaimed;
        int need = m_config.requirementValue;
        // A claimed quest was done when it was claimed; its counter stops there, or never ran for a quest taken at once.
        int counter = claimed ? need : EventDiaryModel.GetProcessQuest(m_day, m_config.questType);
        HasReward = counter >= need;
        // The config's Validate requires a text for the kind of every quest, so the fallback only
        // covers a kind that is missing from questTypes.
        string key = EventDiaryModel.GetQuestType((int)m_config.questType)?.localeQuestDesKey ?? "";
        if (m_config.questType == EventDiaryQuestPropertyType.ClearStage)
        {
            // For this kind the requirement is a stage number that holds difficulty, level and
            // stage together. Level and stage count from zero, hence the + 1: level 0 and stage 4
            // read as 1-5.
            int difficulty = MainModel.GetDifficultyIndex(need);
            m_textDescription.Text = Strings.Get(key,
                ("difficulty", new LocalText(DifficultyModel.GetLocaleKey(difficulty)).With("color", DifficultyModel.GetColorText(difficulty))),
                ("stage", $"{MainModel.GetLevel(need) + 1}-{MainModel.GetStage(need) + 1}"));
            // A stage number is no amount to fill up towards, so the bar is either empty or full.
            m_processValue.Value = HasReward ? 1 : 0;
        }
        else
        {
            // The counter can run past the need, so it is clamped: 7 of 5 reads (5/5) with a full
            // bar, and 2 of 5 reads (2/5) with the bar at 0.4.
            m_textDescription.Text = Strings.Get(key, ("need", need), ("value", $"({Math.Clamp(counter, 0, need)}/{need})"));
            // The cast keeps the division from rounding down to 0 until the quest is done. A need
            // of 0 skips the division and shows a full bar.
            m_processValue.Value = need > 0 ? Math.Clamp(counter / (float)need, 0, 1) : 1;
        }
        // The card turns gold when its reward waits; a green bar stays readable on it.
        m_processValue.FillSprite = "bar_green";
        // Claimed is tested as well because HasReward is still true for a claimed quest; without
        // it the button would light up again.
        m_buttonClaim.Grey = !HasReward || claimed;
        m_buttonClaim.Caption.Key = claimed ? "CONST_CLAIMED" : "CONST_CLAIM_REWARDS";
        m_buttonClaim.Dot.Active = HasReward && !claimed;
        // "!" once the quest is reached, "?" while it runs; a claim adds the tick beside it.
        m_textIconQuestStatus.Text = HasReward ? "!" : "?";
        m_textIconQuestStatus.Color = HasReward ? Palette.Gold : Palette.Dim;
        m_tickComplete.Active = claimed;
        Alpha = claimed ? 0.6f : 1;
        // A reward that waits lights the card and its badge gold, so it stands out from the quests still running.
        bool ready = HasReward && !claimed;
        Sprite = Sprite.Get(ready ? "diary_card_ready" : "panel_card");
        m_badge.Sprite = Sprite.Get(ready ? "diary_quest_badge_ready" : "diary_quest_badge");
    }

    /// <summary>
    /// Several kinds share an icon, and any kind without an arm of its own, None and All included,
    /// gets the gift. A new kind therefore compiles and shows the gift until it is added here.
    /// </summary>
    static string IconOf(EventDiaryQuestPropertyType type) => type switch
    {
        EventDiaryQuestPropertyType.WeeklyLogins => "feature_daily",
        EventDiaryQuestPropertyType.ClearStage => "icon_boss",
        EventDiaryQuestPropertyType.EnhanceATK => "stat_atk",
        EventDiaryQuestPropertyType.EnhanceHP => "stat_hp",
        EventDiaryQuestPropertyType.EnhanceHPRecovery => "stat_hp_recovery",
        EventDiaryQuestPropertyType.EnhanceASPD => "stat_aspd",
        EventDiaryQuestPropertyType.EnhanceCriticalHitChance => "stat_critical_hit_chance",
        EventDiaryQuestPropertyType.EnhanceCriticalHitDamage => "stat_critical_hit_damage",
        EventDiaryQuestPropertyType.EnhanceDoubleShot => "stat_double_shot",
        EventDiaryQuestPropertyType.SummonGear => "icon_summon_box",
        EventDiaryQuestPropertyType.SummonSkills => "icon_large_summon_box",
        EventDiaryQuestPropertyType.SummonCompanions => "icon_mega_summon_box",
        EventDiaryQuestPropertyType.WatchAds => "feature_ad_hero",
        EventDiaryQuestPropertyType.ClearBossRush => "icon_boss_rush_ticket",
        EventDiaryQuestPropertyType.ClearGoldRush => "icon_gold_rush_ticket",
        EventDiaryQuestPropertyType.ClearVilageRaid => "icon_village_raid_ticket",
        EventDiaryQuestPropertyType.ClearBullDemonKing => "icon_dwarven_king_ticket",
        EventDiaryQuestPropertyType.OpenFlyingChest => "icon_gift",
        EventDiaryQuestPropertyType.ObtainWelcomeBackRewards => "feature_welcome_back",
        EventDiaryQuestPropertyType.RecieveBlessing => "feature_blessing",
        EventDiaryQuestPropertyType.UsePickaxe or EventDiaryQuestPropertyType.FlipCard => "icon_card_pickaxe_ticket",
        EventDiaryQuestPropertyType.UseDrill => "icon_card_drill_ticket",
        EventDiaryQuestPropertyType.UseBomb => "icon_card_bomb_ticket",
        EventDiaryQuestPropertyType.ObtainedAnyRelic5 or EventDiaryQuestPropertyType.EnhanceRelic20 => "icon_fork",
        EventDiaryQuestPropertyType.CompletedAtleast7Researches => "stat_research_speed",
        EventDiaryQuestPropertyType.EnhanceHeroLevel => "icon_exp",
        EventDiaryQuestPropertyType.Enhancering or EventDiaryQuestPropertyType.DismantleRing => "icon_powder",
        EventDiaryQuestPropertyType.TryHeroLegion => "icon_legion_ticket",
        EventDiaryQuestPropertyType.ReachLooting => "stat_looting_reward_rate",
        EventDiaryQuestPropertyType.ObtainedAnyTreasure or EventDiaryQuestPropertyType.EnhanceTreasure => "icon_secret_undead_room_ticket",
        _ => "icon_gift",
    };

    void ClaimRewardOnclick()
    {
        // A claimed quest and an open one ask different gates, and a false from either ends the
        // tap. HasReward may be older than the counter, which is why ClaimQuest tests the model
        // again.
        if (isClaimed ? !SoundManager.Accept(false) : !GameController.AcceptClaim(HasReward)) return;
        // The card is not redrawn here: ClaimQuest raises updateQuestItemUIEvent, and the claimed
        // look appears when UpdateUI is next called.
        EventDiaryController.ClaimQuest(m_day, m_config);
    }
}

/// <summary>A chest along the bar: it opens at each ten claimed quests and pays once; a tap otherwise says what it holds.</summary>
public sealed class RewardProgressItem : Button
{
    /// <summary>
    /// Counts from zero, while the sprite, the text key and the widget name count from one: index 2
    /// uses diary_chest_3 and is labelled 30.
    /// </summary>
    readonly int m_rewardIndex;
    readonly Image m_chest;
    readonly Image m_tick = Kit.Icon("icon_tick", 48).Named("tick").Pin(Anchor.BottomRight, 0, 0).Hidden();
    // On the chest's face: beside its count it stood between two chests, and read as either's.
    readonly Image m_lock = Kit.Icon("icon_lock", 48).Named("lock").At(Anchor.Center, 0, -14).Hidden();
    readonly Particles m_effectActive = new("diary_chest_glow");
    readonly Widget m_panelInfo;

    public RewardProgressItem(int rewardIndex)
    {
        m_rewardIndex = rewardIndex;
        m_chest = new Image($"diary_chest_{rewardIndex + 1}").Size(100);
        m_panelInfo = Kit.Pill(Kit.Text($"DIARY_CHEST_{rewardIndex + 1}", 28).Wrapped().Width(300)).Named("info")
            .Padding(20, 10).At(Anchor.Top, y: 90).Hidden();
        this.Named($"chest-{rewardIndex + 1}").Size(110).With(m_effectActive, m_chest, m_tick, m_lock,
            Kit.Value(26).Saying(((rewardIndex + 1) * EventDiaryConstant.QUESTS_PER_CHEST).ToString()).At(Anchor.Bottom, y: -28),
            m_panelInfo).OnClick(ButtonOnClick);
        // Keeps one info panel open at a time: a tap on any chest raises its index, and the chests
        // with another index close theirs.
        WhileAlive(EventDiaryController.showInfoRewardProgressEvent, index =>
        {
            if (index != m_rewardIndex) m_panelInfo.Active = false;
        });
    }

    /// <summary>
    /// Whole tens of claimed quests decide this: 23 claimed give 23 / 10 = 2, so chests 0 and 1 are
    /// unlocked and chest 2 is not.
    /// </summary>
    bool unlocked => EventDiaryModel.IsChestUnlocked(m_rewardIndex);
    bool claimed => EventDiaryModel.GetRewardBonusStatus(m_rewardIndex) != 0;

    /// <summary>
    /// The constructor leaves the tick and the lock hidden, so a locked chest shows no lock until
    /// this has run.
    /// </summary>
    public void UpdateUI()
    {
        bool open = unlocked && !claimed;
        m_tick.Active = claimed;
        m_lock.Active = !unlocked;
        m_chest.Alpha = claimed ? 0.55f : 1;
        m_effectActive.Active = open;
        // The swing loops without end, so it is stopped on each call, or repeated calls would
        // start one on top of another. The rotation is reset because a stopped swing can leave the
        // chest tilted.
        m_chest.KillTweens();
        m_chest.Rotation = 0;
        if (open) m_chest.TweenRotation(8, 0.6f).Loops(-1, yoyo: true);
    }

    void ButtonOnClick()
    {
        if (unlocked && !claimed)
        {
            SoundManager.PlayClick();
            EventDiaryController.ClaimChest(m_rewardIndex);
            // Redrawn directly, since ClaimChest raises no event that asks for it; at most it
            // raises the reward reveal.
            UpdateUI();
            return;
        }
        SoundManager.PlayClick();
        m_panelInfo.Active = !m_panelInfo.Active;
        // Raised when the tap closes this panel too; this chest skips its own index, so the toggle
        // above stands.
        EventDiaryController.ShowInfoRewardProgress(m_rewardIndex);
    }
}
