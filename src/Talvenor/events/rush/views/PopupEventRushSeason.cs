/*
 * Opens and ends a rush season with two popups that share one pattern. Init receives the event
 * name, and IShow, started on the first frame, waits for it, fills the rows, or dismisses the
 * popup when there is no matching config. The start popup only previews rewards and asks the
 * controller to begin the season. The end popup gathers the rank's and the unclaimed rewards, pays
 * them on the button and then ends the season. Both set EventRushModel.currentConfig before asking
 * for rank rewards, and both add amounts up through EventRushRewards.Merge.
 */
namespace Talvenor;

/// <summary>Presents an open season: what its quests and rounds pay, and the first rank's reward. Start begins it.</summary>
public sealed class PopupEventRushStartSeason : SecondZonePopup
{
    readonly Label m_textEventName = Kit.PaperValue(44).Named("name");
    readonly Label m_textDescription = Kit.PaperValue(30).Named("description").Wrapped();
    readonly Row m_containerEventReward = new Row(12).Named("event-rewards");
    readonly Row m_containerTopRankReward = new Row(12).Named("top-rewards");
    EventRushConfig? m_config;
    /// <summary>
    /// m_inited means that Init has run, not that it found a config; IShow needs the two told apart
    /// to know when to give up. m_starting lets one tap through.
    /// </summary>
    bool m_inited, m_starting;

    protected override Widget Build() => Kit.Dialog("RUSH_START_TITLE", Close,
        m_textEventName.AlignSelf(Anchor.Center),
        m_textDescription,
        Kit.PaperText("RUSH_EVENT_REWARDS", 30),
        Kit.Inset(m_containerEventReward.AlignSelf(Anchor.Center)),
        Kit.PaperText("RUSH_TOP_REWARD", 30),
        Kit.Inset(m_containerTopRankReward.AlignSelf(Anchor.Center)),
        Kit.Choices(Kit.Button("start", "RUSH_START").OnClick(StartSeasonOnClick))).Width(960);

    public override void Init(object data)
    {
        // Anything but a string leaves m_config null, and IShow then dismisses the popup.
        if (data is string eventName) m_config = EventRushModel.dataConfig.GetConfig(eventName);
        m_inited = true;
    }

    protected override void OnFirstFrame() => Run(IShow());

    IEnumerable<Wait> IShow()
    {
        yield return Wait.Until(() => m_inited);
        if (m_config is not { } config)
        {
            Dismiss(false);
            yield break;
        }
        // GetRankRewardData below takes a rank but no event name, so the current season is set
        // first.
        EventRushModel.currentConfig = config;
        m_textEventName.Key = config.nameLocaleKey;
        m_textDescription.Key = config.descriptionLocaleKey;
        foreach (var (type, amount) in EventRewards(config))
            m_containerEventReward.Add(new ItemRewardResource(130).SetUI(type, amount));
        if (EventRushModel.GetRankRewardData(1) is { } top)
        {
            foreach (var item in top.equippableItemRewards) m_containerTopRankReward.Add(new ItemRewardEquippable(130).SetUI(item.type, item.itemID, item.value));
            foreach (var reward in top.rewards) m_containerTopRankReward.Add(new ItemRewardResource(130).SetUI(reward));
        }
    }

    /// <summary>Every quest's and round's reward of the season, merged by type; the target comes first.</summary>
    public static List<(ResourceType type, double amount)> EventRewards(EventRushConfig config)
    {
        // Starting the target at 0 reserves its first place. With quests paying 10 and 20 and a
        // round paying 5 of the same type, the list holds one entry of 35; other types follow in
        // order of appearance.
        List<(ResourceType type, double amount)> rewards = [(config.resourceTarget, 0)];
        foreach (var round in config.roundDatas)
        {
            foreach (var quest in round.questDatas) EventRushRewards.Merge(rewards, config.resourceTarget, quest.rewardValue);
            foreach (var reward in round.roundRewards) EventRushRewards.Merge(rewards, reward.resourceType, reward.value);
        }
        return rewards;
    }

    void StartSeasonOnClick()
    {
        // m_starting isn't reset, since the popup is dismissed whether or not the season starts.
        if (m_config is not { } config || m_starting) return;
        m_starting = true;
        SoundManager.PlayClick();
        bool started = EventRushController.StartSeason(config.eventName);
        Dismiss();
        if (started)
        {
            SoundManager.PlaySound("rush_start");
            // No event name is passed on: the season popup reads currentConfig, which IShow has
            // set.
            GameController.OpenSecondZonePopup(SecondZonePopupType.EventRush);
        }
        else GameController.ShowNotification(Strings.Get("RUSH_SEASON_CLOSED"));
    }
}

/// <summary>
/// The season is over: the rank's reward and every reward left unclaimed, paid together on the one button. Nothing is
/// paid unless the season is still on record, so an end popup that comes again pays nothing.
/// </summary>
public sealed class PopupEventRushEndSeason : SecondZonePopup
{
    readonly Label m_textEventName = Kit.PaperValue(44).Named("name");
    readonly Image m_rankImage = Kit.Icon(null, 120).Named("rank-icon");
    readonly Label m_rankText = Kit.Value(44).Named("rank");
    readonly Label m_rankRewardText = Kit.PaperValue(32).Named("rank-reward-text").Wrapped();
    readonly Row m_containerRankReward = new Row(12).Named("rank-rewards");
    readonly Row m_containerQuestReward = new Row(12).Named("quest-rewards");
    readonly Widget m_questSection;
    /// <summary>
    /// Filled by IShow and paid by ReceiveRewardOnClick, so the resources paid are the ones that
    /// were shown.
    /// </summary>
    readonly List<(ResourceType type, double amount)> m_rankRewards = [], m_questRewards = [];
    EventRushRankRewardData? m_rankRow;
    EventRushConfig? m_config;
    bool m_inited, m_collected;

    public PopupEventRushEndSeason() =>
        m_questSection = new Column(10, Kit.PaperText("RUSH_UNCLAIMED", 30), Kit.Inset(new ScrollView(m_containerQuestReward).Height(150)))
            .Named("quest-section").Hidden();

    protected override Widget Build() => Kit.Dialog("RUSH_END_TITLE", null,
        m_textEventName.AlignSelf(Anchor.Center),
        new Widget().Size(140).With(m_rankImage, m_rankText).AlignSelf(Anchor.Center),
        m_rankRewardText,
        Kit.Inset(new ScrollView(m_containerRankReward).Height(150)),
        m_questSection,
        Kit.Choices(Kit.Button("collect", "RUSH_COLLECT").OnClick(ReceiveRewardOnClick))).Width(960);

    public override void Init(object data)
    {
        if (data is string eventName) m_config = EventRushModel.dataConfig.GetConfig(eventName);
        m_inited = true;
    }

    /// <summary>
    /// Back does nothing here, and the dialog gets null where the start popup passes Close, so the
    /// player leaves through the collect button.
    /// </summary>
    protected override void OnAndroidBack() { }

    protected override void OnFirstFrame() => Run(IShow());

    IEnumerable<Wait> IShow()
    {
        yield return Wait.Until(() => m_inited);
        if (m_config is not { } config || !EventRushModel.IsSeasonStarted(config.eventName))
        {
            Dismiss(false);
            yield break;
        }
        EventRushModel.currentConfig = config;
        // Sorted before the rank is read, because the icon, the text and the reward row below all
        // follow from that rank.
        EventRushModel.SortBoard();
        int rank = EventRushModel.GetMyUserData().rank;
        m_textEventName.Key = config.nameLocaleKey;
        m_rankImage.Sprite = EventRushModel.GetRankIcon(rank);
        // Ranks 1 to 3 show the icon alone; from 4 on the number is written over it.
        m_rankText.Text = rank < 4 ? "" : rank.ToString();
        m_rankRewardText.Text = Strings.Get("CONST_RANKING1_REWARD").Replace("{rank}", rank.ToString());
        // May be null for a rank without a reward; the loops here and in ReceiveRewardOnClick then
        // run over an empty list.
        m_rankRow = EventRushModel.GetRankRewardData(rank);
        foreach (var item in m_rankRow?.equippableItemRewards ?? [])
            m_containerRankReward.Add(new ItemRewardEquippable(130).SetUI(item.type, item.itemID, item.value));
        foreach (var reward in m_rankRow?.rewards ?? []) EventRushRewards.Merge(m_rankRewards, reward.resourceType, reward.value);
        foreach (var (type, amount) in m_rankRewards) m_containerRankReward.Add(new ItemRewardResource(130).SetUI(type, amount));
        // These are kept apart from the rank's rewards so that they get their own section, which
        // stays hidden when nothing was left unclaimed.
        foreach (var reward in EventRushModel.GetRewardCanClaim()) EventRushRewards.Merge(m_questRewards, reward.resourceType, reward.value);
        m_questSection.Active = m_questRewards.Count > 0;
        foreach (var (type, amount) in m_questRewards) m_containerQuestReward.Add(new ItemRewardResource(130).SetUI(type, amount));
    }

    void ReceiveRewardOnClick()
    {
        // A second tap ends here, before anything is paid again.
        if (m_collected || m_config is not { } config) return;
        m_collected = true;
        SoundManager.PlayClick();
        // Asked again at the tap, because the season may have ended since IShow checked. In that
        // case the popup just closes.
        if (EventRushModel.IsSeasonStarted(config.eventName))
        {
            List<(Sprite icon, double amount)> shown = [];
            foreach (var item in m_rankRow?.equippableItemRewards ?? [])
            {
                // An item that can't be found is left out entirely, neither shown nor granted, and
                // the rest are still paid.
                if (ItemRewardEquippable.FindItem(item.type, item.itemID) is not { } found) continue;
                shown.Add((found.GetIcon()!, item.value));
                GameController.UpdateEquippableItem(item.type, found, item.value);
            }
            // The two lists are joined, not merged: 100 of a type for the rank and 40 of it from
            // quests are paid and shown as two entries.
            foreach (var (type, amount) in m_rankRewards.Concat(m_questRewards))
            {
                // A missing icon only keeps the entry out of the display; the amount is paid all
                // the same.
                if (ConfigLoader.resourceConfig.GetIconResource(type) is { } icon) shown.Add((icon, amount));
                GameController.UpdateAllResource(type, amount);
            }
            // Comes after all payments, since ending the season is what makes the check above
            // refuse a later collection.
            EventRushController.EndSeason(config.eventName);
            if (shown.Count > 0) GameController.ShowReceiveSomething(shown);
        }
        Dismiss(false);
    }
}

public static class EventRushRewards
{
    /// <summary>Adds to the entry of the type, or appends one, so the first appearance keeps its place.</summary>
    public static void Merge(List<(ResourceType type, double amount)> rewards, ResourceType type, double amount)
    {
        // Gives -1 when the type isn't listed yet, which leads to appending. An entry of 10 merged
        // with 5 becomes 15 in the same place.
        int index = rewards.FindIndex(entry => entry.type == type);
        // The entry is a tuple, a value type, so it is replaced as a whole instead of being
        // changed through the indexer.
        if (index >= 0) rewards[index] = (type, rewards[index].amount + amount);
        else rewards.Add((type, amount));
    }
}
