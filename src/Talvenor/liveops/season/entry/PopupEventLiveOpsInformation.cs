namespace Talvenor;

/// <summary>
/// The season list: every running season and every started one within its claim window, each with its time left. A
/// started season is entered from here; an ended one opens the reward panel, which ends it only when its rewards are paid.
/// </summary>
public sealed class PopupEventLiveOpsInformation : SecondZonePopup
{
    readonly Column m_container = new Column(24).Named("seasons");
    readonly Label m_empty = Kit.PaperText("LIVE_OPS_NO_SEASON", 34).Named("empty").Wrapped();
    readonly PanelEventLiveOpsSeasonReward m_panelReceiveReward = new();

    public PopupEventLiveOpsInformation() => Add(m_panelReceiveReward);

    protected override Widget Build() => Kit.Dialog("LIVE_OPS_SEASONS_TITLE", Close,
        m_empty, new ScrollView(m_container.Padding(10)).MaxSize(height: 1300)).Width(980);

    protected override void OnShown()
    {
        m_container.DestroyChildren();
        foreach (var (config, end) in EventLOSeasonList.Rows(Clock.UtcNow))
            m_container.Add(new EventLOSeasonItemUI(this, config, end));
        m_empty.Active = m_container.Children.Count == 0;
        WhileShown(ModeEventController.endSeasonEvent, (string eventName) =>
        {
            foreach (var row in m_container.Children.OfType<EventLOSeasonItemUI>())
                if (row.eventName == eventName) row.Active = false;
        });
    }

    /// <summary>The ended season's final rank and what it still owes; nothing is paid or ended until the claim.</summary>
    public void ShowRewards(string eventName)
    {
        ModeEventModel.SetRefConfig(eventName);
        if (ModeEventModel.refConfig is not { } config || config.eventName != eventName) return;
        m_panelReceiveReward.Fill(config);
        m_panelReceiveReward.Open();
    }
}

/// <summary>One season of the list: its banner, and its time left or the ended mask.</summary>
public sealed class EventLOSeasonItemUI : Button
{
    readonly PopupEventLiveOpsInformation m_popup;
    readonly ModeEventConfig m_config;
    readonly DateTime m_endTime;
    readonly Image m_maskEnd;
    /// <summary>The share of a season's row picture, at its right, that its art leaves plain.</summary>
    public const float PlainPart = 300f / 960;
    const float RowWidth = 880, Inset = 10;

    readonly Label m_textTimeRemaining = Kit.Value(34).Named("time-left").Set(label => label.MinFontSize = 24);
    bool m_hasStarted, m_hasEnded;

    public EventLOSeasonItemUI(PopupEventLiveOpsInformation popup, ModeEventConfig config, DateTime endTime)
    {
        (m_popup, m_config, m_endTime) = (popup, config, endTime);
        m_maskEnd = new Image("live_ops_season_ended").Named("ended").Fill().Hidden().With(
            new Column(6, Kit.Text(config.eventNameLocaleKey, 48).Named("name-ended"),
                Kit.Text("LIVE_OPS_SEASON_CLAIM", 32, Palette.Gold).Named("claim")).At(Anchor.Center));
        this.Named(config.eventName).Size(RowWidth, 220).With(
            new Image(config.bannerItemSeason).Mode(ImageMode.Stretch).Fill(),
            // The banner's art stops short of its right part, left plain for the name and the time left: wider, the
            // time's pill crossed the art's edge.
            new Column(10, Kit.Text(config.eventNameLocaleKey, 36).Named("name").Wrapped(), Kit.Pill(m_textTimeRemaining).Padding(12, 10).Named("time-pill"))
                .Width(RowWidth * PlainPart - 2 * Inset).At(Anchor.Right, -Inset, 0),
            m_maskEnd).OnClick(EnterOnClick);
    }

    public string eventName => m_config.eventName;

    protected override void OnShown()
    {
        m_hasStarted = ModeEventModel.IsSeasonStarted(eventName);
        m_hasEnded = m_hasStarted && m_endTime < Clock.UtcNow;
        m_maskEnd.Active = m_hasEnded;
        m_textTimeRemaining.Parent!.Active = !m_hasEnded;
        if (!m_hasEnded) Run(Countdown());
    }

    IEnumerable<Wait> Countdown()
    {
        double remaining = (m_endTime - Clock.UtcNow).TotalSeconds;
        while (remaining >= 0)
        {
            m_textTimeRemaining.Text = Strings.Get("LIVE_OPS_SEASON_ENDS_IN", ("time", GameUtils.TimeToString(remaining)));
            remaining--;
            yield return Wait.Seconds(1);
        }
        m_hasEnded = true;
        m_maskEnd.Active = true;
        m_textTimeRemaining.Parent!.Active = false;
    }

    void EnterOnClick()
    {
        SoundManager.PlayClick();
        if (m_hasStarted && m_hasEnded)
        {
            m_popup.ShowRewards(eventName);
            return;
        }
        m_popup.Dismiss();
        if (m_hasStarted)
        {
            ModeEventController.EnterSeason(eventName);
            return;
        }
        ModeEventModel.SetRefConfig(eventName);
        GameController.OpenSecondZonePopup(SecondZonePopupType.EventLiveOpsStartSeason, true, eventName);
    }
}
