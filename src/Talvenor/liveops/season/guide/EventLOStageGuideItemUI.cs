/*
 * Draws one quest of the stage guide and pays its reward on a tap. The constructor lays out the
 * widgets and sets what stays fixed for the season; UpdateUI, run on each showing, takes status
 * and progress from EventLOStageGuide and derives the row's changing look from them. ClaimOnClick
 * acts on the status stored by that refresh, records the claim and lets GetReward pay by reward
 * type. The popup that owns the runner lends it to the row in progress through HoldRunner.
 */
namespace Talvenor;

/// <summary>
/// One milestone of the stage guide: its stage, how far the player is, and its main-game reward. A passed row is claimed
/// with a tap; any other tap describes the reward. A row whose item the season never drew shows no reward and stays.
/// </summary>
public sealed class EventLOStageGuideItemUI : Button
{
    /// <summary>
    /// In this array and the next two, index 0 is the open look and index 1 the locked one.
    /// </summary>
    readonly Sprite[] m_iconProgressSprites = [Sprite.Get("live_ops_guide_node"), Sprite.Get("live_ops_guide_node_locked")];
    readonly Sprite[] m_iconStatusSprites = [Sprite.Get("icon_tick"), Sprite.Get("icon_lock")];
    readonly Sprite[] m_frameStatusSprites = [Sprite.Get("live_ops_guide_status"), Sprite.Get("live_ops_guide_status_locked")];
    /// <summary>
    /// Indexed by the status cast to int, so the order must follow EventLOQuestStatus: Unlocked 0,
    /// Progressing 1, Locked 2, Claimed 3.
    /// </summary>
    readonly Sprite[] m_borderRewardSprites =
    [
        Sprite.Get("live_ops_guide_border_ready"), Sprite.Get("live_ops_guide_border_progress"),
        Sprite.Get("live_ops_guide_border_locked"), Sprite.Get("live_ops_guide_border_claimed"),
    ];

    /// <summary>
    /// The quest's place in the season's list, which is also the key under which its claim is
    /// recorded and looked up.
    /// </summary>
    readonly int m_questIndex;
    readonly EventLOStageGuideQuestData m_config;
    readonly ThemeStageGuideConfig m_themeConfig;
    readonly int m_indexToChangeColor;
    // White reads on every theme's rows, blue, brown or the lit one; a tint of one theme sinks into another.
    readonly Label m_textEventName = Kit.Value(28).Named("season");
    readonly Label m_textStage = Kit.Value(44).Named("stage");
    readonly Label m_textStatus = Kit.Value(28).Named("status");
    // The count sits on a capsule at the disc's foot, where the runner standing on the disc leaves it readable.
    readonly Image m_statusPill;
    readonly Label m_valueReward = Kit.Value(30).Named("amount");
    readonly Image m_bg = new Image(null).Named("bg").Fill();
    readonly Image m_bgTarget = new Image("live_ops_guide_target").Named("target").Fill(-6).Hidden();
    readonly Image m_bgProgressBar = new Image(null).Named("bar").Size(36, 190);
    readonly Image m_lineProgress = new Image(null).Named("line").Size(20, 190);
    readonly Image m_iconProgress = new Image(null).Named("node");
    readonly Image m_iconPassed = Kit.Icon("live_ops_guide_passed", 44).Named("passed").Hidden();
    readonly Image m_markProgress = new Image(null).Named("mark").Size(20, 95).Hidden();
    readonly Image m_frameStatus = new Image(null).Named("frame-status").Size(120);
    readonly Image m_iconStatus = new Image(null).Named("status-icon");
    readonly Image m_circleProgress = new Image("live_ops_guide_ring").Named("ring").Size(120).Filled(FillDirection.Clockwise);
    readonly Image m_frameReward = new Image(null).Named("reward-frame").Size(140);
    readonly Image m_iconReward = new Image(null).Named("reward-icon");
    readonly Image m_borderReward = new Image(null).Named("reward-border").Fill(-8);
    readonly Image m_iconClaimed = Kit.Icon("live_ops_guide_claimed", 96).Named("claimed").Hidden();
    readonly Image m_iconLock = Kit.Icon("icon_lock", 56).Named("lock").Pin(Anchor.TopRight, -10, -10).Hidden();
    readonly Particles m_fxCanClaim = new Particles("live_ops_guide_ready").Named("can-claim");
    readonly Image m_noti = Kit.Dot();
    /// <summary>
    /// Written by UpdateUI and by a claim; before the first refresh it holds the enum's zero value,
    /// Unlocked.
    /// </summary>
    EventLOQuestStatus m_questStatus;

    public EventLOStageGuideItemUI(EventLOStageGuideQuestData config, int questIndex, ModeEventConfig season)
    {
        (m_config, m_questIndex, m_indexToChangeColor) = (config, questIndex, season.indexToChangeColor);
        // A theme with no entry falls back to the first one, so the config must list at least one
        // theme.
        m_themeConfig = LiveOpsModel.config.GetThemeStageGuideConfig(season.themeStageGuideType)
            ?? LiveOpsModel.config.themeStageGuideConfigs[0];
        // Stages count from zero in the data and from one on screen: stage 9 is shown as 10, put
        // in place of the /0/ mark.
        m_textStage.Text = Strings.Raw("STAGE_XX").Replace("/0/", (config.stage + 1).ToString(System.Globalization.CultureInfo.InvariantCulture));
        m_textEventName.Key = season.eventNameLocaleKey;
        m_bgProgressBar.Sprite = m_themeConfig.bgProgressBar;
        m_markProgress.Sprite = m_themeConfig.lineProgressBar[1];
        m_statusPill = Kit.Pill(m_textStatus).Named("status-pill").Padding(14, 2).At(Anchor.Bottom, 0, -14);
        FrameStatus = new Widget("frame-progress").Size(130).With(m_circleProgress, m_frameStatus.With(m_iconStatus), m_statusPill);
        this.Named($"quest-{questIndex}").Height(200).Padding(24, 0).With(
            m_bg, m_bgTarget,
            new Row(24,
                new Widget("progress").Size(130, 200).With(m_bgProgressBar, m_lineProgress, m_markProgress.At(Anchor.Top, 0, 0),
                    m_iconProgress, FrameStatus, m_iconPassed.Pin(Anchor.BottomRight, -20, 20)),
                new Column(6, m_textStage, m_textEventName).AlignChildren(Anchor.Left).Grow(),
                m_frameReward.With(m_fxCanClaim, m_iconReward, m_borderReward, m_valueReward.At(Anchor.Bottom, y: 6),
                    m_iconClaimed, m_iconLock, m_noti)).Fill()).OnClick(ClaimOnClick);
    }

    /// <summary>Where the runner stands while this quest is in progress.</summary>
    public Widget FrameStatus { get; }

    /// <summary>Takes the runner onto the progress ring; the count stays readable in front of it.</summary>
    public void HoldRunner(Widget runner)
    {
        // The added runner becomes the last child and would cover the count, so the pill is raised
        // after it. The runner is only on loan: the popup takes it back when it hides.
        FrameStatus.Add(runner.At(0, 0));
        m_statusPill.BringToFront();
    }

    public EventLOQuestStatus status => m_questStatus;

    protected override void OnShown() => UpdateUI();

    public void UpdateUI()
    {
        // Without a season the list is empty, and Progress then answers 0 of 1.
        var quests = ModeEventModel.currentConfig?.stateGuideQuestDatas ?? [];
        int highest = ModeEventModel.HighestStage(), processing = ModeEventModel.stageGuideQuestProcessingIndex;
        // A quest is passed only when its stage lies below the highest: at highest stage 10, a
        // quest for stage 9 is passed, while one for stage 10 is Progressing if it is the
        // processing quest and Locked if not.
        m_questStatus = EventLOStageGuide.Status(m_config.stage, m_questIndex, processing, highest,
            ModeEventModel.IsStageGuideQuestClaimed(m_questIndex));
        bool progressing = m_questStatus == EventLOQuestStatus.Progressing, locked = m_questStatus == EventLOQuestStatus.Locked;
        bool passed = m_questStatus is EventLOQuestStatus.Unlocked or EventLOQuestStatus.Claimed;
        // A passed quest without a reward keeps the status Unlocked, but gets no sparkle and no
        // dot.
        bool ready = m_questStatus == EventLOQuestStatus.Unlocked && m_config.hasReward;

        m_bgTarget.Active = progressing;
        // The quest in progress takes background 1 wherever it stands. Otherwise, with a change
        // index of 5, rows 0 to 4 take background 0 and rows from 5 on take 2.
        m_bg.Sprite = m_themeConfig.bgQuest[progressing ? 1 : m_questIndex < m_indexToChangeColor ? 0 : 2];
        m_lineProgress.Sprite = m_themeConfig.lineProgressBar[locked ? 1 : 0];
        m_iconProgress.Sprite = m_iconProgressSprites[locked ? 1 : 0];
        m_iconPassed.Active = passed;
        m_markProgress.Active = progressing;
        // With the previous quest at stage 4, this one at 9 and the highest stage 7, this gives 2
        // of 5. In other rows the progress can be negative or exceed the goal, so the text is
        // shown only for the quest in progress.
        var (progress, goal) = EventLOStageGuide.Progress(quests, m_questIndex, highest);
        m_textStatus.Text = progressing ? GameUtils.ProgressText(progress, goal) : "";
        m_statusPill.Active = progressing;
        m_frameStatus.Sprite = m_frameStatusSprites[locked ? 1 : 0];
        m_iconStatus.Active = !progressing;
        m_iconStatus.Sprite = m_iconStatusSprites[locked ? 1 : 0];
        // The cast keeps the fraction: 2 of 5 fills 0.4 of the ring, where whole-number division
        // would give 0. Passed rows are full and locked ones empty, whatever the numbers say.
        m_circleProgress.FillAmount = passed ? 1 : progressing && goal > 0 ? Math.Clamp(progress / (float)goal, 0, 1) : 0;

        bool hasReward = m_config.hasReward;
        m_iconReward.Active = m_valueReward.Active = hasReward;
        m_valueReward.Text = GameUtils.AmountText(m_config.rewardValue);
        m_iconReward.Sprite = m_config.GetIcon();
        // The frame stays visible even without a reward, so it falls back to the common one when
        // the quest gives none.
        m_frameReward.Sprite = m_config.GetFrame() ?? ConfigLoader.uiConfig.GetRarityFrame(ItemRarity.Common);
        m_borderReward.Sprite = m_borderRewardSprites[(int)m_questStatus];
        m_iconClaimed.Active = m_questStatus == EventLOQuestStatus.Claimed;
        m_iconLock.Active = locked;
        m_fxCanClaim.Active = m_noti.Active = ready;
    }

    void ClaimOnClick()
    {
        if (m_questStatus == EventLOQuestStatus.Unlocked && m_config.hasReward)
        {
            SoundManager.PlayClick();
            // Status and claim are set before anything is paid, so that a second tap finds the row
            // claimed and only describes the reward.
            m_questStatus = EventLOQuestStatus.Claimed;
            ModeEventController.UpdateStageGuideQuestClaimed(m_questIndex);
            // Repaints just the parts a claim changes; the next showing derives the same look from
            // the recorded claim.
            m_iconClaimed.Active = true;
            m_borderReward.Sprite = m_borderRewardSprites[(int)EventLOQuestStatus.Claimed];
            m_noti.Active = m_fxCanClaim.Active = false;
            GetReward();
            return;
        }
        // Reached in any status, since a passed quest without a reward also skips the claim above.
        if (!m_config.hasReward)
        {
            SoundManager.Accept(false);
            return;
        }
        SoundManager.PlayClick();
        // The quest knows only the item's type. The item itself is the season's, and GetReward
        // looks it up by the same id.
        if (m_config.itemType == EventLOStageGuideRewardType.EquippableItem)
            GameController.ShowEquippableDescription(ModeEventModel.GetStageGuideEquippableItemTarget(), m_config.equippableItemType, -2);
        else
            GameController.ShowDescription(m_config.resourceType, m_iconReward.WorldPosition);
    }

    /// <summary>Pays the quest into the main game.</summary>
    void GetReward()
    {
        int value = m_config.rewardValue;
        if (m_config.itemType == EventLOStageGuideRewardType.EquippableItem)
        {
            if (ItemRewardEquippable.FindItem(m_config.equippableItemType, ModeEventModel.GetStageGuideEquippableItemTarget()) is not { } item)
                return;
            GameController.UpdateEquippableItem(m_config.equippableItemType, item, value);
            GameController.ShowReceiveItem([(item, value)]);
            return;
        }
        // A reward that is neither an item nor a resource pays nothing.
        if (m_config.itemType != EventLOStageGuideRewardType.Resource) return;
        var type = m_config.resourceType;
        switch (type)
        {
            case ResourceType.SummonBox or ResourceType.LargeSummonBox or ResourceType.MegaSummonBox or ResourceType.TalismanBox:
                // These boxes are opened one by one, so a value of 3 shows three results and 0
                // shows none.
                for (int each = 0; each < value; each++) GameController.ShowResultBoxSummon(type);
                return;
            case ResourceType.LowMagicBox or ResourceType.AdvancedMagicBox or ResourceType.EpicMagicBox or ResourceType.LegendaryMagicBox:
                // Magic boxes are handed over in one call together with their number.
                MagicItemController.ClaimBox(type, value);
                return;
            default:
                // Any other resource is credited first and then shown as received, with the same
                // amount in both calls.
                GameController.UpdateAllResource(type, value);
                GameController.ShowReceiveResource([(type, value)]);
                return;
        }
    }
}
