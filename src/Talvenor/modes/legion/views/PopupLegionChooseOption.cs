/*
 * Runs the choice between two waves: it replays the last ring pick, draws and shows new cards, and
 * resumes the battle after a pick or fails it when the player gives up. OnShown reads the wave and
 * the ring, then starts IOpening, which ends with the cards unlocked or, in auto mode, with a card
 * clicked. A card's tap goes out through ModeController, and legionChooseOptionEvent brings the
 * choice back to close the popup. A refresh redraws the offer and may cut the opening short. The
 * lock set by a pick or by giving up stops the other ways out.
 */
namespace Talvenor;

/// <summary>
/// Before each wave of a legion run the battle waits here for one pick. The previous ring pick is replayed first, since
/// it only joined the ring as its wave ended.
/// </summary>
public sealed class PopupLegionChooseOption : SecondZonePopup
{
    /// <summary>
    /// One point for each of the 15 waves, numbered from 0, and a last one, index 15, for the end
    /// of the track.
    /// </summary>
    const int Points = 16;

    readonly Row m_container = new Row(18).Named("options");
    readonly ProgressBar m_fillAmount = new ProgressBar("bar_blue", 22).Named("progress");
    readonly Row m_points = new Row(0).Named("points");
    readonly Image m_iconAvatar = Kit.Icon(null, 110).Named("avatar");
    readonly Image m_iconRarity = Kit.Icon(null, 84).Named("grade");
    readonly KitButton m_buttonRefreshVip = Kit.Button("refresh-vip", "LEGION_REFRESH_FREE", ButtonLook.Premium);
    readonly KitButton m_buttonRefreshAds = Kit.Button("refresh-ad", "LEGION_REFRESH_AD", ButtonLook.Premium);
    readonly KitButton m_buttonRefreshNoAds = Kit.Button("refresh", "LEGION_REFRESH", ButtonLook.Premium);
    readonly KitButton m_buttonClose = Kit.Button("give-up", "LEGION_GIVE_UP", ButtonLook.Close);
    readonly Button m_buttonPreview = Kit.PictureButton("preview", "icon_legion_ring_preview", 96);
    readonly Widget m_panelNextOption = new Widget("next").Hidden();
    readonly Widget m_blockUI = new Widget("block").Fill();
    readonly PanelPreview m_panelPreview = new();
    readonly PanelWarning m_panelWarning = new();
    readonly List<LegionOptionUIItem> m_legionOptions = [];
    readonly LegionOffer m_offer = new(RingModel.ringConfig);

    Character m_character = null!;
    ModeLegion? m_modeLegion;
    Routine? m_opening;
    int m_maxOptionAtWave, m_currentRingLevel, m_currentWave, m_refreshCounter;
    /// <summary>
    /// m_hasRefresh says that no refresh is left, m_hasLock that a pick or giving up has settled
    /// this popup. The lock is not lifted again here, so late taps and callbacks must test it.
    /// </summary>
    bool m_hasRefresh, m_hasLock, m_hasAuto;

    RingData ring => RingModel.currentRing!;
    bool ringAtTop => ring.ringRarity >= (int)RingRarity.S;
    static bool isVip => VipSweepModel.hasBoughtVipSweep;

    public PopupLegionChooseOption() => this.With(m_panelPreview, m_panelWarning);

    protected override Widget Build()
    {
        for (int i = 0; i < Points; i++) m_points.Add(new Image("icon_legion_point").Named($"point-{i}").Size(54));
        m_buttonRefreshVip.OnClick(RefreshOnclick);
        m_buttonRefreshAds.Caption.Set("icon-ad", "<sprite name=\"icon_ads\">");
        m_buttonRefreshAds.OnClick(RefreshOnclick);
        m_buttonRefreshNoAds.OnClick(RefreshOnclick);
        m_buttonClose.OnClick(() =>
        {
            // After a pick the run goes on: giving it up then does nothing, as a refresh does nothing.
            if (m_hasLock) return;
            SoundManager.PlayClick();
            m_panelWarning.Open();
        });
        m_buttonPreview.OnClick(ShowPanelPreviewReward);
        m_panelWarning.gaveUp += CloseOnclick;
        // In auto mode this cover keeps the player's taps off the dialog; the automatic pick calls
        // Click on the card directly.
        m_blockUI.Blocking();
        m_panelNextOption.With(new Column(20,
            Kit.Choices(m_buttonRefreshVip, m_buttonRefreshAds, m_buttonRefreshNoAds),
            Kit.Choices(m_buttonClose)));
        return Kit.DarkDialog("LEGION_CHOOSE_TITLE", onClose: null,
            new Row(20, m_iconAvatar, new Image("frame_legion_grade").Size(110).With(m_iconRarity), new Spacer(), m_buttonPreview),
            new Widget("track").Height(60).With(m_fillAmount.Dock(Anchor.Left).Width(Points * 54 - 54).Nudge(27, 0), m_points),
            m_container.Height(490).AlignSelf(Anchor.Center),
            // A lone card in the middle of the panel did not say that tapping it takes it.
            Kit.Text("LEGION_TAP_TO_TAKE", 32, Palette.Dim).Named("tap-hint").AlignSelf(Anchor.Center),
            m_panelNextOption).With(m_blockUI);
    }

    protected override void OnShown()
    {
        WhileShown(ModeController.legionChooseOptionEvent, OnChooseOptionCharacter);
        m_hasAuto = ModeModel.hasAutoSelectOptionsLegion;
        m_blockUI.Active = m_hasAuto;
        // In another mode this is null, and the draw then guarantees no grade increase and falls
        // back on an even roll between the pools.
        m_modeLegion = GameLogic.instance.currentMode as ModeLegion;
        m_character = CharacterModel.currentHero;
        m_currentWave = GameLogic.instance.currentMode?.currentWave ?? 0;
        // LegionResult.End reads this as the wave reached, so it must be up to date before the run
        // can end from here.
        RingModel.legionCurrentWave = m_currentWave;
        m_maxOptionAtWave = LegionOffer.MaxOptionAtWave(m_currentWave);
        m_currentRingLevel = ring.ringLevel;
        m_iconAvatar.Sprite = m_character.GetAvatarIcon();
        ShowGrade(ring.ringRarity);
        // Kept so that a refresh can stop the opening halfway. The fields set above must be ready
        // first, as the routine draws and builds cards from them.
        m_opening = Run(IOpening(first: m_currentWave == 0));
    }

    /// <summary>
    /// Back closes an open inner panel and otherwise does nothing, so the key alone cannot give up
    /// a run or skip a pick.
    /// </summary>
    protected override void OnAndroidBack()
    {
        if (m_panelPreview.Active) m_panelPreview.Close();
        else if (m_panelWarning.Active) m_panelWarning.Close();
    }

    void ShowGrade(int grade) =>
        m_iconRarity.Sprite = RingModel.ringConfig.GetRingRarityConfig((RingRarity)grade)?.rarityIcon;

    IEnumerable<Wait> IOpening(bool first)
    {
        float pace = m_hasAuto ? 0.5f : 1;
        // A battle option is not replayed, nor is anything on the first wave or with an empty
        // history.
        if (!first && ModeModel.historyOptionLegion is [_, ..] && ModeModel.currentChooseOptionLegion is RingOption picked)
        {
            BuildCards(ModeModel.historyOptionLegion, refresh: false, showHand: false);
            // The track starts one wave back and then moves on: at wave 3 the bar goes from 2/15
            // to 3/15.
            ShowPoints(m_currentWave - 1);
            m_fillAmount.Value = FillOf(m_currentWave - 1);
            m_panelNextOption.Active = false;
            bool gradeUp = picked.optionType == RingOptionType.GradeIncrease;
            // The ring already holds the raised grade, so the old one is shown until the star
            // lands and its callback shows the new one.
            ShowGrade(gradeUp ? ring.ringRarity - 1 : ring.ringRarity);
            foreach (var card in m_legionOptions) card.LockChooseOption(true);
            // Matched by reference, so the pick must be the very object the offer config holds;
            // without a match the replay simply shows no star.
            m_legionOptions.Find(card => card.HasRingOption(picked))
                ?.FxEffectLight(m_iconRarity, m_hasAuto, gradeUp ? () => ShowGrade(ring.ringRarity) : null);
            yield return Wait.NextFrame;
            m_fillAmount.TweenValue(FillOf(m_currentWave), 0.4f * pace).Delay(0.2f * pace).Eased(Ease.Linear)
                .OnComplete(() => ShowPoints(m_currentWave));
            // Long enough for the star to land before the cards are replaced: its delay and flight
            // take 0.2 + 0.7 s within 1 s, or 0.1 + 0.35 s within 0.5 s in auto mode. The bar
            // needs 0.6 s or 0.3 s.
            yield return Wait.Seconds(pace);
        }
        // Sets the final state outright, for openings without a replay as well.
        ShowPoints(m_currentWave);
        m_fillAmount.Value = FillOf(m_currentWave);
        ShowGrade(ring.ringRarity);

        // Each card of an offer gets a hand when asked, but wave 0 is a boss wave with a single
        // card, so one hand appears.
        RandomRingOption(showHand: first, refresh: false);
        foreach (var card in m_legionOptions)
        {
            card.HideContent();
            card.LockChooseOption(true);
        }
        // Walks a copy because the loop waits between cards, and a refresh in that time clears and
        // refills m_legionOptions.
        foreach (var card in m_legionOptions.ToList())
        {
            card.PlayFade(m_hasAuto);
            yield return Wait.Seconds(m_hasAuto ? 0.15f : 0.2f);
        }
        // Must come before the automatic pick, since a locked card ignores its click.
        foreach (var card in m_legionOptions) card.LockChooseOption(false);
        m_opening = null;
        if (m_hasAuto) AutoSelectOptions();
    }

    /// <summary>
    /// The bar is 15 × 54 = 810 wide and starts 27 in, at the middle of the first point, so each
    /// fifteenth ends at the middle of a point. Wave 5 fills 270, which reaches 297, the centre of
    /// point 5. The cast keeps the division from being cut to whole numbers.
    /// </summary>
    static float FillOf(int wave) => Math.Clamp(wave, 0, Points - 1) / (float)(Points - 1);

    void ShowPoints(int wave)
    {
        for (int i = 0; i < Points; i++)
        {
            var point = (Image)m_points.Children[i];
            bool boss = LegionOffer.M_WAVE_BOSS.Contains(i), last = i == Points - 1;
            // The end icon gives way once the last point is the current one; index 15 is no boss
            // wave, so it then gets the plain icon.
            point.Sprite = Sprite.Get(last && i != wave ? "icon_legion_point_end" : boss ? "icon_legion_point_boss" : "icon_legion_point");
            point.Grey = i > wave;
            point.Scale = new(i == wave ? 1.3f : 1);
            point.Color = i < wave ? Palette.Dim : Color.White;
        }
    }

    void RandomRingOption(bool showHand, bool refresh)
    {
        var legion = m_modeLegion;
        // The function is called for each slot that is still open, so every such slot rolls its
        // own pool, at the refresh rates or the first-draw rates. TakeOption drops the grade
        // guarantee on a refresh, on a one-card offer and for a ring at the top.
        var offer = m_offer.TakeOption(m_maxOptionAtWave, refresh, ringAtTop, legion?.HasGradeIncrease() ?? false,
            () => (refresh ? legion?.GetRefreshRandomRate() : legion?.GetFirstRandomRate())?.ringOption ?? Rng.Range(0, 2) == 0);
        // Stored as option numbers for the next wave's replay; a refresh overwrites them, so the
        // history matches the cards last drawn.
        ModeModel.historyOptionLegion = [.. offer];
        // The refresh flag here is true even for a first draw: it goes on to
        // UpdateValueBattleOption, while the replay passes false. The method's own flag steers
        // only the draw.
        BuildCards(offer, refresh: true, showHand);
        m_panelNextOption.Active = true;
        m_buttonClose.Active = true;
        // At most one refresh button shows. A VIP gets the VIP button at count 0, then the ad or
        // no-ad button at count 1, then none; others start with the ad or no-ad button and have
        // none after one refresh.
        bool vipButton = !m_hasRefresh && isVip && m_refreshCounter == 0;
        m_buttonRefreshVip.Active = vipButton;
        m_buttonRefreshNoAds.Active = !m_hasRefresh && !vipButton && MainModel.removeAd;
        m_buttonRefreshAds.Active = !m_hasRefresh && !vipButton && !MainModel.removeAd;
    }

    void BuildCards(IEnumerable<int> numbers, bool refresh, bool showHand)
    {
        m_container.DestroyChildren();
        m_legionOptions.Clear();
        foreach (int number in numbers)
            m_legionOptions.Add(m_container.Add(
                new LegionOptionUIItem(m_offer.OptionOf(number), m_currentRingLevel, refresh, showHand, OnCardChosen)));
        // Refilled with every set of cards, so the preview shows the ring as it stands at that
        // draw.
        m_panelPreview.Fill(ring, m_character);
    }

    void OnCardChosen(LegionOptionUIItem card)
    {
        // Locks the whole offer before the choice goes out, so a second card cannot be taken
        // during the closing delay.
        foreach (var each in m_legionOptions) each.LockChooseOption(true);
        ModeController.LegionChooseOptionBattle(card.option);
    }

    void OnChooseOptionCharacter(object option)
    {
        if (m_hasLock) return;
        // Set before the delay, so that a repeated event, a refresh or giving up cannot act while
        // the popup waits to close. The wait covers the card's own effect, which takes 0.4 s, even
        // at the auto pace of 0.5 s.
        m_hasLock = true;
        After(Wait.Seconds(m_hasAuto ? 0.5f : 1), () =>
        {
            Dismiss(false);
            GameController.UpdateBattleSpeed(GameConstant.DEFAULT_BATTLE_SPEED);
            // A VIP on quick sweep completes the wave at once, without moving to the battlefield
            // to fight it.
            if (isVip && ModeModel.quickSweepLegion) GameLogic.instance.currentMode?.WaveComplete();
            else GameController.ChangeBattleField();
        });
    }

    void AutoSelectOptions()
    {
        // Prefers a grade increase, then the first ring option, then a random card; an empty offer
        // clicks nothing. Click takes the same path as a tap.
        var card = m_legionOptions.Find(card => card.option is RingOption { optionType: RingOptionType.GradeIncrease })
            ?? m_legionOptions.Find(card => card.isRing)
            ?? (m_legionOptions.Count > 0 ? Rng.Pick(m_legionOptions) : null);
        card?.Click();
    }

    void RefreshOnclick()
    {
        if (m_hasRefresh || m_hasLock) return;
        SoundManager.PlayClick();
        // A VIP's first refresh runs directly; later ones, and those of other players, go through
        // the ad service with Refresh as the callback.
        if (isVip && m_refreshCounter == 0) Refresh();
        // Only an advertisement that was watched uses the refresh up.
        else AdsManager.api.ShowVideoReward("WATCH_AD_HEROLEGION_REFRESH", Refresh);
    }

    void Refresh()
    {
        // Tested again because the ad's callback comes later, when a pick may already have been
        // made.
        if (m_hasRefresh || m_hasLock) return;
        m_refreshCounter++;
        // Must be settled before the redraw, which chooses the buttons by it. For a VIP, count 1
        // leaves one more refresh and count 2 none; for others count 1 is the last.
        m_hasRefresh = !(isVip && m_refreshCounter < 2);
        // Left running, the opening would go on fading in the cards that the redraw is about to
        // destroy.
        if (m_opening is { } opening)
        {
            opening.Stop();
            m_opening = null;
        }
        RandomRingOption(showHand: false, refresh: true);
        foreach (var card in m_legionOptions) card.LockChooseOption(false);
    }

    /// <summary>
    /// Reached through the warning panel's gaveUp event. The lock also stops a refresh whose ad
    /// ends after this, and the battle speed is restored before the run fails.
    /// </summary>
    void CloseOnclick()
    {
        if (m_hasLock) return;
        m_hasLock = true;
        SoundManager.PlayClick();
        Dismiss(false);
        GameController.UpdateBattleSpeed(GameConstant.DEFAULT_BATTLE_SPEED);
        GameController.FailBattle(PlayMode.Legion);
    }

    void ShowPanelPreviewReward()
    {
        SoundManager.PlayClick();
        if (!m_hasLock) m_panelPreview.Open();
    }

    /// <summary>What the ring holds so far, the newest line marked.</summary>
    sealed class PanelPreview : InnerPanel
    {
        readonly Column m_containerBonus = new Column(10).Named("bonus"), m_containerRewards = new Column(10).Named("rewards");
        readonly Image m_avatarPreview = Kit.Icon(null, 110).Named("avatar"), m_rarityPreview = Kit.Icon(null, 84).Named("grade");
        readonly Label m_levelText = Kit.Value(40, Palette.Gold).Named("level").Left();
        readonly Label m_countText = Kit.Value(30, Palette.Dim).Named("count").Left();
        readonly ScrollView m_scrollBonus, m_scrollRewards;

        public PanelPreview()
        {
            m_scrollBonus = new ScrollView(m_containerBonus.Padding(8));
            m_scrollRewards = new ScrollView(m_containerRewards.Padding(8));
        }

        // Each list is as tall as its lines, up to a scroll, so a young ring is a short panel, not two empty boxes.
        protected override Widget Build() => Kit.DarkDialog("LEGION_PREVIEW_TITLE", Close,
            new Row(24, m_avatarPreview, new Image("frame_legion_grade").Size(110).With(m_rarityPreview),
                new Column(6, m_levelText, m_countText).AlignChildren(Anchor.Left)).AlignSelf(Anchor.Center),
            Kit.Text("LEGION_PREVIEW_BONUS", 32),
            Kit.Well(m_scrollBonus.MaxSize(height: 330)),
            Kit.Text("LEGION_PREVIEW_REWARDS", 32),
            Kit.Well(m_scrollRewards.MaxSize(height: 420)));

        // The newest lines stand last, so both lists open at their end.
        protected override void OnShown()
        {
            base.OnShown();
            After(Wait.NextFrame, () =>
            {
                m_scrollBonus.ScrollToEnd();
                m_scrollRewards.ScrollToEnd();
            });
        }

        public void Fill(RingData ring, Character hero)
        {
            m_avatarPreview.Sprite = hero.GetAvatarIcon();
            m_rarityPreview.Sprite = ring.rarityConfig?.rarityIcon;
            m_levelText.Text = GameUtils.LevelText(ring.ringLevel);
            // Counts grade increases too, though the list below leaves them out: three ring
            // options, one of them a grade increase, and two battle options read as 5 of 15 over
            // four lines.
            m_countText.Text = Strings.Get("LEGION_PREVIEW_COUNT",
                ("progress", GameUtils.ProgressText(ring.ringOptions.Count + ring.ringBattleOptions.Count, LegionOffer.Waves)));
            m_containerBonus.DestroyChildren();
            m_containerRewards.DestroyChildren();
            foreach (var option in ring.ringBattleOptions) m_containerBonus.Add(Line(option, ring.ringLevel));
            foreach (var option in ring.ringOptions.Where(option => option.optionType != RingOptionType.GradeIncrease))
                m_containerRewards.Add(Line(option, ring.ringLevel));

            // hasLastOption tells which list got the newest line. If that list is empty, as when
            // the only ring option is a grade increase, the last line of the other is marked
            // instead.
            var (newest, other) = RingModel.hasLastOption ? (m_containerRewards, m_containerBonus) : (m_containerBonus, m_containerRewards);
            if ((newest.Children.LastOrDefault() ?? other.Children.LastOrDefault())?.FindByName("text") is Label line)
            {
                line.Text = $"<color=#F06377>{Strings.Get("LEGION_NEW")}</color> <color=#FFFA3D>{line.Text}</color>";
                line.PunchScale(0.1f, 0.6f).Loops(Tween.Forever);
            }
            // An empty well says so, rather than looking unfinished.
            foreach (var container in new[] { m_containerBonus, m_containerRewards })
                if (container.Children.Count == 0) container.Add(Kit.Text("LEGION_NONE_YET", 30, Palette.Dim).Named("none"));
        }

        static Widget Line(object option, int ringLevel)
        {
            var (icon, text) = LegionOptionText.Describe(option, ringLevel);
            // Fill finds the label by the name "text" to mark the newest line, so the two names
            // must change together.
            var label = Kit.Value(30).Named("text").Left();
            label.Wrap = true;
            label.Text = text;
            return new Row(14, Kit.Icon(icon, 52), label.Grow()).Named("line");
        }
    }

    /// <summary>Giving up ends the run as a defeat; the ring keeps what it has.</summary>
    sealed class PanelWarning : InnerPanel
    {
        /// <summary>
        /// The panel only reports the decision; the popup subscribes CloseOnclick to it in Build
        /// and ends the run there.
        /// </summary>
        public event Action? gaveUp;

        protected override Widget Build() => Kit.Dialog("LEGION_GIVE_UP_TITLE", Close,
            Kit.PaperText("LEGION_GIVE_UP_WARNING", 34).Named("warning").Set(label => label.Wrap = true),
            Kit.Choices(Kit.Button("stay", "MODE_STAY", ButtonLook.Neutral).OnClick(Close),
                Kit.Button("confirm", "LEGION_GIVE_UP", ButtonLook.Close).OnClick(() =>
                {
                    Dismiss();
                    gaveUp?.Invoke();
                })));
    }
}
