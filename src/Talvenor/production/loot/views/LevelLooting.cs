/*
 * Shows the player's looting level in two ways: a bar with the experience toward the next level,
 * and a popup that lists the levels with their rewards. Both read LootModel and keep no progress
 * of their own. The bar redraws on each experience event and when shown, while the popup rebuilds
 * its rows when shown. The model counts levels from 0 and the rows from 1, so 1 is added before
 * they are compared or displayed.
 */
namespace Talvenor;

/// <summary>The looting level and the experience toward the next one.</summary>
public sealed class LevelLootingView : Widget
{
    readonly Label m_textLevel = Kit.Text("LOOT_LEVEL", 34).Named("level");
    readonly Label m_textProgress = Kit.Value(28).Named("progress");
    readonly ProgressBar m_progressValue = new ProgressBar("bar_green", 40).Named("xp").Width(420);

    public LevelLootingView()
    {
        m_progressValue.Add(m_textProgress.Fill(4, -8));
        this.Named("looting-level").With(new Column(6, m_textLevel.Left(), m_progressValue));
    }

    protected override void OnCreated() => WhileAlive(LootController.updateXPLevelLootingEvent, UpdateUI);

    protected override void OnShown() => UpdateUI();

    public void UpdateUI()
    {
        m_textLevel.Set("value", LootModel.levelLootingCurrent + 1);
        // Without a requirement there is no next level to count toward, so the bar stands full
        // under a fixed text. That text is set by key, the running count as plain text.
        if (LootModel.requirementXpNext is not { } need)
        {
            m_textProgress.Key = "LOOT_LEVEL_DONE";
            m_progressValue.Value = 1;
            return;
        }
        m_textProgress.Text = $"{LootModel.progressLevelLooting}/{need}";
        // The cast keeps the fraction: 30 of 120 gives 0.25, where whole numbers would give 0. A
        // requirement of 0 counts as full and avoids the division.
        m_progressValue.Value = need > 0 ? (float)LootModel.progressLevelLooting / need : 1;
    }
}

/// <summary>Every looting level with its reward, scrolled to the current one.</summary>
public sealed class PopupLevelUpLooting : InnerPanel
{
    readonly Column m_container = new(12);
    readonly ScrollView m_scroll;

    protected override string closeSound => GameConstant.AUDIO_UI_CLOSE;

    public PopupLevelUpLooting()
    {
        m_scroll = new ScrollView(m_container.Padding(10));
        // The current row asks for this scroll itself, through the event, once it has its first
        // frame.
        m_scroll.Attach(new ScrollToItem(m_scroll, LootController.scrollToQuestEvent));
    }

    protected override Widget Build() =>
        Kit.Dialog("LOOT_LEVELS_TITLE", Close, Kit.Well(m_scroll).Named("levels").Height(1100)).Width(900);

    protected override void OnShown() => UpdateUI();

    public void UpdateUI()
    {
        // Old rows go first, or a second showing would list the levels twice. Rows take their
        // colours and ticks when built, so rebuilding is also what brings them up to date.
        m_container.DestroyChildren();
        foreach (var row in LootModel.levelUpLootingConfig.levelDatas) m_container.Add(new LevelLootingItemUI(row));
    }
}

/// <summary>A looting level: its reward, ticked once reached.</summary>
public sealed class LevelLootingItemUI : Image
{
    readonly LevelLootingData m_levelData;

    public LevelLootingItemUI(LevelLootingData levelData) : base("panel_card")
    {
        m_levelData = levelData;
        var reward = LootModel.GetLevelLootingRewardData(levelData.rewardType);
        bool newArea = levelData.rewardType == LevelLootingRewardType.NewArea;
        int current = LootModel.levelLootingCurrent + 1;
        var frameLevel = new Image(levelData.level == current ? "loot_badge_level_max" : "loot_badge_level").Size(120, 76)
            .With(Kit.Value(32).Saying($"{levelData.level}").Named("level"));
        var icon = Kit.Icon(newArea ? levelData.iconArea : reward?.icon, 96).Named("reward");
        // A new area is told in the amount's place, in ink: a dark box at the row's end read as a button.
        var amount = newArea ? Kit.PaperText("CONST_LOOT_NEW_AREA", 34, Palette.PaperGood).Named("new")
            : Kit.PaperValue(36).Named("amount").Saying(GameUtils.AmountText(levelData.rewardAmount));
        // With levelLootingCurrent at 4 the current level is 5: rows 1 to 5 carry the tick, row 5
        // is gold, rows 1 to 4 are dimmed, and rows from 6 on keep their plain look.
        var tick = Kit.Icon("icon_tick", 60).Named("tick").Hidden(levelData.level > current);
        this.Named($"level-{levelData.level}").Height(130).Padding(18, 10).With(
            new Row(22, frameLevel, icon, amount.Left().Grow(), tick));
        // Reached rows fade, their reward taken; the current one is lit, its reward faded too.
        if (levelData.level > current) return;
        Color = levelData.level == current ? Palette.Gold : Palette.Dim;
        icon.Color = Palette.Dim;
        if (levelData.level < current) frameLevel.Color = Palette.Dim;
    }

    protected override void OnFirstFrame()
    {
        // The constructor would be too early, because the row is added to the container only after
        // it returns.
        if (m_levelData.level == LootModel.levelLootingCurrent + 1) LootController.ScrollToQuest(this);
    }
}
