namespace Talvenor;

/// <summary>The way into a side mode: by ticket, by advertisement or by a sweep. Only a win spends the entry.</summary>
public abstract class ModeIntroPopup : SecondZonePopup
{
    readonly DescriptionInfoType m_description;
    readonly TutorialUIType? m_tutorialTarget;
    readonly EntryButtons m_buttons;
    readonly KitButton m_buttonSweep = Kit.Button("sweep", "MODE_SWEEP", ButtonLook.Neutral);
    readonly Label m_ticketText = Kit.PaperValue(40).Named("tickets"), m_ticketCaption = Kit.PaperText("MODE_TICKETS");

    protected ModeIntroPopup(PlayMode playMode, DescriptionInfoType description, TutorialUIType? tutorialTarget)
    {
        (modeConfig, m_description, m_tutorialTarget) = (ModeModel.config.GetModeConfig(playMode)!, description, tutorialTarget);
        m_buttons = new EntryButtons(modeConfig, 340, 120);
    }

    protected PlayModeConfig modeConfig { get; }
    protected PlayMode playMode => modeConfig.playMode;
    protected override string closeSound => GameConstant.AUDIO_UI_CLOSE;

    /// <summary>The level that entering starts and a sweep wins.</summary>
    protected abstract int level { get; }

    protected abstract bool hasQuickSweep { get; }

    /// <summary>The rows between the banner and the tickets.</summary>
    protected abstract IEnumerable<Widget> BuildRows();

    protected virtual void OnEntered() { }

    /// <summary>Whether the enter button clicks before the mode's own entry sound.</summary>
    protected virtual bool clicksOnEnter => true;

    /// <summary>What entering does once its ticket or advertisement is settled.</summary>
    protected virtual void Begin() => GameController.StartMode(playMode, level);

    protected sealed override Widget Build()
    {
        m_buttons.enter.OnClick(EnterOnClick);
        m_buttons.enterAd.OnClick(EnterAdOnClick);
        var banner = new Image(modeConfig.banner).Height(208).With(
            new Image(modeConfig.rewardFrame).Size(140).At(Anchor.Left, 110).With(Kit.Icon(modeConfig.rewardIcon, 104)),
            Kit.InfoButton().OnClick(InfoModeOnClick).At(Anchor.TopRight, -6, -6));
        return Kit.Dialog(modeConfig.nameLocaleKey, Close,
        [
            banner, .. BuildRows(), Kit.Fact(m_ticketCaption, m_ticketText),
            Kit.Choices(m_buttonSweep.OnClick(SweepOnclick), m_buttons),
        ]);
    }

    protected override void OnShown()
    {
        m_buttons.Follow(UpdateInfor);
        UpdateInfor();
    }

    // The back key leaves in silence; the X sounds its close.
    protected override void OnAndroidBack() => Dismiss();

    protected override void OnOpenComplete()
    {
        if (m_tutorialTarget is { } target) GameController.UpdateReferenceTutorial((int)target, [m_buttons.enter]);
    }

    protected virtual void UpdateInfor()
    {
        m_buttons.Refresh();
        m_buttons.enterAd.Caption.Set("icon-ad", Kit.adIcon).Key = "MODE_ENTER_AD";
        (m_ticketCaption.Key, m_ticketText.Text) = m_buttons.entries >= 1
            ? ("MODE_TICKETS", $"{modeConfig.ticketIcon?.Inline} {m_buttons.entriesText}")
            : ("MODE_AD_TICKETS", m_buttons.adTicketsText);
        m_buttonSweep.Active = VipSweepModel.unlockSweep
            && m_buttons.entries + (MainModel.removeAd ? m_buttons.adTickets : 0) >= 1;
        m_buttonSweep.Grey = !hasQuickSweep;
    }

    void InfoModeOnClick()
    {
        SoundManager.PlayClick();
        GameController.ShowDescriptionInfo(m_description);
    }

    void EnterOnClick()
    {
        TrackingManager.Impression(modeConfig.impression);
        if (clicksOnEnter) SoundManager.PlayClick();
        Enter();
    }

    void EnterAdOnClick()
    {
        if (m_buttons.adTickets < 1)
        {
            SoundManager.PlaySound(GameConstant.AUDIO_CLICK_DISABLE);
            ModeController.NotEnoughKey(playMode);
            return;
        }
        TrackingManager.Impression(modeConfig.impression);
        SoundManager.PlayClick();
        ModeController.WatchAdForTicket(modeConfig, Enter);
    }

    void Enter()
    {
        SoundManager.PlaySound("mode_enter");
        Begin();
        OnEntered();
        Dismiss();
    }

    void SweepOnclick()
    {
        // A level not yet cleared cannot be swept: the grey button says so rather than take the click in silence.
        if (VipSweepModel.hasBoughtVipSweep && !hasQuickSweep)
        {
            GameController.Refuse(Strings.Get("MODE_SWEEP_NOT_CLEARED"));
            return;
        }

        SoundManager.PlayClick();
        if (!VipSweepModel.hasBoughtVipSweep)
        {
            GameController.SuggestIAP("product-vip-sweep");
        }
        else if (hasQuickSweep && m_buttons.entries >= 1) Sweep();
        else if (hasQuickSweep) ModeController.WatchAdForTicket(modeConfig, Sweep);

        void Sweep() => ModeController.QuickSweepDungeon(playMode, level);
    }
}
