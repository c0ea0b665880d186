namespace Talvenor;

/// <summary>
/// The league: level, league and time left, the standings, and the ways into a run. Opening it is what moves the
/// rivals on, since it grants their level-ups that are due. After the season only the result can be taken.
/// </summary>
public sealed class PopupAngryGiantView : SecondZonePopup
{
    readonly Column m_container = new Column(10).Named("standings");
    readonly Label m_titleText = Kit.Value(40, Palette.Gold).Named("title");
    readonly Label m_leagueText = Kit.Value(36).Named("league");
    readonly Label m_timeRemainingSeasonalText = Kit.Value(30, Palette.Dim).Named("season-left");
    readonly Label m_timeRemainingDailyText = Kit.Value(30, Palette.Dim).Named("day-left");
    readonly Label m_gemText = Kit.Value(32).Named("gems");
    readonly Image m_iconLeague = Kit.Icon(null, 120).Named("league-icon");
    readonly KitButton m_buttonEnter = Kit.Button("enter", "GIANT_ENTER");
    readonly KitButton m_buttonEnterAd = Kit.Button("enter-ad", "GIANT_ENTER_AD", ButtonLook.Premium);
    readonly KitButton m_buttonEnterGem = Kit.Button("enter-gem", "GIANT_ENTER_GEM", ButtonLook.Premium);
    readonly KitButton m_buttonLeagueEnded = Kit.Button("league-ended", "GIANT_LEAGUE_ENDED");
    readonly Widget m_timeObject = new Widget("time");
    readonly Label m_leagueEndedObject = Kit.Text("GIANT_SEASON_OVER", 34, Palette.Gold).Named("season-over");
    readonly PanelTips m_panelTips = new();
    readonly PanelRewards m_panelRewards = new();
    readonly PopupAngryGiantShop m_panelShop = new();
    readonly KitButton m_buttonShop = Kit.Button("shop", "GIANT_SHOP", ButtonLook.Neutral);
    readonly ScrollView m_scroll;
    Widget? m_buttonExit;
    string m_constTime = "";
    bool m_canEnter;

    static AngryGiantConfig modeConfig => (AngryGiantConfig)ModeModel.config.GetModeConfig(PlayMode.AngryGiantNewbie)!;
    static int tickets => ModeModel.modeTickets[PlayMode.AngryGiantNewbie];
    static int adTickets => ModeModel.modeAdTickets[PlayMode.AngryGiantNewbie];
    static bool hasMoney => MainModel.totalGem >= AngryGiantModel.ticketGemPrice;

    public PopupAngryGiantView()
    {
        m_scroll = new ScrollView(m_container.Padding(8));
        this.With(m_panelTips, m_panelRewards, m_panelShop);
    }

    protected override string closeSound => GameConstant.AUDIO_UI_CLOSE;

    protected override Widget Build()
    {
        m_buttonEnter.OnClick(EnterOnclick);
        m_buttonEnterAd.OnClick(EnterAdOnclick).Caption.Set("icon-ad", Kit.adIcon);
        m_buttonEnterGem.OnClick(EnterGemOnclick);
        m_buttonLeagueEnded.OnClick(LeagueEndedOnclick);
        m_timeObject.With(new Column(4, m_timeRemainingSeasonalText.Left(), m_timeRemainingDailyText.Left()).AlignChildren(Anchor.Left));
        m_buttonShop.OnClick(() => { SoundManager.PlayClick(); m_panelShop.Open(); });
        var dialog = Kit.DarkDialog("MODE_ANGRY_GIANT", Close,
            new Row(20, m_iconLeague, new Column(8, m_titleText.Left(), m_leagueText.Left(), m_timeObject, m_leagueEndedObject)
                .AlignChildren(Anchor.Left).Grow(), Kit.InfoButton("tips").OnClick(ShowTipsOnclick)),
            Kit.Well(m_scroll).Height(760),
            new Row(12, Kit.Icon("icon_gem", 44), m_gemText).AlignSelf(Anchor.Center),
            Kit.Choices(m_buttonShop, m_buttonEnter, m_buttonEnterAd, m_buttonEnterGem, m_buttonLeagueEnded));
        m_buttonExit = dialog.FindByName("close") as Widget;
        // The tips and a chest's card are small cards over the board they were opened from, which stays in sight.
        dialog.ShowsUnderShade = true;
        return dialog;
    }

    protected override void OnShown()
    {
        m_constTime = AngryGiantModel.config.GetTitleLanguage(KeyTitleAngryGiant.ConstTimeRemaining, "Sale Period: {time} left");
        OnTimeRemainingSeasonal(AngryGiantRuns.SeasonLeft());
        OnTimeRemainingDaily(GameUtils.timeLeftToday);
        WhileShown(GameController.updateResourceEvent, (ResourceType type, double _) =>
        {
            if (type is ResourceType.Gem or ResourceType.AngryGiantTicket) UpdateInfor();
        });
        WhileShown(GameController.updateTotalGemEvent, (double _) => UpdateInfor());
        WhileShown(ModeController.updateSeasonalTimerEvent, OnTimeRemainingSeasonal);
        WhileShown(GameController.updateDailyTimerEvent, OnTimeRemainingDaily);
        m_iconLeague.Sprite = GiantLook.League(AngryGiantModel.rankLeague);
        m_titleText.Text = $"{AngryGiantModel.config.GetTitleLanguage(KeyTitleAngryGiant.ConstAngryGiantNew, "Angry Giant Newbie")} {GameUtils.LevelText(AngryGiantModel.level)}";
        m_leagueText.Text = AngryGiantModel.GetTitleRankLeagues(AngryGiantModel.rankLeague);
        UpdateUIUserLeagues();
        UpdateInfor();
        if (!AngryGiantModel.hasShowStoreBuyCharacter) return;
        AngryGiantModel.hasShowStoreBuyCharacter = false;
        After(Wait.NextFrame, m_panelShop.Open);
    }

    protected override void OnAndroidBack()
    {
        if (m_panelTips.Active) m_panelTips.Close();
        else if (m_panelShop.Active) m_panelShop.Close();
        else if (m_panelRewards.Active) m_panelRewards.Close();
        else Close();
    }

    void OnTimeRemainingSeasonal(TimeSpan left) =>
        m_timeRemainingSeasonalText.Text = m_constTime.Replace("{time}", AngryGiantRuns.TimeLeft(left));

    // The day's line says what the day's end brings, the day's keys: under the season's own words it read as a second,
    // shorter end of the same season.
    void OnTimeRemainingDaily(TimeSpan left) =>
        m_timeRemainingDailyText.Text = Strings.Get("MODES_RENEWAL", ("time", GameUtils.HoursAndMinutes(left)));

    /// <summary>
    /// Members without trophies are left out; they stand last, so the positions shown are the real ones. A season that is
    /// over first plays its day's catch-up, as its result will, so the final board is the one the result is read from.
    /// </summary>
    void UpdateUIUserLeagues()
    {
        m_container.DestroyChildren();
        if (AngryGiantModel.IsRenewSeasonal) AngryGiantModel.RefreshDailyUserLeague();
        AngryGiantModel.RefreshTrophyUserLeague();
        int position = 1;
        foreach (var name in AngryGiantModel.GetTopRankUserLeagues())
            if (AngryGiantModel.GetTrophyUserLeague(name) > 0)
                m_container.Add(new ItemLeagueUI(name, position++, OpenChestOnclick));
        // The player's own row is what a player looks for first.
        if (m_container.Children.OfType<ItemLeagueUI>().FirstOrDefault(row => row.Name == "you") is { } you) After(Wait.NextFrame, () => m_scroll.FocusOn(you));
    }

    void UpdateInfor()
    {
        bool over = AngryGiantModel.IsRenewSeasonal;
        (m_buttonLeagueEnded.Active, m_leagueEndedObject.Active, m_timeObject.Active) = (over, over, !over);
        m_buttonShop.Active = !over;
        // Once the season is over the result is the way on; the back key still closes the league.
        if (m_buttonExit is not null) m_buttonExit.Active = !over;
        m_buttonEnter.Active = !over && tickets > 0;
        m_buttonEnterAd.Active = !over && tickets < 1 && adTickets > 0;
        m_buttonEnterGem.Active = !over && tickets < 1;
        m_buttonEnter.Detail.Text = $"{tickets}/{modeConfig.ticketRenewPerDay}";
        // The caption carries the advertisement's mark.
        m_buttonEnterAd.Detail.Text = $"{adTickets}/{modeConfig.ticketRenewPerDay}";
        m_buttonEnterGem.ShowPrice("icon_gem", GameUtils.DoubleToString(AngryGiantModel.ticketGemPrice), hasMoney);
        m_buttonEnterGem.Grey = false;
        // The gem counter's one form, as on the main screen.
        m_gemText.Text = GameUtils.DoubleToString(MainModel.totalGem, 1);
    }

    void ShowTipsOnclick()
    {
        SoundManager.PlayClick();
        m_panelTips.Open();
    }

    void LeagueEndedOnclick()
    {
        if (m_canEnter) return;
        m_canEnter = true;
        SoundManager.PlayClick();
        Dismiss();
        // A result already taken is not settled again: the player joins the running season instead.
        GameController.OpenSecondZonePopup(AngryGiantModel.endedSeasonal
            ? SecondZonePopupType.AngryGiantNewbieIntro
            : SecondZonePopupType.AngryGiantNewbieLeagueEnded);
    }

    void EnterOnclick()
    {
        if (m_canEnter) return;
        m_canEnter = true;
        SoundManager.PlaySound("mode_enter");
        Dismiss();
        AngryGiantRuns.Start();
    }

    void EnterAdOnclick()
    {
        if (m_canEnter) return;
        AdsManager.api.ShowVideoReward("WATCH_AD_MODE_BOSSRUSH", () =>
        {
            if (m_canEnter) return;
            m_canEnter = true;
            ModeController.UpdateModeAdTicket(PlayMode.AngryGiantNewbie, -1);
            ModeController.UpdateModeTicket(PlayMode.AngryGiantNewbie, 1);
            SoundManager.PlaySound("mode_enter");
            Dismiss();
            AngryGiantRuns.Start();
        });
    }

    void EnterGemOnclick()
    {
        if (m_canEnter) return;
        SoundManager.PlaySound("mode_enter");
        if (!AngryGiantModel.BuyTicketByGem())
        {
            // The enter sound has already answered the tap; a refusal's sound on top of it would be a second answer.
            GameController.ShowNotification(Strings.Get("GIANT_NOT_ENOUGH_GEM"));
            return;
        }
        m_canEnter = true;
        Dismiss();
        AngryGiantRuns.Start();
    }

    void OpenChestOnclick(int position)
    {
        SoundManager.PlayClick();
        m_panelRewards.Show(position, AngryGiantModel.GetLeagueReward(position));
    }

    sealed class PanelTips : InnerPanel
    {
        protected override Widget Build() => Kit.Dialog("GIANT_TIPS_TITLE", Close,
            Tip("GIANT_TIP_RUNS"), Tip("GIANT_TIP_RIVALS"), Tip("GIANT_TIP_SEASON"));

        static Label Tip(string key) => Kit.PaperText(key, 32).Named("tip").Left().Set(label => label.Wrap = true);

        protected override void OnShown()
        {
            int index = 0;
            foreach (var tip in Children.OfType<Widget>().SelectMany(child => child.FindAll<Label>()).Where(label => label.Name == "tip"))
                tip.PopIn(0.3f, from: 0).Delay(0.15f * index++);
        }
    }

    /// <summary>What a place's chest holds: the chest itself, and its rewards laid out in a tray below it.</summary>
    sealed class PanelRewards : InnerPanel
    {
        readonly Row m_containers = new Row(20).Named("rewards");
        readonly Image m_chest = Kit.Icon(null, 170).Named("chest");
        readonly Label m_place = Kit.PaperText("GIANT_CHEST_PLACE", 34).Named("place");

        // Which place pays it, and a way out besides the corner's X, as every reward preview has.
        protected override Widget Build() => Kit.Dialog("GIANT_CHEST_TITLE", Close,
            m_chest.AlignSelf(Anchor.Center).Margin(top: 16),
            m_place.AlignSelf(Anchor.Center),
            Kit.Inset(m_containers.AlignSelf(Anchor.Center)).Named("tray"),
            Kit.Button("ok", "GIANT_OK").OnClick(Close).AlignSelf(Anchor.Center));

        public void Show(int position, List<(ResourceType type, double amount)> rewards)
        {
            m_chest.Sprite = Sprite.Get(ItemLeagueUI.ChestIcon(position));
            m_place.Set("place", position);
            Open();
            m_containers.DestroyChildren();
            foreach (var (type, amount) in rewards)
                m_containers.Add(new ItemRewardResource(136).SetUI(type, amount));
        }
    }
}
