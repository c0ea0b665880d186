namespace Talvenor;

/// <summary>
/// Offers a running season: its banner, name and description, what its stage guide pays in all and what rank 1 earns.
/// Start begins the season, or only enters it when it is already started, so that a second offer never wipes a season.
/// </summary>
public sealed class PopupEventLiveOpsStartSeason : SecondZonePopup
{
    /// <summary>Seasons whose offer is asked for and not yet closed: a season is offered once at a time.</summary>
    internal static readonly HashSet<string> pendingOffers = new(StringComparer.Ordinal);

    readonly Image m_topic = new Image(null).Named("banner").Size(900, 225);
    readonly Label m_textEventName = Kit.Value(56).Named("name");
    readonly Label m_textDescription = Kit.PaperValue(32).Named("description").Wrapped();
    readonly Grid m_eventRewardContainer = Kit.RewardGrid("guide-rewards");
    readonly Grid m_topRankRewardContainer = Kit.RewardGrid("rank-rewards");
    readonly KitButton m_start = Kit.Button("start", "LIVE_OPS_START").Size(420, 130);
    ModeEventConfig? m_config;
    bool m_entering;

    static Column RewardBlock(string titleKey, Grid cells) =>
        new Column(8, Kit.PaperText(titleKey, 30).Named("title").Left(), cells.AlignSelf(Anchor.Center)).AlignChildren(Anchor.Left);

    protected override Widget Build() => Kit.Dialog("LIVE_OPS_START_TITLE", CloseOnClick,
        // The name stands on one line in the banner's open left part, clear of its figures and of its edge; the sparkles
        // glint over the figures, away from the name.
        m_topic.AlignSelf(Anchor.Center).With(new Particles("live_ops_banner_sparkle") { Position = new(220, 0) },
            m_textEventName.Width(420).At(Anchor.Left, 30, 0)),
        m_textDescription,
        // A line of its own under the cells, at the size of the words around it, says that a cell tells what it is,
        // since the cells carry no names.
        Kit.Inset(new Column(14, RewardBlock("LIVE_OPS_GUIDE_REWARDS", m_eventRewardContainer),
            RewardBlock("LIVE_OPS_TOP_RANK_REWARDS", m_topRankRewardContainer),
            Kit.PaperText("LIVE_OPS_TAP_REWARD_HINT", 30, Palette.PaperFaint).Named("hint").AlignSelf(Anchor.Center))),
        m_start.OnClick(StartSeasonOnClick).AlignSelf(Anchor.Center)).Width(980);

    // The second zone hands it the season's name once it is shown; one that names no season closes on its first frame.
    public override void Init(object data)
    {
        if (data is string eventName) Bind(LiveOpsModel.config.GetEvent(eventName));
    }

    protected override void OnHidden()
    {
        if (m_config is not null) pendingOffers.Remove(m_config.eventName);
    }

    /// <summary>
    /// Opens the offer of a season once the main game is played with no tutorial and no season is being entered, unless it
    /// is on its way already: reading the offered season moves the keys, which the season behind the closing doors holds.
    /// </summary>
    /// <param name="opened">Runs when it is opened.</param>
    internal static void Offer(string eventName, Action? opened = null)
    {
        if (pendingOffers.Add(eventName)) CoroutineHelper.NewCoroutine(OpenInTheMainGame(eventName, opened));
    }

    static IEnumerable<Wait> OpenInTheMainGame(string eventName, Action? opened)
    {
        yield return Wait.Until(() => MainModel.currentPlayMode == PlayMode.Normal && !TutorialModel.hasTutorial && !ModeEventController.isEntering);
        ModeEventModel.SetRefConfig(eventName);
        if (ModeEventModel.refConfig?.eventName != eventName)
        {
            pendingOffers.Remove(eventName);
            yield break;
        }
        GameController.OpenSecondZonePopup(SecondZonePopupType.EventLiveOpsStartSeason, true, eventName);
        opened?.Invoke();
    }

    protected override void OnFirstFrame()
    {
        if (m_config is null) Dismiss();
        // Queued behind a side mode's intro, it comes up only once that mode is played, which a season would cut off.
        else if (MainModel.currentPlayMode != PlayMode.Normal)
        {
            string eventName = m_config.eventName;
            m_config = null;
            Dismiss();
            pendingOffers.Remove(eventName);
            Offer(eventName);
        }
    }

    void Bind(ModeEventConfig? config)
    {
        m_config = config;
        if (config is null) return;
        m_textEventName.Key = config.eventNameLocaleKey;
        m_textDescription.Key = config.descriptionLocaleKey;
        m_topic.Sprite = config.bannerStartSeason;

        m_eventRewardContainer.DestroyChildren();
        foreach (var (quest, amount) in SummedGuideRewards(config))
            m_eventRewardContainer.Add(ResourceCell(quest, amount));
        m_topRankRewardContainer.DestroyChildren();
        foreach (var reward in config.leaderboardConfig.GetRewards(1))
            m_topRankRewardContainer.Add(new ItemRewardResource(150).SetUI(reward.resourceType, (int)reward.value));
    }

    /// <summary>The guide's resource rewards summed by type, in the order the types first appear; the last quest of a type gives the look.</summary>
    public static List<(EventLOStageGuideQuestData quest, int amount)> SummedGuideRewards(ModeEventConfig config)
    {
        var order = new List<ResourceType>();
        var sums = new Dictionary<ResourceType, (EventLOStageGuideQuestData quest, int amount)>();
        foreach (var quest in config.stateGuideQuestDatas.Where(quest => quest.itemType == EventLOStageGuideRewardType.Resource))
        {
            if (!sums.TryGetValue(quest.resourceType, out var sum)) order.Add(quest.resourceType);
            sums[quest.resourceType] = (quest, sum.amount + quest.rewardValue);
        }
        // A loop rather than a select over the types: selecting from the list of types compiled its code at the offer's first opening.
        var summed = new List<(EventLOStageGuideQuestData quest, int amount)>(order.Count);
        foreach (var type in order) summed.Add(sums[type]);
        return summed;
    }

    /// <summary>The cell shows the guide's own frame for the resource, and its amount in the one form of every reward cell.</summary>
    public static ItemReward ResourceCell(EventLOStageGuideQuestData quest, double amount)
    {
        var cell = new ItemRewardResource(150).SetUI(quest.resourceType, amount);
        if (quest.GetFrame() is { } frame) cell.Sprite = frame;
        return cell;
    }

    void StartSeasonOnClick()
    {
        if (m_config is not { } config || IsClosing || m_entering) return;
        // A season already started is only entered.
        if (!ModeEventModel.StartSeason(config.eventName))
        {
            CloseOnClick();
            return;
        }
        SoundManager.PlayClick();
        m_entering = true;
        // It closes behind the doors, when the season's mode starts.
        WhileShown(GameController.startModeEvent, (PlayMode mode, int _) =>
        {
            if (mode == PlayMode.LiveOpsEvent) Dismiss(false);
        });
        ModeEventController.EnterSeason(config.eventName);
    }

    void CloseOnClick() => Close();
}
