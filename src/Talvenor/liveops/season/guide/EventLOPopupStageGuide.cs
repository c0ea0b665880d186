namespace Talvenor;

/// <summary>
/// The stage guide's tab: every milestone of the season from the first, the runner on the quest in progress, and the
/// time the season has left. Its rows are built again each time a season is entered.
/// </summary>
public sealed class EventLOPopupStageGuide : EventLOPopup
{
    readonly Column m_itemContainer = new Column(14).Named("quests");
    readonly ScrollView m_scrollRect;
    // The season's name heads the guide on a ribbon, as every panel's title stands.
    readonly Ribbon m_ribbon = new Ribbon(null).Named("ribbon");
    Label m_textEventName => m_ribbon.Title;
    readonly Label m_textRemainingTime = Kit.Value(32).Named("time-left");
    readonly Image m_bg = new Image(null).Named("bg").Fill();
    readonly Image m_boxTextDescription = new Image(null).Named("description").Padding(28, 14);
    readonly Widget m_figureHolder = new Widget("runner").Size(140);
    Figure? m_figure;
    Routine? m_countdown;

    public EventLOPopupStageGuide() : base("stage-guide")
    {
        m_scrollRect = new ScrollView(m_itemContainer.Padding(16, 18));
        WhileAlive(ModeEventController.startEventAction, InitItems);
        if (ModeEventModel.currentConfig is not null) InitItems();
    }

    protected override Widget Build() => new Widget().Size(1040, 1360).At(Anchor.Bottom, y: Kit.BottomBarHeight + 10).Blocking().With(m_bg,
        new Column(18,
            new Row(12, Kit.Icon("icon_clock", 44), m_textRemainingTime).AlignSelf(Anchor.Center),
            // The hint box is paper: ink, not outlined white.
            m_boxTextDescription.With(Kit.PaperText("LIVE_OPS_GUIDE_HINT", 30).Wrapped()),
            m_scrollRect.Grow()).Padding(30, 100, 30, 30).Fill(),
        m_ribbon.Pin(Anchor.Top, y: -8),
        m_figureHolder.Hidden());

    public void InitItems()
    {
        m_itemContainer.DestroyChildren();
        var season = ModeEventModel.currentConfig;
        if (season is null) return;
        var quests = season.stateGuideQuestDatas;
        for (int index = 0; index < quests.Count; index++)
            m_itemContainer.Add(new EventLOStageGuideItemUI(quests[index], index, season));
    }

    protected override void OnShown()
    {
        base.OnShown();
        var season = ModeEventModel.currentConfig;
        if (season is null) return;
        m_countdown?.Stop();
        m_countdown = Run(Countdown(season.eventName));
        SetUpFigure(season);
        m_textEventName.Key = season.eventNameLocaleKey;
        if (LiveOpsModel.config.GetThemeStageGuideConfig(season.themeStageGuideType) is { } theme)
            (m_bg.Sprite, m_boxTextDescription.Sprite) = (theme.bg, theme.boxTextDescription);
        Run(SetIndexQuestToScroll());
    }

    protected override void OnHidden()
    {
        m_panelRect.Add(m_figureHolder);
        m_figureHolder.Active = false;
    }

    IEnumerable<Wait> Countdown(string eventName)
    {
        if (ModeEventModel.GetSeasonSpan(eventName) is not { } span)
        {
            m_textRemainingTime.Text = "";
            yield break;
        }
        double remaining = (DateTime.SpecifyKind(span.endTime, DateTimeKind.Utc) - Clock.UtcNow).TotalSeconds;
        while (remaining >= 0)
        {
            m_textRemainingTime.Text = GameUtils.TimeToString(remaining);
            remaining--;
            yield return Wait.Seconds(1);
        }
    }

    /// <summary>The season's main attacker, running: a companion or a hero.</summary>
    void SetUpFigure(ModeEventConfig season)
    {
        m_figure?.Destroy();
        m_figure = null;
        string clip = "run";
        if (season.mainCharacterType == EventCharacterType.Companion)
        {
            if (CompanionModel.config.GetCompanion(season.mainAttackerID) is { } companion)
                m_figure = new Figure(companion.skin) { Scale = new(0.75f) };
        }
        else if (CharacterModel.characterConfig.GetCharacter(season.mainAttackerID) is { } hero)
            (m_figure, clip) = (new Figure(hero.GetSkin(), hero.GetWeaponSkin()) { Scale = new(0.5f) }, hero.animationRun);
        if (m_figure is null) return;
        m_figureHolder.Add(m_figure.Named("figure")).Play(clip, loop: true);
    }

    /// <summary>Puts the runner on the quest in progress and brings that row into view; with every quest passed it hides.</summary>
    public IEnumerable<Wait> SetIndexQuestToScroll()
    {
        yield return Wait.NextFrame;
        int index = ModeEventModel.stageGuideQuestProcessingIndex;
        var rows = m_itemContainer.Children.OfType<EventLOStageGuideItemUI>().ToList();
        if (index >= rows.Count)
        {
            m_figureHolder.Active = false;
            yield break;
        }
        var row = rows[index];
        row.HoldRunner(m_figureHolder);
        m_figureHolder.Active = true;
        m_scrollRect.FocusOn(row, 0);
    }
}
