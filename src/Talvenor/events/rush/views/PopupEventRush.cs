/*
 * Shows a running rush season as a popup with five tabs, and holds the quest tab with its rows.
 * The popup reads its season from EventRushModel.currentConfig while being constructed, so that
 * has to be set before it opens. All tab contents are built up front, and SelectTab only switches
 * which one is active. The quest view rebuilds its rows for a new round and otherwise refreshes
 * them in place, while each row pays its own quest. Popup, view and rows hold no progress of their
 * own: they read the model again after each claim.
 */
namespace Talvenor;

/// <summary>
/// A running rush season: its quests and rounds, the board, the top three, the rank rewards and the season shop,
/// one tab each, under the season's title and countdown.
/// </summary>
public sealed class PopupEventRush : SecondZonePopup
{
    /// <summary>
    /// A position here is the tab's index in m_tabIcons and m_tabContents too, so all three must be
    /// reordered together. The names also form sprite names and text keys: "board" gives
    /// rush_tab_board and RUSH_TAB_BOARD.
    /// </summary>
    static readonly string[] m_tabNames = ["quests", "board", "top", "rewards", "shop"];

    readonly Image m_title = new Image(null).Named("title").Size(840, 200);
    readonly Label m_textEventName = Kit.Text("", 44).Named("name");
    readonly Label m_textTimer = Kit.Value(30).Named("time");
    readonly Widget[] m_tabContents;
    readonly Button[] m_tabIcons;
    readonly Image m_selection = new Image("rush_tab_selected").Named("selection").Size(150, 130);
    readonly Image m_notiQuest = Kit.Dot();
    readonly Widget m_toolTip;
    /// <summary>
    /// Matches no tab until the first SelectTab, so TabOnClick can't take an early tap for one on
    /// the open tab.
    /// </summary>
    int m_currentTab = -1;

    public PopupEventRush()
    {
        // The button names the event before it opens the popup; the first event stands in for a stray opening.
        var config = EventRushModel.currentConfig ??= EventRushModel.dataConfig.configs[0];
        // Same order as m_tabNames. SelectTab walks the icons and uses each index here, so a
        // missing entry would throw.
        m_tabContents = [new EventRushQuestView(config), new EventRushLeaderBoardView(), new EventRushTopRankView(), new EventRushRewardView(),
            new EventRushShopView(config)];
        // The season's picture and the tabs' icons say as much as words: a notice keeps off them.
        ClearPlace.Kept(m_title);
        m_tabIcons = [.. m_tabNames.Select((name, index) => new Button().Named($"tab-{name}").Size(160, 120).With(
            ClearPlace.Kept(Kit.Icon($"rush_tab_{name}", 96).Named("icon")), Kit.Text($"RUSH_TAB_{name.ToUpperInvariant()}", 26).Named("caption").At(Anchor.Bottom, 0, -4))
            .OnClick(() => TabOnClick(index)))];
        // Index 0 is the quests tab, the one whose claims RefreshNoti reports.
        m_tabIcons[0].Add(m_notiQuest);
        // The tooltip is a button filling the popup, so a tap outside the bubble closes it too.
        // Its shade is child 0 and its card child 1, and both tooltip handlers reach the card by
        // that index.
        m_toolTip = new Button().Named("tooltip").Still().Fill().OnClick(CloseToolTipOnClick).With(
            Kit.Shade(0.4f),
            // Under the title's (i) that opened it, its right edge below the button, not in the middle of the list.
            Kit.Card(Kit.PaperText("RUSH_TOOLTIP", 32).Wrapped().Width(720)).Named("bubble").Padding(40, 30).At(60, 330)).Hidden();
    }

    protected override Widget Build() => Kit.DarkDialog("RUSH_TITLE", Close,
        m_title.AlignSelf(Anchor.Center).With(m_textEventName.At(Anchor.Bottom, 0, 14),
            Kit.InfoButton().OnClick(ToolTipOnClick).At(Anchor.TopRight, -10, -10)),
        Kit.Pill(new Row(10, Kit.Icon("icon_clock", 36), m_textTimer)).Named("countdown").Padding(24, 6).AlignSelf(Anchor.Center),
        new Widget("contents").Grow().With(m_tabContents),
        new Row(16, m_tabIcons).Named("tabs").AlignSelf(Anchor.Center),
        m_toolTip).Size(1000, 1700);

    protected override void OnShown()
    {
        var config = EventRushModel.currentConfig!;
        foreach (var content in m_tabContents) content.Fill().Active = false;
        m_tabContents[0].Active = true;
        SelectTab(0);
        m_title.Sprite = config.titleTheme;
        m_textEventName.Key = config.nameLocaleKey;
        RefreshNoti();
        // Claiming a quest or a round may use up the last open reward, or make another one due, so
        // the dot is worked out again after both.
        WhileShown(EventRushController.claimQuestEvent, RefreshNoti);
        WhileShown(EventRushController.claimRewardsRoundEvent, RefreshNoti);
        Run(ICountdown(config.eventName));
    }

    void RefreshNoti() => m_notiQuest.Active = EventRushModel.HasRewardCanClaim(EventRushModel.currentConfig?.eventName ?? "");

    IEnumerable<Wait> ICountdown(string eventName)
    {
        // The time left is measured once, when the countdown starts. Running out only blanks the
        // label; it neither closes the popup nor ends the season.
        yield return Wait.For(GameUtils.Countdown((EventRushModel.GetDateEndSeason(eventName) - Clock.UtcNow).TotalSeconds, m_textTimer));
        m_textTimer.Text = "";
    }

    void TabOnClick(int tab)
    {
        // Leaving before the click sound keeps a tap on the open tab silent and doesn't restart
        // its animation.
        if (tab == m_currentTab) return;
        SoundManager.PlayClick();
        SelectTab(tab);
    }

    /// <summary>
    /// Expects a valid tab index and doesn't check it. OnShown calls it directly, which selects the
    /// first tab without a click sound.
    /// </summary>
    void SelectTab(int tab)
    {
        m_currentTab = tab;
        for (int index = 0; index < m_tabIcons.Length; index++)
        {
            m_tabContents[index].Active = index == tab;
            // The chosen tab's icon rises and grows in its glow; the captions stay level and at one size, so a long
            // one keeps clear of its neighbours.
            var icon = (Widget)m_tabIcons[index].FindByName("icon")!;
            // A quick change of tabs can find the last tweens still running; without this they
            // would pull the icon towards the old target while the new ones pull it elsewhere.
            icon.KillTweens();
            icon.TweenScale(index == tab ? 1.2f : 1, 0.2f).Eased(Ease.OutBack);
            icon.TweenAnchoredPosition(new Vector2(0, index == tab ? 12 : 0), 0.2f).Eased(Ease.OutBack);
        }
        // One glow serves all tabs and moves to the chosen button. Add returns the child, so
        // SendToBack puts the glow, not the button, behind the icon and caption.
        m_tabIcons[tab].Add(m_selection.Pin(Anchor.Center)).SendToBack();
    }

    void ToolTipOnClick()
    {
        SoundManager.PlaySound(GameConstant.AUDIO_UI_CLOSE);
        m_toolTip.Active = true;
        var bubble = m_toolTip.Children[1];
        // The closing tween leaves the bubble at scale 0, but the first opening finds it at full
        // size. Setting it here makes both grow from nothing.
        bubble.Scale = Vector2.Zero;
        bubble.TweenScale(1, 0.25f).Eased(Ease.OutBack);
    }

    void CloseToolTipOnClick()
    {
        SoundManager.PlaySound(GameConstant.AUDIO_UI_CLOSE);
        // The tooltip stays active until the bubble has shrunk, or the animation would never be
        // seen.
        m_toolTip.Children[1].TweenScale(0, 0.25f).Eased(Ease.InBack).OnComplete(() => m_toolTip.Active = false);
    }

    public override void Close()
    {
        // Repeated calls during closing end here, so the sound plays once.
        if (IsClosing || !IsShown) return;
        SoundManager.PlaySound(GameConstant.AUDIO_UI_CLOSE);
        Dismiss(false);
    }
}

/// <summary>The round's quests, the round's reward, and its claim once every quest is claimed.</summary>
public sealed class EventRushQuestView : Widget
{
    readonly EventRushConfig m_config;
    readonly Image m_decor = new Image(null).Named("decor").Size(880, 150);
    readonly Label m_textRound = Kit.Text("", 38).Named("round");
    readonly Label m_textProgress = Kit.Value(32).Named("progress");
    readonly Label m_hint = Kit.PaperText("RUSH_ROUND_HINT", 28).Named("hint").Wrapped();
    readonly KitButton m_buttonClaimRound = Kit.Button("claim-round", "RUSH_CLAIM_ROUND").Size(360, 110);
    readonly Widget m_completed = Kit.Pill(Kit.Icon("icon_tick", 48), Kit.Text("RUSH_ALL_ROUNDS", 30)).Named("completed");
    /// <summary>
    /// Spaces the column and also enters the slide distance in UpdateUI, so the two can't drift
    /// apart.
    /// </summary>
    const float QuestGap = 12;
    readonly Column m_quests = new Column(QuestGap).Named("quests");
    readonly Row m_roundRewards = new Row(10).Named("round-rewards");
    /// <summary>
    /// Rows in the order of the round's quests. The order on screen is that of m_quests' children,
    /// which UpdateUI rearranges.
    /// </summary>
    readonly List<EventRushQuestItemUI> m_cells = [];
    /// <summary>
    /// Returning to the tab can show the view again; this keeps the rows from being rebuilt and the
    /// claim event from being subscribed twice.
    /// </summary>
    bool m_built;

    public EventRushQuestView(EventRushConfig config)
    {
        m_config = config;
        // Can stay lit, because UpdateUI shows this button only when the round can be claimed.
        m_buttonClaimRound.Dot.Active = true;
        this.Named("quest-view").With(new Column(14,
            // The tick says what the second count counts: the round's quests claimed.
            m_decor.AlignSelf(Anchor.Center).With(m_textRound.At(Anchor.Left, 30, 20),
                new Row(8, Kit.Icon("icon_tick", 36), m_textProgress).Named("claimed-quests").At(Anchor.Left, 30, -30)),
            Kit.Well(new ScrollView(m_quests.Padding(10)).Height(740)).Padding(6),
            Kit.Card(new Row(16, Kit.PaperText("RUSH_ROUND_REWARD", 30), m_roundRewards.Grow(),
                new Widget("claim-place").Size(360, 110).With(m_hint, m_buttonClaimRound.OnClick(ClaimRewardsRoundOnClick), m_completed)))
                .Padding(20, 12)).Fill());
    }

    protected override void OnShown()
    {
        if (m_built) return;
        m_built = true;
        m_decor.Sprite = m_config.decorTheme;
        UpdateUI(true);
        // Subscribed only once, so it has to outlast tab changes. Passing false keeps the existing
        // rows, which is what lets them slide.
        WhileAlive(EventRushController.claimQuestEvent, () => UpdateUI(false));
    }

    /// <summary>
    /// With refreshAll the rows and round rewards are rebuilt, unless the model has no round data,
    /// in which case the present ones stay. Without it they are only refreshed and reordered.
    /// </summary>
    void UpdateUI(bool refreshAll)
    {
        int total = EventRushModel.GetTotalQuestInRoundCount(), claimed = EventRushModel.GetQuestClaimedInRoundCount();
        int round = EventRushModel.GetRoundIndex(m_config.eventName), rounds = m_config.roundDatas.Count;
        // The round index counts from 0 and reaches the number of rounds when all are done. With 5
        // rounds, index 1 reads 2/5, and index 5 is held at 5/5 instead of 6/5.
        m_textRound.Text = Strings.Raw("EVENT_RUSH_ROUND").Replace("/0/", $"({Math.Clamp(round + 1, 1, rounds)}/{rounds})");
        m_textProgress.Text = $"{claimed}/{total}";
        // The hint, the button and the completed mark share one place, and these four lines leave
        // exactly one active: the hint at 3 of 5 claimed, the button at 5 of 5, the completed mark
        // once no round is left.
        m_hint.Active = claimed != total;
        m_buttonClaimRound.Active = claimed == total && round < rounds;
        m_completed.Active = round >= rounds;
        if (m_completed.Active) m_hint.Active = false;
        if (refreshAll && EventRushModel.GetRoundData() is { } data)
        {
            m_quests.DestroyChildren();
            m_roundRewards.DestroyChildren();
            m_cells.Clear();
            for (int index = 0; index < data.questDatas.Count; index++)
                m_cells.Add(m_quests.Add(new EventRushQuestItemUI(m_config, data.questDatas[index], index)));
            foreach (var reward in data.roundRewards) m_roundRewards.Add(new ItemRewardResource(110).SetUI(reward));
        }
        // Must come before the sorting below, which reads the hasClaimed that each row sets here.
        foreach (var cell in m_cells) cell.UpdateUI();
        // Claimed quests go below the others. After a claim each row slides from where it stood to its new place, so the
        // player sees the claimed one go down instead of another row appearing under the pointer.
        var was = m_quests.Children.OfType<EventRushQuestItemUI>().Index().ToDictionary(entry => entry.Item, entry => entry.Index);
        // False sorts before true, so with four quests and only index 1 claimed the order is 0, 2,
        // 3, 1.
        var order = m_cells.OrderBy(cell => cell.hasClaimed).ThenBy(cell => cell.index).ToList();
        foreach (var (place, cell) in order.Index())
        {
            // Bringing each row to the front in turn leaves the children in exactly this order.
            cell.BringToFront();
            if (refreshAll || place == was[cell]) continue;
            cell.KillTweens();
            // The layout already has the row in its new place, so it starts offset by the distance
            // moved. Going from place 1 to 3 it starts 2 * (136 + 12) = 296 above; a row moving up
            // from 2 to 1 starts 148 below.
            cell.AnchoredPosition = new Vector2(0, (place - was[cell]) * (EventRushQuestItemUI.RowHeight + QuestGap));
            cell.TweenAnchoredPosition(Vector2.Zero, 0.4f).Eased(Ease.InOutCubic);
        }
    }

    void ClaimRewardsRoundOnClick()
    {
        if (!SoundManager.Accept(m_buttonClaimRound.Active) || EventRushModel.GetRoundData() is not { } data) return;
        // Counted again from the model, so the payment doesn't rest on the button's last drawn
        // state.
        if (EventRushModel.GetQuestClaimedInRoundCount() != EventRushModel.GetTotalQuestInRoundCount()) return;
        List<(ResourceType type, double amount)> shown = [];
        foreach (var reward in data.roundRewards)
        {
            GameController.UpdateAllResource(reward.resourceType, reward.value);
            shown.Add((reward.resourceType, reward.value));
        }
        GameController.ShowReceiveResource(shown);
        // The rewards come from data read before this call. The full refresh after it then draws
        // whatever round the model holds.
        EventRushController.ClaimRewardsRound();
        UpdateUI(true);
    }
}

/// <summary>One quest: a score to reach and what it pays of the event's resource.</summary>
public sealed class EventRushQuestItemUI : Image
{
    static readonly Color m_claimable = new(1, 0.92156863f, 0.015686275f);

    readonly EventRushConfig m_config;
    readonly EventRushQuestData m_quest;
    readonly ItemRewardResource m_reward = new(110);
    readonly Image m_box = Kit.Icon("rush_quest_box", 90).Named("box");
    readonly Label m_textDescription = Kit.Value(30).Named("description").Left().Wrapped();
    readonly Label m_textProgress = Kit.Value(28).Named("progress");
    readonly ProgressBar m_fill = new ProgressBar("bar_green", 28).Named("bar");
    readonly KitButton m_buttonClaim = Kit.Button("claim", "CONST_CLAIM_REWARDS").Size(220, 100);
    readonly Image m_completedMask = Kit.Shade(0.5f).Named("completed");
    // A claimed quest shows its tick where its button stood, so nothing is drawn over the button's word.
    readonly Widget m_claimed = new Row(6, Kit.Icon("icon_tick", 56).Named("tick"), Kit.Text("CONST_CLAIMED", 30)).Named("claimed")
        .Width(220).Hidden();

    public EventRushQuestItemUI(EventRushConfig config, EventRushQuestData quest, int index) : base("panel_well")
    {
        (m_config, m_quest, this.index) = (config, quest, index);
        m_buttonClaim.Caption.FontSize = 30;
        this.Named($"quest-{index + 1}").Height(RowHeight).Padding(20, 10).With(
            new Row(18, new Widget().Size(110).With(m_box, m_reward),
                new Column(8, m_textDescription, new Row(10, m_fill.Width(300), m_textProgress)).AlignChildren(Anchor.Left).Grow(),
                new Widget("claim-place").Size(220, 100).With(m_buttonClaim.OnClick(ClaimRewardOnclick), m_claimed.At(Anchor.Center))),
            m_completedMask);
        // The reward never changes for a row, so it is set once and UpdateUI leaves it alone.
        m_reward.SetUI(config.resourceTarget, quest.rewardValue);
    }

    public const float RowHeight = 136;

    public int index { get; }
    /// <summary>
    /// This and canClaim are as fresh as the last UpdateUI; call that before relying on either.
    /// </summary>
    public bool hasClaimed { get; private set; }
    public bool canClaim { get; private set; }

    public void UpdateUI()
    {
        // The score belongs to the whole event, so all rows measure the same number against their
        // own requirement.
        int score = EventRushModel.GetProgressScore(m_config.eventName), need = m_quest.requireValue;
        hasClaimed = EventRushModel.HasClaimedQuestIndex(m_config.eventName, index);
        // For a requirement of 50, a score of 30 shows 30/50 and a bar at 0.6, while 80 is held at
        // 50/50 and can be claimed. A negative requirement would make Clamp throw.
        int progress = Math.Clamp(score, 0, need);
        canClaim = !hasClaimed && progress >= need;
        m_textDescription.Text = Strings.Raw(m_config.questDescriptionLocaleKey).Replace("/0/", $"({progress}/{need})");
        m_textDescription.Color = canClaim ? m_claimable : Color.White;
        m_textProgress.Text = $"{progress}/{need}";
        // A requirement of 0 counts as reached, so the bar is full and nothing is divided by zero.
        m_fill.Value = need > 0 ? progress / (float)need : 1;
        m_fill.FillSprite = canClaim ? "bar_gold" : "bar_green";
        m_box.Sprite = canClaim ? "rush_quest_box_open" : "rush_quest_box";
        m_buttonClaim.Grey = !canClaim;
        m_buttonClaim.Dot.Active = canClaim;
        m_completedMask.Active = hasClaimed;
        m_buttonClaim.Active = !hasClaimed;
        m_claimed.Active = hasClaimed;
    }

    void ClaimRewardOnclick()
    {
        // Reads the model again first, so a second tap finds the quest claimed and AcceptClaim
        // gets false.
        UpdateUI();
        if (!GameController.AcceptClaim(canClaim)) return;
        GameController.UpdateAllResource(m_config.resourceTarget, m_quest.rewardValue);
        GameController.ShowReceiveResource([(m_config.resourceTarget, m_quest.rewardValue)]);
        // Recorded before the row refreshes and before ClaimQuest, so that whatever reads the
        // model from here on finds the quest claimed.
        EventRushModel.UpdateQuestIndexClaimed(index);
        UpdateUI();
        EventRushController.ClaimQuest(index);
    }
}
