/*
 * Shows one mode's entries, lock and notices, and settles that mode's runs. The subscriptions of
 * OnCreated last as long as the row: win, fail and sweep events go to ModeRuns, while ticket,
 * unlock and notice events redraw the row through UpdateUI. Both buttons only open the mode's
 * intro, which checks the tickets and starts the run. The row must therefore stay alive, though
 * hidden, until the run ends.
 */
namespace Talvenor;

/// <summary>A mode's row in the list. It also ends the mode's runs, so it listens while the list is closed too.</summary>
sealed class ModeSelecter : Image
{
    readonly PlayModeConfig m_mode;
    readonly EntryButtons m_buttons;
    readonly CounterPill m_tickets;
    readonly LockCover m_lock = new(opacity: 0.78f);
    readonly Image m_notice = Kit.Icon("icon_star", 52).Named("news").Pin(Anchor.TopRight, -6, -8);
    readonly Image m_noti = Kit.Dot(), m_notiCurrentQuest = Kit.QuestMark();
    /// <summary>
    /// Null for a mode that GuidanceOf does not list; such a row registers no tutorial target,
    /// shows no quest mark and ignores the pointing hand.
    /// </summary>
    readonly (QuestPropertyType kind, TutorialUIType target)? m_guidance;

    public ModeSelecter(PlayModeConfig mode) : base(mode.modeSelectorBackground)
    {
        m_mode = mode;
        m_guidance = GuidanceOf(mode.playMode);
        m_buttons = new EntryButtons(mode, 244, 116).With(m_noti, m_notiCurrentQuest);
        m_tickets = new CounterPill(mode.ticketIcon, 220).Named("tickets").AlignSelf(Anchor.Right);
        m_tickets.Amount.FontSize = 48;
        m_buttons.enterAd.Detail.Name = "ad-tickets";
        m_buttons.enter.OnClick(EnterOnClick);
        m_buttons.enterAd.OnClick(EnterOnClick);

        var reward = new Image(mode.rewardFrame).Size(116).With(Kit.Icon(mode.rewardIcon, 84));
        var title = new Image(mode.nameBg).Height(68).Padding(24, 4, 46, 8).With(Kit.Text(mode.nameLocaleKey, 38).Named("name"));
        this.Named(mode.playMode.ToString()).Height(236).Margin(top: 18).With(
            reward.At(Anchor.BottomLeft, 22, 22), new Column(12, m_tickets, m_buttons).At(Anchor.Right, -24),
            m_lock, title.With(m_notice).At(Anchor.TopLeft, 18, 18));
    }

    protected override void OnCreated()
    {
        // Bound to the row's life, not to its being shown: the list is hidden during a run, so a
        // listener tied to showing would miss the end.
        WhileAlive(GameController.winBattleEvent, OnWinBattle);
        WhileAlive(GameController.failBattleEvent, OnFailBattle);
        WhileAlive(ModeController.quickSweepDungeonEvent, OnQuickSweepDungeon);
        WhileAlive(GameController.showHandDirectionQuestEvent, OnShowHandDirection);
        WhileAlive(Unlock.changes, UpdateUI);
        WhileAlive(ModeController.updateModeNoticeEvent, UpdateUI);
        m_buttons.Follow(UpdateUI);
        if (m_guidance is var (_, target)) GameController.UpdateReferenceTutorial((int)target, [m_buttons.enter]);
    }

    protected override void OnShown() => UpdateUI();

    void OnWinBattle(PlayMode playMode)
    {
        // Each row hears the wins of all modes, so without this test a single win would be settled
        // once per row. The fail and sweep handlers filter in the same way.
        if (playMode == m_mode.playMode) ModeRuns.Win(m_mode);
    }

    void OnFailBattle(PlayMode playMode)
    {
        if (playMode == m_mode.playMode) ModeRuns.Fail(m_mode);
    }

    void OnQuickSweepDungeon(PlayMode playMode, int difficulty)
    {
        if (playMode == m_mode.playMode) ModeRuns.Sweep(m_mode, difficulty);
    }

    void UpdateUI()
    {
        // A closed mode swaps buttons and ticket counter for the lock with its condition. The
        // texts are set either way, so they are current when the mode opens.
        bool open = ModeModel.IsOpen(m_mode);
        m_buttons.Refresh();
        (m_buttons.Active, m_tickets.Active, m_lock.Active) = (open, open, !open);
        m_lock.Condition.Text = m_mode.unlock.text;
        (m_tickets.Amount.Text, m_buttons.enterAd.Detail.Text) = (m_buttons.entriesText, m_buttons.adTicketsText);

        m_notice.Active = ModeModel.IsNew(m_mode);
        m_notiCurrentQuest.Active = m_guidance is var (kind, _) && QuestController.IsMarked(kind);
        // The dot gives way to the quest mark, so at most one of them shows; this line must follow
        // the one that sets the mark. With 0 entries and 2 ad tickets the dot appears only if
        // showNotiModeRemainAds is on.
        m_noti.Active = !m_notiCurrentQuest.Active
            && m_buttons.entries + (RemoteConfig.showNotiModeRemainAds ? m_buttons.adTickets : 0) > 0;
        if (open) ModeController.UpdateNotiModeRemain();
    }

    void EnterOnClick()
    {
        SoundManager.PlayClick();
        GameController.OpenSecondZonePopup(m_mode.popupIntro);
    }

    void OnShowHandDirection(QuestPropertyType kind, PointingHand hand)
    {
        // Without guidance the left side is compared with null and differs, so the row returns
        // here.
        if (kind != m_guidance?.kind) return;
        hand.PointAt(m_buttons);
    }

    static (QuestPropertyType, TutorialUIType)? GuidanceOf(PlayMode mode) => mode switch
    {
        PlayMode.BossRush => (QuestPropertyType.BossRush, TutorialUIType.BossRush),
        PlayMode.GoldRush => (QuestPropertyType.GoldRush, TutorialUIType.GoldRush),
        PlayMode.VillageRaid => (QuestPropertyType.VillageRaid, TutorialUIType.VillageRaid),
        PlayMode.DwarvenKing => (QuestPropertyType.BullDemonKing, TutorialUIType.BullDemonKing),
        _ => null,
    };
}
