/*
 * Shows the chain as a scrolling column of cells, where the player claims the current quest or
 * leaves for the screen where it is done. Each opening builds the cells anew, and
 * OnUpdateQuestCompleted then refreshes cells, count, highlight and scroll position, as it does
 * after a claim. A cell keeps no progress of its own: it reads EventGrowUpModel in UpdateUI and
 * sends its claim to EventGrowUpController, whose event comes back to the popup. The cells share a
 * single highlight image.
 */
namespace Talvenor;

/// <summary>The grow-up chain: one cell per quest, the current one in a pulsing frame; the list turns to it.</summary>
public sealed class PopupEventGrowUp : SecondZonePopup
{
    readonly Column m_containerQuestItem = new Column(14).Named("quests");
    readonly ScrollView m_scroll;
    readonly Label m_textQuestCompleted = Kit.Value(34).Named("completed");
    readonly Image m_frameQuestFx = new Image("growup_highlight").Named("highlight").Hidden();
    readonly List<EventGrowUpQuestUI> m_cells = [];

    public PopupEventGrowUp()
    {
        m_scroll = new ScrollView(m_containerQuestItem.Padding(14, 18));
        // The list is turned by raising scrollToItemEvent with a cell, which
        // OnUpdateQuestCompleted does through the controller.
        m_scroll.Attach(new ScrollToItem(m_scroll, EventGrowUpController.scrollToItemEvent));
    }

    protected override Widget Build() => Kit.DarkDialog("GROWUP_TITLE", Close,
        new Image("growup_banner").Size(900, 260).With(Kit.Text("GROWUP_HINT", 32).Wrapped().Width(520).At(Anchor.Right, -30, 0)),
        m_textQuestCompleted.AlignSelf(Anchor.Center),
        Kit.Well(m_scroll).Padding(6).Grow()).Size(1000, 1650);

    protected override void OnShown()
    {
        m_containerQuestItem.DestroyChildren();
        // Emptied together with the column, since m_cells is looked up by the quest's index and
        // leftovers would shift it.
        m_cells.Clear();
        var quests = EventGrowUpModel.config.questDatas;
        for (int index = 0; index < quests.Count; index++)
            m_cells.Add(m_containerQuestItem.Add(new EventGrowUpQuestUI(quests[index], index, this)));
        WhileShown(EventGrowUpController.updateQuestCompletedEvent, OnUpdateQuestCompleted);
        // The event reports later claims only, so the first fill is made by a direct call.
        OnUpdateQuestCompleted();
    }

    /// <summary>
    /// The pulse loops without end and would otherwise run on after the popup is hidden.
    /// </summary>
    protected override void OnHidden() => m_frameQuestFx.KillTweens();

    void OnUpdateQuestCompleted()
    {
        foreach (var cell in m_cells) cell.UpdateUI();
        m_textQuestCompleted.Text = Strings.Get("GROWUP_COMPLETED",
            ("completed", EventGrowUpModel.indexQuestCurrent), ("total", EventGrowUpModel.config.questDatas.Count));
        // After the last claim the index equals the number of cells, so this gives null and the
        // highlight is put away.
        var current = m_cells.ElementAtOrDefault(EventGrowUpModel.indexQuestCurrent);
        if (EventGrowUpModel.eventStatus == EventStatus.Done || current is null)
        {
            m_frameQuestFx.KillTweens();
            m_frameQuestFx.Active = false;
            return;
        }
        OnSetFrameQuestFx(current);
        EventGrowUpController.ScrollToItem(current);
    }

    /// <summary>The highlight moves into the current cell and pulses there.</summary>
    void OnSetFrameQuestFx(Widget target)
    {
        target.Add(m_frameQuestFx.Fill(-12));
        m_frameQuestFx.Active = true;
        // The pulse on the previous cell is ended before the next starts from zero, so that two
        // loops do not drive the same alpha.
        m_frameQuestFx.KillTweens();
        m_frameQuestFx.Alpha = 0;
        m_frameQuestFx.TweenAlpha(1, 0.75f).Loops(-1, yoyo: true);
    }

    /// <summary>Leaves the event for the screen where the quest is done.</summary>
    public void GoTo(EventGrowUpQuestPropertyType type)
    {
        // Dismissed before the other screen is opened; a kind with no case below just closes the
        // popup.
        Dismiss();
        SoundManager.PlayClick();
        switch (type)
        {
            case EventGrowUpQuestPropertyType.ReachTargetHeroLevel:
                GameController.FakePopupClick(PopupType.CharacterEquipment, "open-panel-character");
                break;
            case EventGrowUpQuestPropertyType.ResearchComplete:
                GameController.FakePopupClick(PopupType.Castle);
                break;
            case EventGrowUpQuestPropertyType.FlipCard:
                GameController.OpenSecondZonePopup(SecondZonePopupType.CastleCard);
                break;
        }
    }
}

/// <summary>One quest of the chain: claimed, current or locked.</summary>
public sealed class EventGrowUpQuestUI : Button
{
    readonly EventGrowUpQuestData m_configQuest;
    readonly int m_indexQuest;
    readonly PopupEventGrowUp m_popup;
    readonly Image m_iconQuestStatus = Kit.Icon("growup_status_current", 72).Named("status");
    readonly Label m_stepNumber = Kit.Value(32).Named("step");
    readonly Label m_textDescription = Kit.PaperValue(32).Named("description").Left().Wrapped();
    readonly ProgressBar m_progressValue = new ProgressBar("bar_green", 30).Named("bar");
    readonly ItemCell m_boxReward = new ItemCell(116).Named("reward");
    readonly KitButton m_buttonClaim = Kit.Button("claim", "CONST_CLAIM_REWARDS").Size(240, 104);
    // A step ahead says what it waits for: a full bar beside a bare padlock read as a fault.
    readonly Label m_textWaitsFor = Kit.PaperValue(28).Named("waits-for");
    readonly Column m_iconLockClaim;
    readonly Image m_maskComplete = Kit.Icon("icon_tick", 72).Named("claimed").Hidden();

    public EventGrowUpQuestUI(EventGrowUpQuestData quest, int index, PopupEventGrowUp popup)
    {
        (m_configQuest, m_indexQuest, m_popup) = (quest, index, popup);
        // Validate requires an icon row for each reward in the chain, so the gem stands in only
        // when the lookup finds none.
        Sprite icon = EventGrowUpModel.GetRewardType(quest.rewardType)?.icon ?? "icon_gem";
        // In a cell of its own beside the bar, as the diary's rewards stand, not floating over the bar's end.
        m_boxReward.Icon.Sprite = icon;
        m_boxReward.Amount.Text = GameUtils.AmountText(quest.rewardAmount);
        m_boxReward.OnClick(() =>
        {
            SoundManager.PlayClick();
            EventGrowUpModel.ShowRewardDescription(quest.rewardType, m_boxReward.WorldPosition);
        });
        m_buttonClaim.Caption.FontSize = 30;
        m_stepNumber.Text = $"{index + 1}";
        m_iconLockClaim = new Column(4, Kit.Icon("icon_lock", 48), m_textWaitsFor).AlignChildren(Anchor.Center).Named("lock").Hidden();
        this.Named($"quest-{index + 1}").Height(180).With(new Image("panel_card").Fill(),
            new Row(20, m_iconQuestStatus.With(m_stepNumber),
                new Column(8, m_textDescription, m_progressValue.Width(320)).AlignChildren(Anchor.Left).Grow(),
                m_boxReward,
                new Widget("claim-place").Size(240, 104).With(m_buttonClaim.OnClick(ClaimRewardOnclick), m_iconLockClaim, m_maskComplete))
                .Padding(24, 18).Fill()).OnClick(GoToDoQuestOnClick);
    }

    /// <summary>
    /// Looks at the total alone, not at the place in the chain. With 10 cards flipped, a step
    /// asking for 5 and a later one asking for 10 both answer true, so a claim must also test the
    /// index.
    /// </summary>
    bool hasReward => EventGrowUpModel.IsReached(m_configQuest);

    /// <summary>
    /// The state follows from the index: below the current one is claimed, equal to it is current
    /// while the event is Valid, and anything else is locked.
    /// </summary>
    public void UpdateUI()
    {
        int total = EventGrowUpModel.GetProgressQuest(m_configQuest.questType), need = m_configQuest.requirementValue;
        string key = EventGrowUpModel.GetQuestType(m_configQuest.questType)?.localeQuestDesKey ?? "";
        // The shown count is held within the requirement, so a total of 12 against a need of 10
        // reads (10/10).
        m_textDescription.Text = Strings.Get(key, ("need", need), ("value", $"({Math.Clamp(total, 0, need)}/{need})"));
        // A requirement of zero would divide by zero, so it counts as a full bar.
        m_progressValue.Value = need > 0 ? Math.Clamp(total / (float)need, 0, 1) : 1;
        m_progressValue.FillSprite = hasReward ? "bar_gold" : "bar_green";
        int current = EventGrowUpModel.indexQuestCurrent;
        bool isCurrent = m_indexQuest == current && EventGrowUpModel.eventStatus == EventStatus.Valid;
        bool isClaimed = m_indexQuest < current;
        m_iconQuestStatus.Sprite = isClaimed ? "growup_status_done" : isCurrent ? "growup_status_current" : "growup_status_locked";
        // A step ahead shows its place in the chain.
        m_stepNumber.Active = !isClaimed && !isCurrent;
        m_buttonClaim.Active = isCurrent;
        // This is only the look; ClaimRewardOnclick tests the total again at the click.
        m_buttonClaim.Grey = !hasReward;
        m_buttonClaim.Dot.Active = hasReward;
        m_iconLockClaim.Active = !isCurrent && !isClaimed;
        // The index counts from 0, so used as it is it names the step before: the cell at index 3
        // is headed 4 and waits for step 3.
        m_textWaitsFor.Text = Strings.Get("GROWUP_AFTER_STEP", ("step", m_indexQuest));
        m_maskComplete.Active = isClaimed;
        Alpha = isCurrent || isClaimed ? 1 : 0.7f;
    }

    void ClaimRewardOnclick()
    {
        if (!GameController.AcceptClaim(m_indexQuest == EventGrowUpModel.indexQuestCurrent && hasReward)) return;
        // ClaimQuest repeats the check and adds the event's status. On success its event refreshes
        // the cells through the popup, so nothing is redrawn here.
        EventGrowUpController.ClaimQuest(m_indexQuest, m_boxReward.WorldPosition);
    }

    void GoToDoQuestOnClick()
    {
        // A reached quest has nothing left to do elsewhere. Whatever the kind, the cell also leads
        // nowhere until a character has been upgraded and the root research is done. The place in
        // the chain is not tested, so a locked step can lead to its screen too.
        if (hasReward || !CharacterModel.HasUpgradedCharacter() || !ResearchModel.isRootResearched) return;
        // Keeps a second click from calling GoTo again while the popup goes away. It need not be
        // turned back on, since the next opening builds new cells.
        Interactable = false;
        m_popup.GoTo(m_configQuest.questType);
    }
}
